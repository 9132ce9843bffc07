/*
 * Checks passive skills in a running level, on aircraft boarded through FleetTest at their top
 * level and rarity. A test casts Ship to the aircraft's own class to reach the passive, then sets
 * it off by letting time pass or by a hit through Ship.HP. Expected numbers come mostly from the
 * passive's own info or bonus fields, so they follow the content. Tests that wait on a timer tend
 * to set isImperishable so that enemy hits cannot disturb the wait, while tests of hits leave it
 * off, since it would swallow them.
 */
using Lumora.Game.Bullets.Skills;
using Lumora.Game.Ships.Aircraft;
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Tests.Ships;

/// <summary>The passive skills, each on an aircraft that carries it at the top rarity, by what they do in a run.</summary>
public sealed class PassiveSkillTests : FleetTest
{
    [Theory]
    [InlineData(TypeAircraft.LinnetAircraft, TypeSkillPassive.HealthUp)]
    [InlineData(TypeAircraft.PH90, TypeSkillPassive.ATK)]
    [InlineData(TypeAircraft.Tr15, TypeSkillPassive.ATK)]
    [InlineData(TypeAircraft.Tr15, TypeSkillPassive.HealthUp)]
    public void AStatPassiveAddsItsValueAtEveryLife(TypeAircraft aircraft, TypeSkillPassive kind)
    {
        Board(aircraft, highest: true);
        int id = (int)aircraft;
        float value = Helper.PassiveValue(id, kind);
        Assert.True(value > 0);
        float Stat() => kind == TypeSkillPassive.ATK ? Ship.Damage : Ship.maxHp;
        // The stat without the passive: the level's value plus the bonus of the devices, worked
        // out apart from the ship.
        float Plain() =>
            kind == TypeSkillPassive.ATK
                ? Helper.GetATk(Ship.CurrentLevel, id) + User.profileDevice.GetAtkBonusDevices()
                : Helper.GetHP(Ship.CurrentLevel, id) + User.profileDevice.GetHpBonusDevices();

        Assert.Equal(Plain() + value, Stat());
        // Two resets show whether a life starts from the plain stat. With 100 plain and a value of
        // 20 it must stay at 120; adding to the last life's stat would reach 160.
        Ship.Reset(1);
        Ship.Reset(1);
        Assert.Equal(Plain() + value, Stat());
    }

    [Fact]
    public void FortifiedArmourLessensEveryHitByItsPercentage()
    {
        Board(TypeAircraft.LarkAircraft, highest: true);
        var lark = (LarkAircraft)Ship;
        float percent = lark.skill_Fortified_Armor.info;
        // At 0 the hit would land whole and at 100 it would do nothing, so either would leave the
        // armour unproven.
        Assert.InRange(percent, 1, 99);
        float hp = Ship.currentHp;
        Ship.HP(100);
        // With an info of 20, a hit of 100 takes 80.
        Assert.Equal(hp - 100 * (1 - percent / 100), Ship.currentHp, 0.01f);
    }

    [Fact]
    public void HealingWaitsTenSecondsThenHealsItsPercentageOverFive()
    {
        Board(TypeAircraft.Tr15, highest: true);
        var healing = ((TR15Aircraff)Ship).skill_Healing;
        Ship.parameterShip.isImperishable = true;
        // A quarter of the hull leaves room to heal without reaching the maximum.
        Ship.currentHp = Ship.maxHp / 4;

        Host.StepSeconds(10);
        Assert.Equal(Ship.maxHp / 4, Ship.currentHp);
        // Sixteen seconds in all: ten of waiting, five of healing and one to spare. With a hull of
        // 1000 and an info of 20, 250 becomes 450.
        Host.StepSeconds(6);
        Assert.Equal(Ship.maxHp / 4 + Ship.maxHp * healing.info / 100, Ship.currentHp, 0.5f);
        Assert.False(healing.fxRecovery!.ActiveSelf);
    }

    [Fact]
    public void DefenceRaisesThreeShieldsEveryFewSeconds()
    {
        Board(TypeAircraft.SwallowAircraft, highest: true);
        // Here info is a wait in seconds, not a strength. The checks 0.2 seconds before and after
        // it pin down the moment the shields rise.
        float seconds = ((SwallowAircraft)Ship).skill_Defence.info;
        Ship.parameterShip.isImperishable = true;
        Host.StepSeconds(seconds - 0.2f);
        Assert.Equal(0, Ship.shipData.numShieldUnTime);
        Host.StepSeconds(0.4f);
        Assert.Equal(3, Ship.shipData.numShieldUnTime);
        Assert.True(Game.uiController.topUIPanel.gDefence.ActiveSelf);
    }

    [Fact]
    public void EmergencyRepairHealsOnceALifeWhenAHitLeavesAFifthOrLess()
    {
        Board(TypeAircraft.PH90, highest: true);
        var repair = ((PH90Aircraft)Ship).skill_Emergency_Repair;
        float full = Ship.maxHp;

        // This leaves 15% of the hull, under the fifth that sets off the repair. With a hull of
        // 1000 and an info of 30, 150 becomes 450.
        Ship.HP(full * 0.85f);
        Assert.Equal(full * 0.15f + full * repair.info / 100, Ship.currentHp, 0.5f);
        // Past the while that its counterstrike keeps it untouchable.
        Host.StepSeconds(3.5f);
        // Again the hit leaves less than a fifth, 30% minus 20%, but this life's repair is spent,
        // so the hull stays at 10%.
        Ship.currentHp = full * 0.3f;
        Ship.HP(full * 0.2f);
        Assert.Equal(full * 0.1f, Ship.currentHp, 0.5f);

        // A new life arms the repair again: the hit alone would leave 10%, so anything clearly
        // above that was healed.
        Ship.Reset(1);
        Ship.HP(full * 0.9f);
        Assert.True(Ship.currentHp > full * 0.1f + 0.5f);
    }

    [Fact]
    public void NotAScratchHoldsItsBonusOnlyWhileTheHullIsWhole()
    {
        Board(TypeAircraft.HawkT2, highest: true);
        var bonus = ((HawkT2Aircraft)Ship).skill_Not_A_Scratch;
        // The hull is whole, so this figure already contains the bonus.
        float whole = Ship.Damage;
        Assert.True(bonus.atkBonus > 0);

        Ship.HP(10);
        Assert.Equal(whole - bonus.atkBonus, Ship.Damage, 0.01f);
        Host.StepSeconds(0.2f);
        // The bonus is already gone, so a second hit must not subtract it again.
        Ship.HP(10);
        Assert.Equal(whole - bonus.atkBonus, Ship.Damage, 0.01f);

        // A later hit that finds the hull whole again brings it back.
        Ship.currentHp = Ship.maxHp;
        Host.StepSeconds(0.2f);
        // The hull is looked at when a hit arrives, so a hit of 0 prompts the check without
        // spoiling the whole hull.
        Ship.HP(0);
        Assert.Equal(whole, Ship.Damage, 0.01f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    [InlineData(10, 3)]
    public void RocketsLeaveBothSidesEveryFiveSecondsAndHomeOnAnEnemy(int level, int perSide)
    {
        // Saved before Board, whose restart begins the run that sets the passive up from this
        // level.
        SaveData.SetCurrentLevelSkillPassiveShip((int)TypeAircraft.HawkT2, TypeSkillPassive.Rocket, level);
        Board(TypeAircraft.HawkT2, highest: true);
        Ship.parameterShip.isImperishable = true;
        // Set up before the whole-hull bonus, so without it.
        var hawk = (HawkT2Aircraft)Ship;
        // With an info of 30 and an attack of 120, 20 of it the whole-hull bonus, the rockets deal
        // 130.
        Assert.Equal(hawk.skill_Rocket.info + Ship.Damage - hawk.skill_Not_A_Scratch.atkBonus, Ship.dameSkillPassive);
        // The checks at 4.9 and 5.1 seconds bracket the first launch. Level 10 sends three from
        // each side, six in all.
        Host.StepSeconds(4.9f);
        Assert.Empty(Rockets());
        Host.StepSeconds(0.2f);
        Assert.Equal(2 * perSide, Rockets().Count);
        Host.StepUntil(() => Rockets().Any(rocket => rocket.isTarget), 5);
    }

    [Fact]
    public void TheFlyingBladesComeOutForAWhileAfterAWaitAndCutWithThePassivesDamage()
    {
        Board(TypeAircraft.PH90, highest: true);
        var blades = ((PH90Aircraft)Ship).skill_FlyingWord;
        Ship.parameterShip.isImperishable = true;
        Assert.Equal(blades.info + Ship.Damage, Ship.dameSkillPassive);
        var look = blades.skillPassivePH90!.Node;
        Host.StepSeconds(blades.timeActiveSkill - 0.2f);
        Assert.False(look.ActiveSelf);
        Host.StepSeconds(0.4f);
        Assert.True(look.ActiveSelf);
        // The clock stands 0.2 seconds past the blades' appearance, so adding their whole duration
        // lands 0.2 seconds past their end.
        Host.StepSeconds(blades.durationSkill);
        Assert.False(look.ActiveSelf);
    }

    [Fact]
    public void ThePowerUpCounterstrikeGivesThePowerUpAndAWhileUntouchable()
    {
        Board(TypeAircraft.PH90, highest: true);
        var counter = ((PH90Aircraft)Ship).skill_Counterstrike_Invincible_powerup;
        // The hull is made so large that a hit just over the trigger value takes about a tenth of
        // it or less, far from the fifth at which this aircraft's emergency repair would step in.
        Ship.currentHp = Ship.maxHp = counter.info * 10 + 1000;
        Ship.HP(counter.info + 1);
        Assert.True(Ship.parameterShip.isPow);
        Assert.True(Ship.parameterShip.isImperishable);
        Host.StepSeconds(3.1f);
        Assert.False(Ship.parameterShip.isImperishable);
    }

    [Fact]
    public void TheLaserCounterstrikeBurnsUpTheScreenForThreeSeconds()
    {
        Board(TypeAircraft.SwallowAircraft, highest: true);
        var counter = ((SwallowAircraft)Ship).skill_Counterstrike_Invincible_Laser;
        Ship.currentHp = Ship.maxHp = counter.info * 10 + 1000;
        Ship.HP(counter.info);
        Assert.True(counter.laser1.Node.ActiveSelf && counter.laser2.Node.ActiveSelf);
        Assert.True(HurtsWithin(2.5f));
        // A box more than 5 units tall shows the beam reaching up the screen, not only sitting at
        // the nose.
        Assert.True(counter.laser1.hitBox!.size.Y > 5);
        Host.StepSeconds(1);
        Assert.False(counter.laser1.Node.ActiveSelf);
    }

    [Fact]
    public void ToughAddsAttackForTheFirstFiveHullHitsOfALife()
    {
        Board(TypeAircraft.EagleAircraft, highest: true);
        var eagle = (EagleAircraft)Ship;
        // The healing counterstrike would make it untouchable in between.
        Ship.currentHp = Ship.maxHp = eagle.skill_Counterstrike_Invincible_HP.info * 100;
        float plain = Ship.Damage;
        // Seven hits, but the bonus stops growing at the fifth. The 0.2 seconds between them let
        // each count as a hit of its own.
        for (int hit = 0; hit < 7; hit++)
        {
            Ship.HP(1);
            Host.StepSeconds(0.2f);
        }
        Assert.Equal(plain + 5 * eagle.skill_Tough.atkBonus, Ship.Damage);
        // The stacks belong to one life, so the reset returns the attack to its plain value.
        Ship.Reset(1);
        Assert.Equal(plain, Ship.Damage);
    }

    [Fact]
    public void TheHealingCounterstrikeHealsAFifthOfTheHullOverThreeSeconds()
    {
        Board(TypeAircraft.EagleAircraft, highest: true);
        var counter = ((EagleAircraft)Ship).skill_Counterstrike_Invincible_HP;
        // The hit may take at most half of this hull, so the aircraft survives with room to heal.
        // The hull is changed after the passive was set up, so the healing is checked against
        // hpBonus and not against a fifth of the new maxHp.
        Ship.currentHp = Ship.maxHp = counter.info * 4;
        // The armour lessens the hit, so it takes a little more than the value to reach it.
        Ship.HP(counter.info * 2);
        Assert.True(counter.isActivePassiveSkill_Counterstrike);
        float hurt = Ship.currentHp;
        Host.StepSeconds(3.2f);
        // A tick a second of a third of the fifth that the set-up worked out.
        Assert.Equal(hurt + 3 * counter.hpBonus, Ship.currentHp, 0.5f);
        Assert.False(counter.fxRecovery!.ActiveSelf);
    }

    [Fact]
    public void TheBlastCounterstrikeHurtsTheEnemiesNearbyTwice()
    {
        Board(TypeAircraft.H370, highest: true);
        var counter = ((H370Aircraff)Ship).skill_Counterstrike_Invincible_DestroyEnemy;
        Ship.currentHp = Ship.maxHp = counter.info * 10;
        Host.StepUntil(() =>
            Game.listEnemy.Any(enemy => enemy.Node.ActiveSelf && Helper.isCheckEnemyTarget(enemy.Node.Position))
        );
        var prey = Game.listEnemy.First(enemy =>
            enemy.Node.ActiveSelf && Helper.isCheckEnemyTarget(enemy.Node.Position)
        );
        // Three units below the prey is near enough for the blast to reach it.
        Ship.Node.Position = prey.Node.Position - new Vector2(0, 3);
        float hp = prey.hp;
        // No frame is stepped between reading the prey's hit points and checking them, so the gun
        // has no part in the loss: the first blast strikes within the call to HP.
        Ship.HP(counter.info);
        Assert.True(prey.hp < hp || !prey.Node.ActiveSelf);
        Assert.Equal(0, counter.tmpNumFX);
        // The second blast follows within 0.6 seconds and moves tmpNumFX from 0 to 1.
        Host.StepSeconds(0.6f);
        Assert.Equal(1, counter.tmpNumFX);
    }

    [Fact]
    public void FuelRaisesTheAttackOnTheFirstHullHitOfALifeAndMissilesLeaveEveryFiveSeconds()
    {
        Board(TypeAircraft.Dragonfly, highest: true);
        var dragonfly = (DragonflyAircraft)Ship;
        float plain = Ship.Damage;
        Ship.HP(1);
        Host.StepSeconds(0.2f);
        // Only the first hull hit raises the attack; this second one must leave it at one helping
        // of info.
        Ship.HP(1);
        Assert.Equal(plain + dragonfly.skill_Incendiary_ammo.info, Ship.Damage);

        // The reset starts the missiles' wait anew, so the 4.9 and 5.1 seconds below count from
        // here.
        Ship.Reset(1);
        Ship.parameterShip.isImperishable = true;
        Assert.Equal(dragonfly.skill_Missile_launch.info + Ship.Damage, Ship.dameSkillPassive);
        Host.StepSeconds(4.9f);
        Assert.Empty(DragonflyMissiles());
        Host.StepSeconds(0.2f);
        var missiles = DragonflyMissiles();
        Assert.Equal(3, missiles.Count);
        // They burst out at four times their cruising speed and slow down to it.
        Assert.All(missiles, missile => Assert.True(missile.m_speed > missile.speedReal));
        // The speeds are compared exactly, so the slowing has to stop at speedReal and not drift
        // below it.
        Host.StepSeconds(0.5f);
        Assert.All(DragonflyMissiles(), missile => Assert.Equal(missile.speedReal, missile.m_speed));
    }

    private static List<BulletSkillShipDragonfly> DragonflyMissiles() =>
        [
            .. PyxBulletManager
                .instance.Bullets.OfType<BulletSkillShipDragonfly>()
                .Where(missile => missile.Node.ActiveInHierarchy),
        ];

    [Fact]
    public void TheLightningBallBurnsForFiveSecondsAfterEachTen()
    {
        Board(TypeAircraft.NT07, highest: true);
        var ball = ((ThunderAircraft)Ship).skill_Lightning_Ball.gSkill;
        Ship.parameterShip.isImperishable = true;
        // The hit box is off at 9.9 seconds and on at 10.1, which places the start of the burn at
        // ten.
        Host.StepSeconds(9.9f);
        Assert.False(ball.box.Enabled);
        Host.StepSeconds(0.2f);
        Assert.True(ball.box.Enabled);
        // The ball reaches only a short way, so the aircraft is kept close beneath the lowest
        // enemy.
        Assert.True(HurtsWithin(4.5f, closeIn: true));
        // It dies down once its five seconds are up, and its hit box goes as the last look ends.
        Host.StepUntil(() => !ball.box.Enabled, 6);
        Assert.False(ball.fxLightning.ActiveSelf);
    }

    [Fact]
    public void StraightMissilesChargeForASecondThenLeaveInThreePairsAndClimb()
    {
        Board(TypeAircraft.H370, highest: true);
        var passive = ((H370Aircraff)Ship).skill_RocketStraight;
        Ship.parameterShip.isImperishable = true;
        Assert.Equal(passive.info + Ship.Damage, Ship.dameSkillPassive);
        // At 9.1 seconds the charge is showing and nothing has left. By 10.6 the three pairs are
        // out, six missiles, and the charge effect is off.
        Host.StepSeconds(9.1f);
        Assert.True(passive.fx_RocketStraight[0].ActiveSelf);
        Assert.Empty(Missiles());
        Host.StepSeconds(1.5f);
        var missiles = Missiles();
        Assert.Equal(6, missiles.Count);
        Assert.False(passive.fx_RocketStraight[0].ActiveSelf);
        float height = missiles.Min(missile => missile.Node.Position.Y);
        Host.StepSeconds(0.5f);
        // The missiles may all have left the screen by now, so an empty list passes too; otherwise
        // even the lowest must be above the old lowest.
        Assert.True(Missiles().Count == 0 || Missiles().Min(missile => missile.Node.Position.Y) > height);
    }

    private static List<RocketStraightPlayer> Missiles() =>
        [.. Stage.FindAll<RocketStraightPlayer>().Where(missile => missile.Node.ActiveInHierarchy)];

    [Fact]
    public void BlackHolesAreThrownHighLeftHighRightAndMidScreenAndCloseTenSecondsLater()
    {
        Board(TypeAircraft.DarkBatAircraft, highest: true);
        var launcher = ((DarkBatAircraft)Ship).skill_BlackHole.skillBlackHole!;
        Ship.parameterShip.isImperishable = true;
        // At 7.1 seconds the launcher's effect shows but no hole is open yet. Six seconds later
        // all three are open and the streaks that carried them are off.
        Host.StepSeconds(7.1f);
        Assert.True(launcher.fx!.ActiveSelf);
        Assert.All(launcher.listBlackHole, hole => Assert.False(hole.Node.ActiveSelf));
        Host.StepSeconds(6);
        var holes = launcher.listBlackHole;
        Assert.All(holes, hole => Assert.True(hole.Node.ActiveSelf));
        // The holes keep a fixed order: index 0 is the left one, 1 the right one and 2 the one in
        // the middle of the screen.
        Assert.InRange(holes[0].Node.Position.X, -2.8f, -1f);
        Assert.InRange(holes[1].Node.Position.X, 1f, 2.8f);
        Assert.InRange(holes[2].Node.Position.Y, -1f, 1.5f);
        Assert.All(launcher.trail, streak => Assert.False(streak.ActiveSelf));

        Host.StepSeconds(8);
        Assert.All(holes, hole => Assert.False(hole.Node.ActiveSelf));
    }

    [Fact]
    public void ASecondPowerUpDuringTheFirstEndsTheTr15AtItsBaseFireRateAndSpeed()
    {
        Board(TypeAircraft.Tr15, highest: true);
        var tr15 = (TR15Aircraff)Ship;
        // The speed is a field of the gun's bullet, so a change left behind by the power-up would
        // carry into later shots.
        var shot = tr15.bulletController.bullet;
        float speed = shot.m_bulletSpeed;
        tr15.ActiveWing(true);
        // The second call must change nothing. Stacking would make the interval 0.0375 and the
        // speed four times the base, and the single call with false could not undo both.
        tr15.ActiveWing(true);
        Assert.Equal((0.075f, speed * 2), (tr15.timeShot, shot.m_bulletSpeed));
        tr15.ActiveWing(false);
        Assert.Equal((0.15f, speed), (tr15.timeShot, shot.m_bulletSpeed));
    }

    [Fact]
    public void HullDamageGatheredToTheValueMakesItUntouchableAndStrikesBackOnce()
    {
        Board(TypeAircraft.Tr15, highest: true);
        var counter = ((TR15Aircraff)Ship).skill_Counterstrike;
        float value = counter.info;
        Assert.True(value > 0);
        float hp = Ship.currentHp = Ship.maxHp = value * 10;

        // Damage adds up across hits: 0.6 of the value is too little, and 0.5 more makes 1.1 and
        // sets it off. The gathered sum then returns to 0, with no 0.1 carried over.
        Ship.HP(value * 0.6f);
        Host.StepSeconds(0.2f);
        Assert.False(Ship.parameterShip.isImperishable);
        Ship.HP(value * 0.5f);
        Assert.True(Ship.parameterShip.isImperishable);
        Assert.True(counter.isActivePassiveSkill_Counterstrike);
        Assert.Equal(0, counter.damage_taking);

        // Untouchable: a hit now reaches nothing and gathers nothing.
        Host.StepSeconds(0.2f);
        Ship.HP(value * 5);
        // Only the first two hits count: with a value of 100, the hull goes from 1000 to 890 and
        // stays there.
        Assert.Equal(hp - value * 1.1f, Ship.currentHp, 0.01f);
        Host.StepSeconds(3.5f);
        Assert.False(Ship.parameterShip.isImperishable);
        Assert.False(counter.isActivePassiveSkill_Counterstrike);
    }

    private static List<BulletSkillShip4> Rockets() =>
        [
            .. PyxBulletManager
                .instance.Bullets.OfType<BulletSkillShip4>()
                .Where(rocket => rocket.Node.ActiveInHierarchy),
        ];
}
