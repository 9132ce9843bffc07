namespace Lumora.Game.Enemies.Squads;

/// <summary>
/// One kind of creep of a squad: how many the leader owns and, for a hand-made formation, their places in world
/// units, one for each.
/// </summary>
public sealed record SpawnSquadCreepPositionData : IValidated
{
    public TypeEnemy typeCreep;

    [Range(0, 1000)]
    public int quantity;

    public List<Vector2> creepPostions = [];

    public void Validate(ContentCheck check) =>
        check.Require(
            creepPostions.Count == 0 || creepPostions.Count == quantity,
            "a hand-made formation needs one place for each creep",
            nameof(creepPostions)
        );
}
