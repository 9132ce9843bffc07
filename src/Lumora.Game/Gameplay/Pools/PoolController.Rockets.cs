using Lumora.Game.Bullets.Skills;

namespace Lumora.Game.Gameplay.Pools;

// The straight missiles of the aircraft's passive, by the name of their template under Bullet/.
public sealed partial class PoolController
{
    private readonly Dictionary<string, Stack<RocketStraightPlayer>> rocketsStraight = [];

    /// <summary>An idle missile of that name, or a new one, placed and shown.</summary>
    public RocketStraightPlayer GetPoolRocketStraightPlayer(string name, Vector2 position)
    {
        if (!rocketsStraight.TryGetValue(name, out var idle))
            rocketsStraight[name] = idle = new();
        var rocket = idle.Count > 0 ? idle.Pop() : NewRocket(name, position);
        rocket.Node.Position = position;
        rocket.Node.SetActive(true);
        rocket.Home = idle;
        return rocket;
    }

    private RocketStraightPlayer NewRocket(string name, Vector2 position) =>
        Assets.Template("Bullet/" + name).Instantiate(position, 0, Node).GetOrAdd<RocketStraightPlayer>();
}
