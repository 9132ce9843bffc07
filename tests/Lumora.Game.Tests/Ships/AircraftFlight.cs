using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Ships;

/// <summary>The first level, flown from its start with the aircraft that a test asks for.</summary>
public abstract class AircraftFlight : GameTest
{
    protected AircraftFlight()
        : base(withScenes: true) { }

    protected static GameController Game => GameController.Instance;

    protected static List<EnemyController> OnScreen =>
        [.. Game.listEnemy.Where(enemy => enemy.Node.ActiveSelf && enemy.Node.Position.Y < PlayArea.Top - 1)];

    /// <summary>Boots into play with this aircraft, owned at this level and skill level.</summary>
    protected T Fly<T>(TypeAircraft type, int level = 1, int skillLevel = 0, int skin = 0)
        where T : ShipController
    {
        int id = (int)type;
        User.AddAircraft(type);
        SaveData.SetCurrentLevelUpgradeShip(id, level);
        SaveData.SaveLevelSkillActiveShip(id, skillLevel);
        SaveData.SetSkinShip(id, skin);
        User.SaveCurrentPlayerSelect(id);
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        return (T)Game.shipController!;
    }

    /// <summary>Steps until an enemy is on the screen, and returns the first.</summary>
    protected EnemyController AwaitEnemy()
    {
        Host.StepUntil(() => OnScreen.Count > 0, 30);
        return OnScreen[0];
    }
}
