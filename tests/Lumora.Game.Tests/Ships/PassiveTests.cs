/*
 * Flies one ship, prepared through the save, and drives its power-up and its counterstrike by
 * direct calls. The constructor writes the save, restarts and steps until play begins; each test
 * then acts on the live ship and checks its fields.
 */
using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Tests.Ships;

/// <summary>The TR15 at its top rarity, whose passives are all open, flown through the first level.</summary>
public sealed class PassiveTests : GameTest
{
    public PassiveTests()
        : base(withScenes: true)
    {
        // The save must be complete before Restart, since the ship is built from it afterwards.
        // Adding the negated count brings bombs and shields to zero, whatever the save started
        // with.
        const int id = (int)TypeAircraft.Tr15;
        User.AddAircraft(TypeAircraft.Tr15);
        SaveData.SetCurrentLevelUpgradeShip(id, 1);
        SaveData.SetCurrentRareShip(id, (int)TypeRare.Red);
        User.SaveCurrentPlayerSelect(id);
        User.AddBomb(-User.GetBomb());
        User.AddShield(-User.GetShield());
        Restart();
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
    }

    private static TR15Aircraff Tr15 => (TR15Aircraff)GameController.Instance.shipController!;

    [Fact]
    public void ASecondPowerUpDuringTheFirstEndsAtTheBaseFireRateAndSpeed()
    {
        var shot = Tr15.bulletController.bullet;
        // Read before any power-up, so that a speed doubled twice would show as four times this
        // value.
        float speed = shot.m_bulletSpeed;
        Tr15.ActiveWing(true);
        Tr15.ActiveWing(true);
        Assert.Equal((0.075f, speed * 2), (Tr15.timeShot, shot.m_bulletSpeed));
        Tr15.ActiveWing(false);
        Assert.Equal((0.15f, speed), (Tr15.timeShot, shot.m_bulletSpeed));
    }

    [Fact]
    public void HullDamageGatheredToTheValueMakesItUntouchableAndStrikesBackOnce()
    {
        var counter = Tr15.skill_Counterstrike;
        float value = counter.info;
        Assert.True(value > 0);
        float hp = Tr15.currentHp = Tr15.maxHp = value * 10;

        // 0.6 of the value stays below the threshold; the later 0.5 brings the sum to 1.1 and sets
        // it off. Ten times the value in hull keeps the ship alive throughout.
        Tr15.HP(value * 0.6f);
        Host.StepSeconds(0.2f);
        Assert.False(Tr15.parameterShip.isImperishable);
        Tr15.HP(value * 0.5f);
        Assert.True(Tr15.parameterShip.isImperishable);
        Assert.True(counter.isActivePassiveSkill_Counterstrike);
        Assert.Equal(0, counter.damage_taking);

        // Untouchable: a hit now reaches nothing and gathers nothing.
        Host.StepSeconds(0.2f);
        Tr15.HP(value * 5);
        Assert.Equal(hp - value * 1.1f, Tr15.currentHp, 0.01f);
        Host.StepSeconds(3.5f);
        Assert.False(Tr15.parameterShip.isImperishable);
        Assert.False(counter.isActivePassiveSkill_Counterstrike);
    }
}
