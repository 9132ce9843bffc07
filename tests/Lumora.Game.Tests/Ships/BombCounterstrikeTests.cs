/*
 * Boards an aircraft that carries the bomb counterstrike, sizes its hull from the skill's own info
 * value, and deals one hit large enough to set the skill off. The result is read in two places:
 * the bombs listed in Game.skillBomb and the ship's isImperishable flag. One test lets the cover
 * run out undisturbed; the other fires the aircraft's active skill in the middle and follows the
 * cover's timer through it. The hull has to be set before the hit.
 */
using Lumora.Game.Ships.Aircraft;

namespace Lumora.Game.Tests.Ships;

/// <summary>The counterstrike that answers enough hull damage with the row of bombs, on each aircraft that carries it.</summary>
public sealed class BombCounterstrikeTests : FleetTest
{
    [Theory]
    [InlineData(TypeAircraft.LarkAircraft)]
    [InlineData(TypeAircraft.NT07)]
    [InlineData(TypeAircraft.Dragonfly)]
    public void EnoughHullDamageLaunchesTheBombRowAndAWhileUntouchable(TypeAircraft aircraft)
    {
        Board(aircraft, highest: true);
        var counter = Ship switch
        {
            LarkAircraft lark => lark.skillCounterstrike_Bomb,
            ThunderAircraft thunder => thunder.skill_Counterstrike_Bomb,
            DragonflyAircraft dragonfly => dragonfly.skill_Counterstrike_Bomb,
            _ => throw new InvalidOperationException($"{aircraft} carries no bomb counterstrike"),
        };
        // With info at 100 the hull is 2000 and the hit 501, so the aircraft survives even if
        // nothing lessens the hit.
        Ship.currentHp = Ship.maxHp = counter.info * 10 + 1000;
        Assert.Empty(Game.skillBomb.listElementBomb);
        // The Lark's armour lessens the hit before the counterstrike counts it.
        Ship.HP(counter.info * 5 + 1);
        Assert.Equal(5, Game.skillBomb.listElementBomb.Count);
        Assert.True(Ship.parameterShip.isImperishable);
        Host.StepSeconds(3.1f);
        Assert.False(Ship.parameterShip.isImperishable);
    }

    [Fact]
    public void TheNT07sCoverWaitsOutItsStorm()
    {
        Board(TypeAircraft.NT07, highest: true);
        var thunder = (ThunderAircraft)Ship;
        var counter = thunder.skill_Counterstrike_Bomb;
        Ship.currentHp = Ship.maxHp = counter.info * 10 + 1000;
        Ship.HP(counter.info * 5 + 1);
        Host.StepSeconds(1);
        float held = counter.tmpTimeDelay;
        // A precondition: tmpTimeDelay counts up to timeDelay, so the difference is the cover
        // still left. A storm shorter than that would leave the cover on at its end even if the
        // timer had never paused.
        Assert.True(thunder.timeLiveSkillActive > counter.timeDelay - held, "the storm ends before the cover would");

        thunder.ActiveSkill();
        Host.StepUntil(() => !thunder.isUsingSkill, thunder.timeLiveSkillActive + 1);
        Assert.True(Ship.parameterShip.isImperishable);
        Assert.Equal(held, counter.tmpTimeDelay, 0.05f);

        // The rest of the cover runs once the gun is back.
        Host.StepSeconds(counter.timeDelay - held - 0.2f);
        // Checked 0.2 seconds before the held time should run out, then 0.2 seconds after it.
        Assert.True(Ship.parameterShip.isImperishable);
        Host.StepSeconds(0.4f);
        Assert.False(Ship.parameterShip.isImperishable);
    }
}
