namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// The enemies of one wave and what they gain over their base numbers. A bonus of 1 doubles its stat and 0 leaves it.
/// </summary>
public sealed class InfoWave : Component, IValidated
{
    /// <summary>How the curve of a path wave bends at its points.</summary>
    public Spline.TangentMode tangentMode = Spline.TangentMode.UseTangents;

    // Enemies. Each bonus adds that share of the base value.

    /// <summary>Stretches the time between two shots: 0.5 shoots a third less often.</summary>
    public float timeShotBonus;
    public float HPBonus = 1;

    /// <summary>Only path movers speed up.</summary>
    public float pathSpeed = 1;
    public float pathDamageBonus;
    public List<TypeEnemy> listEnemy = [];

    /// <summary>Where each enemy of a straight wave appears, in world units.</summary>
    public List<Vector2> listPosEnemy = [];

    // Bullets.

    /// <summary>The chance, in percent, that a shot which is due is fired.</summary>
    public int shootPercent = 50;

    /// <summary>Only the shots of path movers speed up.</summary>
    public float BulletSpeedBonus = 1;

    // The wave as a whole.

    /// <summary>Seconds between two enemies leaving on the path.</summary>
    public float offset = 0.3f;

    /// <summary>One enemy of the wave, the one at <see cref="indexEnemyDropItem"/>, drops <see cref="listItemDrop"/>.</summary>
    public bool isDropItem;
    public int indexEnemyDropItem;
    public List<ItemDrop> listItemDrop = [];

    public void Validate(ContentCheck check)
    {
        check.Require(listEnemy.Count > 0, "a wave needs at least one enemy", nameof(listEnemy));
        check.Require(shootPercent is >= 0 and <= 100, "shootPercent is a percentage", nameof(shootPercent));
        check.Require(offset >= 0, "offset must not be negative", nameof(offset));
        if (IsTrapChain(this))
            check.Require(
                listEnemy.TrueForAll(IsTrapPost),
                "a wave that starts with a beam post is a chain of posts and holds nothing else",
                nameof(listEnemy)
            );
        if (isDropItem)
            check.Require(
                indexEnemyDropItem >= 0 && indexEnemyDropItem < listEnemy.Count && listItemDrop.Count > 0,
                "a wave that drops items needs the index of one of its enemies and a list of items",
                nameof(indexEnemyDropItem)
            );
    }

    /// <summary>A wave whose first enemy is a beam post is a chain: its posts are linked in order by their beams.</summary>
    public static bool IsTrapChain(InfoWave wave) => wave.listEnemy is [var first, ..] && IsTrapPost(first);

    public static bool IsTrapPost(TypeEnemy kind) => kind is TypeEnemy.RednBlueTrap_Red or TypeEnemy.RednBlueTrap_Blue;
}
