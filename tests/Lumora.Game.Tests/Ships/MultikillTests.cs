using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Tests.Ships;

/// <summary>
/// The kill-streak passive, on an H370 that flies with the Linnet's frame: only the passive's set-up and hooks
/// matter here, and the H370's own class calls them in the same way.
/// </summary>
public sealed class MultikillTests()
    : FleetTest(
        ContentFiles.Shipped.With(
            "templates/00 Player/H370.yaml",
            "extends: 00 Player/LinnetAircraft\nInfoPassiveSkill_Multikill: {}\n"
        )
    )
{
    [Fact]
    public void ItStacksThreeKillsAndANewLifeForgetsTheStacksOfTheLast()
    {
        Board(TypeAircraft.H370, highest: true);
        var multikill = Ship.Node.Get<InfoPassiveSkill_Multikill>()!;
        multikill.Init(Ship, TypeSkillPassive.Multikill);
        float plain = Ship.Damage;
        Assert.True(multikill.atkBaseBosnus > 0);

        for (int kill = 0; kill < 4; kill++)
            multikill.ActiveSkill();
        Assert.Equal((3, plain + 3 * multikill.atkBaseBosnus), (multikill.numATKUP, Ship.Damage));

        // Shot down with the stacks held: the new life computes its attack afresh, and the old window takes nothing.
        Ship.Reset(1);
        multikill.Init(Ship, TypeSkillPassive.Multikill);
        float fresh = Ship.Damage;
        for (int frame = 0; frame < 6 * Clock.FramesPerSecond; frame++)
        {
            multikill.UpdateTime();
            Host.Step();
        }
        Assert.Equal((0, fresh), (multikill.numATKUP, Ship.Damage));

        // A window still closes as it should: the bonus goes, all of it.
        multikill.ActiveSkill();
        multikill.ActiveSkill();
        Assert.Equal(fresh + 2 * multikill.atkBaseBosnus, Ship.Damage, 0.01f);
        for (int frame = 0; frame < 6 * Clock.FramesPerSecond; frame++)
            multikill.UpdateTime();
        Assert.Equal(fresh, Ship.Damage, 0.01f);
    }
}
