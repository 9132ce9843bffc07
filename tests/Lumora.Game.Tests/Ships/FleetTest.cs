namespace Lumora.Game.Tests.Ships;

/// <summary>The whole game, with a chosen aircraft flown into the first level and nothing else held.</summary>
public abstract class FleetTest(ContentFiles? files = null) : GameTest(withScenes: true, files)
{
    protected static GameController Game => GameController.Instance;
    protected static ShipController Ship => Game.shipController!;

    /// <summary>Owns, equips and skins the aircraft, and launches into the first level.</summary>
    /// <param name="highest">At its top level and rarity, with every passive open, and its skill at level 5.</param>
    protected void Board(TypeAircraft aircraft, int skin = 0, bool highest = false)
    {
        int id = (int)aircraft;
        User.AddAircraft(aircraft);
        var row = Manager.dataLevelPlayer.listPlayerData[id];
        SaveData.SetCurrentLevelUpgradeShip(id, highest ? row.maxLevel : 1);
        SaveData.SetCurrentRareShip(id, highest ? (int)TypeRare.Red : 0);
        SaveData.SaveLevelSkillActiveShip(id, highest ? 5 : 0);
        SaveData.SetSkinShip(id, skin);
        User.SaveCurrentPlayerSelect(id);
        // The boosters would change the first life's numbers.
        User.AddBomb(-User.GetBomb());
        User.AddShield(-User.GetShield());
        Restart();
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
    }

    /// <summary>Steps until an enemy has lost hit points, or the time is up. A kill counts too.</summary>
    /// <param name="closeIn">Keeps the aircraft just below the lowest enemy on the screen, for skills of short reach.</param>
    protected bool HurtsWithin(float seconds, bool closeIn = false)
    {
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            if (closeIn && LowestOnScreen() is { } prey)
                Ship.Node.Position = prey.Node.Position - new Vector2(0, 1.5f);
            var before = Game.listEnemy.ToDictionary(enemy => enemy, enemy => enemy.hp);
            Host.Step();
            if (before.Any(pair => pair.Key.hp < pair.Value))
                return true;
        }
        return false;
    }

    private static EnemyController? LowestOnScreen() =>
        Game
            .listEnemy.Where(enemy => enemy.Node.ActiveSelf && Helper.isCheckEnemyTarget(enemy.Node.Position))
            .MinBy(enemy => enemy.Node.Position.Y);
}
