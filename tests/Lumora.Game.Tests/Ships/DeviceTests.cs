/*
 * Saves a device at a chosen level, flies the Linnet with it, and compares both its numbers and
 * its effect in play with what the data tables promise. Own writes the save and Fly then boots the
 * level from it, so Own comes first; later changes to the save are picked up through a revive.
 * Expected works the numbers out from the tables while Numbers reads them from the live ship, and
 * Works lets the device act on its own against an enemy or a hit. The remaining tests look at
 * single behaviours: shot tags, the grenade's burst, the VT1's heal, and the paths of the support
 * ship and satellite.
 */
using Lumora.Game.Bullets.Devices;
using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Tests.Ships;

/// <summary>The wing guns, support ships and satellites, flown with the Linnet through the first level.</summary>
public sealed class DeviceTests : AircraftFlight
{
    /// <summary>
    /// Selects the branch in Own, Device, Expected and Works. An id has a meaning only together
    /// with its kind, as the three enums number their devices separately.
    /// </summary>
    public enum Kind
    {
        WingGun,
        Support,
        Satellite,
    }

    /// <summary>
    /// Builds the cases from the enums, so a new device is tested as soon as its enum has a value
    /// for it. Negative values are left out because the id is used as an index into the data
    /// tables.
    /// </summary>
    public static TheoryData<Kind, int> EveryDevice()
    {
        var all = new TheoryData<Kind, int>();
        foreach (var gun in Enum.GetValues<TypeAE>().Where(id => id >= 0))
            all.Add(Kind.WingGun, (int)gun);
        foreach (var ship in Enum.GetValues<TypeSE>().Where(id => id >= 0))
            all.Add(Kind.Support, (int)ship);
        foreach (var satellite in Enum.GetValues<TypeSatellite>().Where(id => id >= 0))
            all.Add(Kind.Satellite, (int)satellite);
        return all;
    }

    [Theory]
    [MemberData(nameof(EveryDevice))]
    public void EveryDeviceWorksAtItsLowestAndHighestLevelAndComesBackToItsNumbersAfterAPowerUpDeathAndRevive(
        Kind kind,
        int id
    )
    {
        // Skill level 1 is the lowest that Expected can look up, as it reads the entry at
        // skillLevel - 1.
        Own(kind, id, level: 1, skillLevel: 1);
        var ship = Fly<ShipController>(TypeAircraft.LinnetAircraft);
        var device = Device(ship, kind);
        Assert.Equal(Expected(kind, id), Numbers(ship, device));
        Works(ship, kind, id, isLeft: true);

        // A power-up is the aircraft's own; a revive sets every device up again at its saved level.
        Game.itemController.ActivePowItem(ship);
        // Gives the power-up time to act before the numbers are compared with the same expectation
        // as before.
        Host.StepSeconds(0.5f);
        Assert.Equal(Expected(kind, id), Numbers(ship, device));
        int top = Helper.GetLevelMaxPlayer(0);
        // The save is raised while the aircraft is still flying, and the revive below has to bring
        // the new levels in. The top skill level is the length of the first satellite's table and
        // is used for each satellite, so every row needs at least that many entries.
        Own(kind, id, top, skillLevel: Manager.satelliteData.listDataSatellite[0].atkSkill.Length);
        ShootDown(ship);
        Game.Rivive();
        // Waits for the revive's shield to go as well, since it could otherwise take the hit that
        // Blocks means for the device's own shield.
        Host.StepUntil(() => Game.State == GameState.InGame && !ship.shipData.isShieldWhenRivive, 10);
        // The revive must set up the existing device object again and not put another in its
        // place.
        Assert.Same(device, Device(ship, kind));
        Assert.Equal(Expected(kind, id), Numbers(ship, device));
        // The second round tries the right wing gun, as the first tried the left; the other kinds
        // ignore the side.
        Works(ship, kind, id, isLeft: false);
    }

    [Fact]
    public void EachWingGunTagsItsShotsWithItsSideAndAnEnemyThatCarriesAWingGunPatternKeepsItsOwnTag()
    {
        Own(Kind.WingGun, (int)TypeAE.SixGun, level: 1, skillLevel: 1);
        var ship = Fly<ShipController>(TypeAircraft.LinnetAircraft);
        var enemy = AwaitEnemy();
        var cases = new (Component? Owner, bool IsLobby, string Tag)[]
        {
            (ship.aeLeftController, false, Tags.AELeftBullet),
            (ship.aeRightController, false, Tags.AERightBullet),
            // In the hangar no side is read.
            (ship.aeLeftController, true, Tags.AERightBullet),
            (enemy, false, Tags.EnemyBullet),
        };
        foreach (var (owner, isLobby, tag) in cases)
        {
            // The wave is filled in by the callback, before Init and Shot. With no delay between
            // lines, all six bullets exist when Shot returns, so they can be counted without
            // stepping a frame.
            var shot = new Node("shot").Add<WaveAE4>(wave =>
            {
                wave.m_bulletPrefab = Assets.Template("Bullet/Orb");
                wave.m_bulletNum = 6;
                wave.m_nextLineDelay = 0;
            });
            shot.Init(owner, isLobby);
            shot.Shot();
            var fired = PyxBulletManager.instance.Bullets.Where(b => b.Node.Name.StartsWith("Orb")).ToList();
            Assert.Equal(6, fired.Count);
            Assert.All(fired, bullet => Assert.Equal(tag, bullet.Node.Tag));
            // Released so that the next case counts only its own bullets; left alive, they would
            // make its count 12 in place of 6.
            fired.ForEach(bullet => bullet.Release());
            shot.Node.Destroy();
        }
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AGrenadeBurstsIntoItsWholeRingAtOnceWhenItsFuseRunsOut()
    {
        Own(Kind.WingGun, (int)TypeAE.GrenadeLauncher, level: 1, skillLevel: 1);
        var ship = Fly<ShipController>(TypeAircraft.LinnetAircraft);
        // One launcher, low on the screen, where the fuse runs out before the grenade meets anything.
        ship.aeRightController!.Node.SetActive(false);
        // Half a unit above the bottom edge, the same floor that UnderEnemy keeps.
        ship.Node.Position = new(0, PlayArea.Bottom + 0.5f);
        AE3Bullet? grenade = null;
        Host.StepUntil(() => (grenade = Live<AE3Bullet>().FirstOrDefault()) is not null, 3);
        var ring = grenade!.wave;
        int shards = 0;
        // Stops at the first step that shows any shard, so a full count proves that the ring came
        // out in one step. A ring spread over several frames would be caught with only its first
        // shards. The limit is the fuse plus 0.2 seconds.
        Host.StepUntil(
            () =>
            {
                shards = PyxBulletManager.instance.Bullets.Count(b => b.Node.Name.StartsWith("Shard"));
                return shards > 0;
            },
            grenade.timeExploision + 0.2f
        );
        Assert.Equal(ring.m_bulletNum, shards);
        Assert.False(ring.shooting);
    }

    [Theory]
    [InlineData(GameMode.Campain)]
    [InlineData(GameMode.PVP_1vs1)]
    public void TheVT1sHealFillsTheHitPointBarInEveryModeAndAMatchRecordsIt(GameMode mode)
    {
        Own(Kind.Satellite, (int)TypeSatellite.VT1, level: 1, skillLevel: 1);
        var ship = Fly<ShipController>(TypeAircraft.LinnetAircraft);
        var vt1 = (VT1Satellite)ship.satelliteController!;
        // Switched only after Fly has booted the level, so both cases start from the same flight
        // and differ just in the mode that the heal sees.
        User.currentGameModeSelect = mode;
        var seen = new List<float>();
        // Listening starts before the heal, and Assert.Single below allows exactly one event.
        EventManager.Instance.AddListener<EventUpdateHp>(hp => seen.Add(hp.ratioHp));
        // Half a hull leaves room for the heal. With a maximum of 1000 and a bonus of 50, the hull
        // goes from 500 to 550 and the event has to carry 0.55.
        ship.currentHp = ship.maxHp / 2;
        vt1.Shoot();
        Host.StepSeconds(1.05f);
        Assert.Equal(ship.maxHp / 2 + vt1.HpBonusForShip, ship.currentHp, 0.01f);
        Assert.Equal(ship.currentHp / ship.maxHp, Assert.Single(seen), 0.001f);
        // A match adds one entry to the hit point record, while the campaign adds none.
        Assert.Equal(mode == GameMode.PVP_1vs1 ? 1 : 0, Game.dataLevelComplete.eHP.Count);
        User.currentGameModeSelect = GameMode.Campain;
    }

    [Fact]
    public void TheSupportShipPatrolsTheBottomInGameTimeAndTheSatelliteKeepsToItsOrbit()
    {
        Own(Kind.Support, (int)TypeSE.Fly, level: 1, skillLevel: 1);
        // Level 0 stands for a satellite that is not owned. The bonuses are therefore compared
        // with zero below and not with Expected, whose formula counts up from level 1.
        Own(Kind.Satellite, (int)TypeSatellite.DoranShield, level: 0, skillLevel: 1);
        var ship = Fly<ShipController>(TypeAircraft.LinnetAircraft);
        var support = ship.seController!;
        // Back and forth between the two points, at its speed, on one line.
        float speed = Manager.dataPlayer.speedSE;
        float covered = 0;
        var last = support.Node.Position;
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            var here = support.Node.Position;
            Assert.InRange(here.X, support.targetMove1.X - 0.001f, support.targetMove2.X + 0.001f);
            Assert.Equal(support.targetMove1.Y, here.Y, 0.001f);
            // Adds up the size of each move, so that a turn at either end does not cancel the
            // distance already flown. Sixty frames make one second, which is why the sum is
            // compared with the speed itself.
            covered += MathF.Abs(here.X - last.X);
            last = here;
        }
        Assert.Equal(speed, covered, 0.05f);
        // Game time stands still, and so does the patrol.
        Helper.SetTimeScale(0);
        var held = support.Node.Position;
        // Thirty frames pass with the time scale at zero; a patrol driven by frames would have
        // moved on.
        Host.Step(30);
        Assert.Equal(held, support.Node.Position);
        Helper.SetTimeScale(1);

        // A satellite that is not owned lends nothing, and circles the body at its anchor's distance.
        var satellite = ship.satelliteController!;
        Assert.Equal((0, 0), (satellite.atkUpForShip, satellite.hpUpForShip));
        // The anchor's local offset gives the radius. Positions are taken relative to the body, so
        // that a move of the aircraft does not count as orbiting.
        float radius = ship.shipData.transPosStatellite.LocalPosition.Length();
        var start = satellite.Node.Position - ship.shipData.transformShip.Position;
        Host.StepSeconds(0.5f);
        var now = satellite.Node.Position - ship.shipData.transformShip.Position;
        Assert.Equal(radius, now.Length(), 0.01f);
        // The radius alone would also hold for a satellite that stands still, so it must have
        // moved along the circle too.
        Assert.True(Vector2.Distance(start, now) > 0.5f);
    }

    // Owns the device at a level and equips it; a wing gun fills both slots.
    private static void Own(Kind kind, int id, int level, int skillLevel)
    {
        // Adds the device, then saves its level, then selects it. Only a satellite has a skill
        // level; the other kinds ignore that argument.
        switch (kind)
        {
            case Kind.WingGun:
                User.AddAE(id);
                SaveData.SetCurrentLevelAE(id, level);
                User.SaveCurrentAELeftSelect(id);
                User.SaveCurrentAERightSelect(id);
                break;
            case Kind.Support:
                User.AddSE(id);
                SaveData.SetCurrentLevelSE(id, level);
                User.SaveCurrentSESelect(id);
                break;
            case Kind.Satellite:
                User.AddSatellite(id);
                SaveData.SaveCurrentLevelSatellite(id, level);
                SaveData.SaveCurrentLevelSkillSatellite(id, skillLevel);
                User.SaveCurrentSatelliteSelect(id);
                break;
        }
    }

    /// <summary>
    /// For wing guns this is the left one, which can speak for both because Own puts the same gun
    /// at the same level in each slot.
    /// </summary>
    private static BaseShip Device(ShipController ship, Kind kind) =>
        kind switch
        {
            Kind.WingGun => ship.aeLeftController!,
            Kind.Support => ship.seController!,
            _ => ship.satelliteController!,
        };

    // The device's damage, and what it lends the aircraft.
    private static (float Device, float Lent, float MaxHp) Numbers(ShipController ship, BaseShip device) =>
        (device.Damage, ship.DamageBonus - User.profileDevice.GetAtkBonusDevices(), ship.maxHp);

    // The same from the tables, at the saved levels.
    private static (float Device, float Lent, float MaxHp) Expected(Kind kind, int id)
    {
        var ship = Game.shipController!;
        // The hull without any satellite bonus: the aircraft's own points at its current level
        // plus what the profile devices add.
        float hull = Helper.GetHP(ship.CurrentLevel, ship.id) + User.profileDevice.GetHpBonusDevices();
        switch (kind)
        {
            case Kind.WingGun:
                var gun = Manager.listAEData.aeData[id];
                // Level 1 gives the starting damage alone. With a start of 10 and a step of 2,
                // level 3 gives 10 + 2 * 2 = 14. A wing gun lends the aircraft nothing.
                return (gun.atkStart + gun.atkUP * (SaveData.GetCurrentLevelAE(id) - 1), 0, hull);
            case Kind.Support:
                var support = Manager.listSEData.listSEData[id];
                return (support.atkStart + support.atkUP * (SaveData.GetCurrentLevelSE(id) - 1), 0, hull);
            default:
                var row = Manager.satelliteData.listDataSatellite[id];
                int level = SaveData.GetCurrentLevelSatellite(id);
                float strength = row.atkSkill[SaveData.GetCurrentLevelSkillSatellite(id) - 1];
                // The shield's skill has no damage of its own.
                float damage = id == (int)TypeSatellite.DoranShield || id == (int)TypeSatellite.VT1 ? 0 : strength;
                // Each satellite level past the first lends one more point of attack and of hull:
                // a row that starts at 5 lends 7 at level 3.
                return (damage, row.atksUpForShip + level - 1, hull + row.hpsUpForShip + level - 1);
        }
    }

    private void Works(ShipController ship, Kind kind, int id, bool isLeft)
    {
        // Only the device fires, so that what an enemy loses is its doing.
        ship.timeShot = float.MaxValue;
        // Keeps enemy fire from ending the run while the device is watched. The flag stays set
        // afterwards, so Blocks and ShootDown clear it themselves.
        ship.parameterShip.isImperishable = true;
        switch (kind)
        {
            case Kind.WingGun:
                var gun = isLeft ? ship.aeLeftController! : ship.aeRightController!;
                var other = isLeft ? ship.aeRightController! : ship.aeLeftController!;
                Assert.Equal(isLeft, gun.isAELeft);
                // A hidden gun fires nothing.
                other.Node.SetActive(false);
                string tag = isLeft ? Tags.AELeftBullet : Tags.AERightBullet;
                bool isTagged = false;
                HurtsAnEnemy(
                    enemy =>
                    {
                        // The aircraft moves 0.95 to the right for the left gun, and to the left
                        // for the right gun, which brings the gun itself under the enemy.
                        ship.Node.Position = UnderEnemy(enemy, isLeft ? 0.95f : -0.95f);
                        // Gathered over the frames, as a tagged bullet need not be alive in the
                        // last one.
                        isTagged |= PyxBulletManager.instance.Bullets.Any(bullet => bullet.Node.Tag == tag);
                    },
                    4
                );
                Assert.True(isTagged);
                // Shown again because the next call may test this very gun.
                other.Node.SetActive(true);
                break;
            case Kind.Support:
                var support = ship.seController!;
                HurtsAnEnemy(
                    enemy =>
                    {
                        // Close under it, as the slowest shots would miss an enemy that swerves.
                        support.Node.Position = UnderEnemy(enemy, 0, gap: 1.5f);
                        support.SetUpMove();
                    },
                    6
                );
                break;
            default:
                SatelliteWorks(ship, (TypeSatellite)id);
                break;
        }
    }

    private void SatelliteWorks(ShipController ship, TypeSatellite kind)
    {
        var satellite = ship.satelliteController!;
        var data = ship.shipData;
        // Read before Shoot, as the shield satellite adds to this count and the checks below need
        // the earlier value.
        int held = data.numShieldTimeCountDown;
        // The charge takes a while; the test does not wait for it.
        Game.data.isPrepareActiveSkillSatellite = true;
        satellite.Shoot();
        // Shooting must use up the charge.
        Assert.False(Game.data.isPrepareActiveSkillSatellite);
        switch (kind)
        {
            case TypeSatellite.LaserIngot:
                var laser = ((LaserIngotSatellite)satellite).bullet!;
                Assert.True(laser.Node.ActiveInHierarchy);
                HurtsAnEnemy(enemy => ship.Node.Position = UnderEnemy(enemy, 0), 4);
                Host.StepSeconds(8.1f);
                Assert.False(laser.Node.ActiveSelf);
                break;
            case TypeSatellite.Flashlight:
                var light = ((FlashlightSatellite)satellite).bullet!;
                Assert.True(light.ActiveSelf);
                // Nothing is placed, so the light has to reach an enemy without being aimed.
                HurtsAnEnemy(_ => { }, 1.7f);
                // Its own clip hides it as the sweep ends.
                Host.StepSeconds(1.7f);
                Assert.False(light.ActiveSelf);
                break;
            case TypeSatellite.DoranShield:
                int untimed = data.numShieldUnTime;
                int added = ((DoranShieldSatellite)satellite).numProtect;
                // Timed shields fill only the room that untimed ones leave. With a limit of 5, 2
                // untimed, 1 held and 4 added, the count is min(5, 3) = 3.
                Assert.Equal(Math.Min(held + added, data.maxShields - untimed), data.numShieldTimeCountDown);
                Blocks(ship);
                // Long enough for the added shields to expire. Having held 2 before the shot
                // leaves 1; having held none leaves 0, not -1.
                Host.StepSeconds(5.1f);
                // One went on the hit, and the rest go back.
                Assert.Equal(Math.Max(held - 1, 0), data.numShieldTimeCountDown);
                break;
            case TypeSatellite.Beetle:
                var beetle = (BeetleSatellite)satellite;
                Blocks(ship);
                Host.StepSeconds(5.2f);
                Assert.False(ship.shipData.isShieldImortal);
                // The ring folds itself away.
                Assert.False(beetle.gShield!.ActiveSelf);
                break;
            case TypeSatellite.VT1:
                var vt1 = (VT1Satellite)satellite;
                // Half a hull leaves room for the heal, and Blocks has to find this value
                // unchanged after its hit.
                float before = ship.currentHp = ship.maxHp / 2;
                Blocks(ship);
                Host.StepSeconds(1.05f);
                Assert.Equal(before + vt1.HpBonusForShip, ship.currentHp, 0.01f);
                // Together with the waits before it, this passes the end of the shield, which
                // outlasts the first heal.
                Host.StepSeconds(4.6f);
                Assert.False(ship.shipData.isShieldImortal);
                Assert.False(vt1.gShield!.ActiveSelf);
                break;
        }
    }

    // A hit that would bring the aircraft down leaves its hull as it was.
    private void Blocks(ShipController ship)
    {
        // The flag has to be off during the hit, or it would hide a shield that does not work. It
        // is set again at the end for the checks that follow.
        ship.parameterShip.isImperishable = false;
        float hull = ship.currentHp;
        ship.HP(ship.maxHp * 10);
        Host.Step();
        Assert.Equal(hull, ship.currentHp);
        ship.parameterShip.isImperishable = true;
    }

    // Steps, with the caller placing things each frame, until an enemy on the screen loses hit points. An enemy
    // that dies or leaves the screen hands over to another.
    private void HurtsAnEnemy(Action<EnemyController> place, float seconds)
    {
        // The wait for a first enemy has its own limit of 30 seconds and does not use up the
        // caller's time.
        Host.StepUntil(() => InPlay.Count > 0, 30);
        var enemy = InPlay[0];
        float before = enemy.hp;
        Host.StepUntil(
            () =>
            {
                // Tested before the hand-over, so that a killing hit counts too: a dead enemy is
                // no longer in play, but its loss is seen first.
                if (enemy.hp < before)
                    return true;
                // The new enemy's present hit points become the mark, so damage it took earlier is
                // not counted. With nobody in play the old enemy is kept until another comes.
                if (!InPlay.Contains(enemy) && InPlay is [var next, ..])
                    (enemy, before) = (next, next.hp);
                place(enemy);
                return false;
            },
            seconds
        );
    }

    /// <summary>
    /// A lazy query, run afresh on each use, so the polling in the grenade test sees bullets fired
    /// since the last step.
    /// </summary>
    private static IEnumerable<T> Live<T>()
        where T : PyxBullet => PyxBulletManager.instance.Bullets.OfType<T>().Where(b => b.Node.ActiveSelf);

    /// <summary>
    /// Narrower than OnScreen: the enemy must also be alive and strictly between the side edges,
    /// where the aircraft can get below it.
    /// </summary>
    private static List<EnemyController> InPlay =>
        [
            .. OnScreen.Where(enemy =>
                enemy.hp > 0 && enemy.Node.Position.X > PlayArea.Left && enemy.Node.Position.X < PlayArea.Right
            ),
        ];

    /// <summary>
    /// Stays inside the play area even when the enemy does not allow the full gap. An enemy 2 above
    /// the bottom with a gap of 3 would give -1, which is raised to 0.5 above the bottom.
    /// </summary>
    private static Vector2 UnderEnemy(EnemyController enemy, float offsetX, float gap = 3) =>
        new(
            Math.Clamp(enemy.Node.Position.X + offsetX, PlayArea.Left, PlayArea.Right),
            MathF.Max(enemy.Node.Position.Y - gap, PlayArea.Bottom + 0.5f)
        );

    private static void ShootDown(ShipController ship)
    {
        ship.parameterShip.isImperishable = false;
        ship.shipData.isShieldImortal = false;
        // One hit may be taken by a shield, so hits repeat, at most 30, until the state changes.
        // The run must end in PreGameOver, from where the caller revives it.
        for (int i = 0; i < 30 && Game.State == GameState.InGame; i++)
            ship.HP(ship.maxHp * 10);
        Assert.Equal(GameState.PreGameOver, Game.State);
    }
}
