using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Tests.Ships;

/// <summary>
/// Every aircraft that has a flight template, flown through the first level: its gun, power-up, skill, death and
/// revive, with and without its skin, at its lowest and its highest level.
/// </summary>
public sealed class FleetTests : FleetTest
{
    // The skills that only show and shield: they hurt nothing themselves.
    private static readonly TypeAircraft[] harmlessSkills = [TypeAircraft.PH90];

    public static TheoryData<TypeAircraft, int, bool> Flights()
    {
        var flights = new TheoryData<TypeAircraft, int, bool>();
        foreach (var aircraft in Enum.GetValues<TypeAircraft>())
        {
            if (!ContentFiles.Shipped.Exists($"templates/00 Player/{aircraft}.yaml"))
                continue;
            // Only the first nine have a skin.
            foreach (int skin in aircraft <= TypeAircraft.H370 ? (int[])[0, 1] : [0])
            {
                flights.Add(aircraft, skin, false);
                flights.Add(aircraft, skin, true);
            }
        }
        return flights;
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void ItsWeaponsHurtEnemiesAndItsFireRateAndDamageComeBackAfterPowerUpSkillAndRevive(
        TypeAircraft aircraft,
        int skin,
        bool highest
    )
    {
        Board(aircraft, skin, highest);
        Assert.Equal((int)aircraft, Ship.id);
        Assert.Equal(skin, Ship.idSkin);
        // Hits would take the bonus of a passive that needs a whole hull; this test is about the guns.
        Ship.parameterShip.isImperishable = true;
        float timeShot = Ship.timeShot;
        float damage = BaseDamage();

        Assert.True(HurtsWithin(30), "the gun hurt nothing");

        Game.itemController.ActivePowItem(Ship);
        Assert.True(HurtsWithin(2), "the power-up's gun hurt nothing");
        Host.StepSeconds(Game.itemController.timePow + 0.5f);
        Assert.Equal((timeShot, damage), (Ship.timeShot, BaseDamage()));

        Ship.ActiveSkill();
        bool skillHurts = HurtsWithin(Ship.timeLiveSkillActive, closeIn: true);
        Assert.True(skillHurts || harmlessSkills.Contains(aircraft), "the skill hurt nothing");
        Host.StepUntil(() => !Game.bgOverlaySkillShip.ActiveSelf, Ship.timeLiveSkillActive + 1);
        Assert.Equal((timeShot, damage), (Ship.timeShot, BaseDamage()));

        // Shot down in the middle of a power-up, and brought back by the run's own revive.
        Game.itemController.ActivePowItem(Ship);
        Host.StepSeconds(1);
        Ship.parameterShip.isImperishable = false;
        Ship.HP(Ship.maxHp * 100);
        Assert.Equal(GameState.PreGameOver, Game.State);
        Game.fsmController.ChangeState(GameState.PrepareRevive);
        Host.StepUntil(() => Game.State == GameState.InGame, 10);
        Ship.parameterShip.isImperishable = true;
        Host.Step(2);
        Assert.Equal((timeShot, damage), (Ship.timeShot, BaseDamage()));
        Host.StepSeconds(Game.itemController.timePow);
        Assert.Equal((timeShot, damage), (Ship.timeShot, BaseDamage()));
    }

    [Fact]
    public void AnAircraftWithoutASkinFliesItsOwnModelWhateverTheSaveSays()
    {
        Board(TypeAircraft.Parrot, skin: 1);
        Assert.Equal(0, Ship.idSkin);
        Assert.True(HurtsWithin(30));
    }

    // A kill streak's bonus comes and goes with the kills.
    private static float BaseDamage() => Ship.Damage - (Ship.Node.Get<InfoPassiveSkill_Multikill>()?.atkBosnus ?? 0);
}
