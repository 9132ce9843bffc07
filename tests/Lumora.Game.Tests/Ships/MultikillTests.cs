using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Tests.Ships;

/// <summary>The H370's kill-streak passive, fed kills by hand while its gun holds its fire.</summary>
public sealed class MultikillTests : FleetTest
{
    [Fact]
    public void ItStacksThreeKillsAndANewLifeForgetsTheStacksOfTheLast()
    {
        Board(TypeAircraft.H370, highest: true);
        var multikill = ((H370Aircraff)Ship).skill_Multikill;
        HoldFire();
        float plain = Ship.Damage;
        Assert.True(multikill.atkBaseBosnus > 0);

        for (int kill = 0; kill < 4; kill++)
            Ship.ActionSkillEnemy();
        Assert.Equal((3, plain + 3 * multikill.atkBaseBosnus), (multikill.numATKUP, Ship.Damage));

        // Shot down with the stacks held: the new life computes its attack afresh, and the old window takes nothing.
        Ship.parameterShip.isImperishable = false;
        Ship.HP(Ship.maxHp * 100);
        Assert.Equal(GameState.PreGameOver, Game.State);
        Game.fsmController.ChangeState(GameState.PrepareRevive);
        Host.StepUntil(() => Game.State == GameState.InGame, 10);
        HoldFire();
        float fresh = Ship.Damage;

        // A new window stacks on the fresh attack and, once it closes, gives back all that it added, not more.
        // Kills of the run may stretch it; only its end matters.
        Ship.ActionSkillEnemy();
        Ship.ActionSkillEnemy();
        Assert.Equal(fresh + multikill.atkBosnus, Ship.Damage, 0.01f);
        Assert.True(multikill.numATKUP >= 2);
        Host.StepUntil(() => multikill.numATKUP == 0, 30);
        Assert.Equal(fresh, Ship.Damage, 0.01f);
    }

    private static void HoldFire()
    {
        Ship.timeShot = float.MaxValue;
        Ship.parameterShip.isImperishable = true;
    }
}
