/*
 * Checks the tower boss by stepping the game and reading the boss's own state machine, gun parts,
 * beams and bullets. A typical test takes its spire from Spire, narrows the draw with Only, waits
 * in Until for the attack's state and then measures what follows. Only, Restore and Shorten change
 * the live spire in place, while Draws hooks recorders into its states and takes them out again
 * before it returns. A beaten spire comes back from the pool as the same object, so a second life
 * must be asked for only after the first has left the enemy list. The seeker test needs no spire
 * and steps single bullets.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.MiniBoss2Z12;
using Pos = Lumora.Game.Enemies.Bosses.MiniBoss2Z12.MB2Z12GunPart.EGunPartPos;
using State = Lumora.Game.Enemies.Bosses.MiniBoss2Z12.MiniBoss2Z12Controller.EAttackAction;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The spire of the Dark Nebula, fought in a running level, with its seekers.</summary>
public sealed class MiniBoss2Z12Tests : BossTest
{
    /// <summary>
    /// Where the aircraft waits, far below the field, in frames when the attack under test has no
    /// live bullet or beam, so that nothing else is likely to hit it.
    /// </summary>
    private static readonly Vector2 Away = new(0, -60);

    private MiniBoss2Z12Controller Spire() => Boss<MiniBoss2Z12Controller>(TypeEnemy.MiniBoss2Z12);

    private static int StateOf(MiniBoss2Z12Controller spire) => spire._fsm.GetCurrentState();

    /// <summary>
    /// Single throws unless exactly one action of the type exists across all states, so giving a
    /// second state the same action type breaks the tests that look it up here.
    /// </summary>
    private static T Action<T>(MiniBoss2Z12Controller spire)
        where T : FSMActionBoss => spire._fsm.stateMap.Values.SelectMany(state => state.actions).OfType<T>().Single();

    // From the next draw on, the spire plays only this attack.
    private static void Only(MiniBoss2Z12Controller spire, State attack)
    {
        // All four lists feed the draw, so all four are emptied. The chosen attack then goes into
        // the body's list, whichever tier it belongs to.
        foreach (
            var list in (List<int>[])
                [spire.listBodyActions, spire.listTopGunActions, spire.listMiddleGunActions, spire.listLowerGunActions]
        )
            list.Clear();
        spire.listBodyActions.Add((int)attack);
        // Without this, attacks left over from the current pass would still be drawn before the
        // narrowed lists count.
        spire.tmpAttackActions.Clear();
    }

    // The four attack lists as the tower is built.
    private static void Restore(MiniBoss2Z12Controller spire)
    {
        // Only leaves TargetShipTwice as the sole entry and empties the bag; the five additions
        // below bring the draw back to six attacks: two for the body, one top, one middle, two
        // lower.
        Only(spire, State.TargetShipTwice);
        spire.listBodyActions.Add((int)State.MatrixBullet);
        spire.listTopGunActions.Add((int)State.Top_CoupledLasers);
        spire.listMiddleGunActions.Add((int)State.Mid_ParallelLasers);
        spire.listLowerGunActions.AddRange([(int)State.Lower_StraightBullet, (int)State.Lower_SequenceComboLasers]);
    }

    private void Until(MiniBoss2Z12Controller spire, State attack, float seconds = 20) =>
        Host.StepUntil(() => StateOf(spire) == (int)attack, timeoutSeconds: seconds);

    // Notes the id of each attack state as it is entered.
    private sealed class Recorder : FSMActionBoss
    {
        /// <summary>
        /// Draws replaces this with one list shared by all recorders, which is what keeps the
        /// attacks of different states in a single order of entry.
        /// </summary>
        public List<State> log = [];
        public State id;

        public override void OnEnter() => log.Add(id);
    }

    // Records each attack that the cycle draws, until it has drawn that many.
    private List<State> Draws(MiniBoss2Z12Controller spire, int count)
    {
        var drawn = new List<State>();
        // States up to Appear belong to the entry and are left out. An attack already running when
        // the recorders go in is not noted, as its entry has passed.
        foreach (var state in spire._fsm.stateMap.Values.Where(state => state.id > (int)State.Appear))
        {
            var recorder = state.Node.Add<Recorder>(it => (it.log, it.id) = (drawn, (State)state.id));
            state.actions.Add(recorder);
        }
        // The limit grows with the count, at 40 seconds a draw: 18 draws may take up to 720
        // seconds of play.
        Host.StepUntil(() => drawn.Count >= count, timeoutSeconds: 40 * count);
        // Recorders left in the states would go on writing to this list during later draws on the
        // same spire.
        foreach (var state in spire._fsm.stateMap.Values)
            state.actions.RemoveAll(action => action is Recorder);
        return drawn.Take(count).ToList();
    }

    /// <summary>
    /// Cuts the waits within and between attacks so that many draws fit into a short run. The pause
    /// between attacks holds only while the guns stand, since the loss of a tier sets it anew.
    /// </summary>
    private static void Shorten(MiniBoss2Z12Controller spire)
    {
        spire.TIME_DELAY_RANDOM_ATTACK = 0.05f;
        Action<MB2Z12StraightBulletAction>(spire).timeBetweenWave = 0.05f;
        Action<MB2Z12SequenceComboLasersAction>(spire).timeDelayBetween = 0.05f;
        Action<MB2Z12ParallelLasersAction>(spire).timeActiveLaser = 0.2f;
        Action<MB2Z12MatrixBulletAction>(spire).TIME_ATTACK = 0.2f;
    }

    /// <summary>
    /// Spawn is used with the entrance point so that the glide in can be followed from its start.
    /// The tower still reaches its place and the Appear state while play is held; only the opening
    /// of the guns has to wait.
    /// </summary>
    [Fact]
    public void AnEntryThatArrivesWhilePlayIsHeldAppearsWhenPlayResumes()
    {
        var spire = Spawn<MiniBoss2Z12Controller>(TypeEnemy.MiniBoss2Z12, Entrance);
        // The aircraft is shot down as the tower glides in: the game is out of play when it arrives.
        Host.StepSeconds(1);
        Hub.isActionIngame = false;
        Host.StepUntil(() => StateOf(spire) == (int)State.Appear, timeoutSeconds: 20);
        Assert.InRange(Vector2.Distance(spire.Node.Position, new(0, 3.2f)), 0, 0.4f);
        // Much longer than the opening takes once play runs, so guns still shut after it are held
        // back by the pause and not merely slow.
        Host.StepSeconds(5);
        Assert.False(spire.isAppearDone);
        Assert.False(spire.isEntryDone);
        Assert.All(spire.listGuns, part => Assert.False(part.col!.Enabled));
        Assert.Equal(State.Appear, spire.currentAction);

        // Play resumes: a frame later its guns open, a second later it roams and takes its first turn.
        Hub.isActionIngame = true;
        Host.StepSeconds(0.1f);
        Assert.True(spire.isAppearDone && spire.isEntryDone);
        Assert.All(spire.listGuns, part => Assert.True(part.col!.Enabled));
        // The end of the entry opens the guns alone; the body's collider stays shut until the last
        // gun has fallen.
        Assert.False(spire.col!.Enabled);
        Assert.False(spire.isMoveRandomly);
        Host.StepSeconds(1);
        Assert.True(spire.isMoveRandomly);
        Host.StepUntil(() => StateOf(spire) > (int)State.Appear, timeoutSeconds: spire.TIME_DELAY_RANDOM_ATTACK + 1);
        Beat(spire);
    }

    [Fact]
    public void EachPassDrawsTheSixAttacksOnceAndNeverTheLastAgain()
    {
        var spire = Spire();
        foreach (var part in spire.listGuns)
            part.shootPercent = 0;
        Shorten(spire);
        // Three passes of six. The loop also compares across the seams, such as draw 6 with draw
        // 5, where a freshly filled bag could repeat the last attack. Chunk cuts by position, so
        // recording has to begin before the spire has drawn anything.
        var drawn = Draws(spire, 18);
        for (int i = 1; i < drawn.Count; i++)
            Assert.NotEqual(drawn[i - 1], drawn[i]);
        // Each pass is sorted by enum value before it is compared, so this list must stand in
        // ascending order of those values and not in order of play.
        State[] six =
        [
            State.Lower_StraightBullet,
            State.Mid_ParallelLasers,
            State.Lower_SequenceComboLasers,
            State.TargetShipTwice,
            State.Top_CoupledLasers,
            State.MatrixBullet,
        ];
        foreach (var pass in drawn.Chunk(6))
            Assert.Equal(six, pass.Order());

        // A bag of one gives that one, even straight after it ran.
        Only(spire, State.TargetShipTwice);
        Assert.Equal([State.TargetShipTwice, State.TargetShipTwice], Draws(spire, 2));
    }

    /// <summary>
    /// Follows one tower through the loss of its tiers, its death and its return from the pool. The
    /// steps build on each other: the lists are narrowed to force the top gun's attack and restored
    /// once it runs, so that the gun's fall has a full draw to shrink.
    /// </summary>
    [Fact]
    public void TiersLeaveTheDrawAsTheyFallAndALaterLifeFightsWhole()
    {
        var spire = Spire();
        Assert.Equal(1.2f, spire.TIME_DELAY_RANDOM_ATTACK);
        var tops = spire.GetGunPartAtPos(Pos.TopGun);
        var middles = spire.GetGunPartAtPos(Pos.MiddleGun);
        var lowers = spire.GetGunPartAtPos(Pos.LowerGun);
        Assert.Equal(([1, 2, 4]), (int[])[tops.Count, middles.Count, lowers.Count]);

        // The top gun falls while its coupled laser burns: the laser goes out, the gun stays on as a shut wreck, and
        // its attack leaves the bag at once.
        Only(spire, State.Top_CoupledLasers);
        Until(spire, State.Top_CoupledLasers);
        Restore(spire);
        Host.StepSeconds(0.5f);
        var top = tops[0];
        Assert.True(top.laser!.Node.ActiveInHierarchy);
        // Restore has emptied the bag, so it is filled by hand with one attack of the tier about
        // to fall and one of a tier that stands. Only the second may remain afterwards.
        spire.tmpAttackActions.AddRange([(int)State.Top_CoupledLasers, (int)State.Mid_ParallelLasers]);
        // HP takes away the given number of hit points, so passing a part its own hp fells it in
        // one hit.
        top.HP(top.hp);
        Assert.False(top.laser.Node.ActiveInHierarchy);
        Assert.True(top.Node.ActiveInHierarchy && !top.col!.Enabled && top.imgBreak!.ActiveSelf);
        Assert.True(spire.isTopGunDie && spire.topTierWreck!.ActiveSelf);
        Assert.Equal([(int)State.Mid_ParallelLasers], spire.tmpAttackActions);
        Assert.Equal(MiniBoss2Z12Controller.DelayAfterFirstLoss, spire.TIME_DELAY_RANDOM_ATTACK);
        Assert.False(spire.isMiddleGunDie || spire.middleTierWreck!.ActiveSelf);

        // With every tier down only the body's two attacks are left, and they take turns.
        foreach (var part in middles.Concat(lowers))
            part.HP(part.hp);
        Assert.True(spire.isMiddleGunDie && spire.isLowerGunDie && spire.lowerTierWreck!.ActiveSelf);
        // The middle tier's attack, the last one in the bag, has gone with its guns.
        Assert.Empty(spire.tmpAttackActions);
        Assert.Equal(MiniBoss2Z12Controller.DelayWithoutGuns, spire.TIME_DELAY_RANDOM_ATTACK);
        Assert.True(spire.col!.Enabled);
        // Two attacks that may not follow themselves can only alternate, which the loop below
        // checks over six passes.
        var drawn = Draws(spire, 12);
        Assert.All(drawn, id => Assert.Contains(id, (State[])[State.TargetShipTwice, State.MatrixBullet]));
        for (int i = 1; i < drawn.Count; i++)
            Assert.NotEqual(drawn[i - 1], drawn[i]);
        spire.HP(spire.hp);
        Assert.True(spire.isDie);
        // The spire stays listed for a while after its death. Asking for the next one before it
        // has gone could not be relied on to give the same object.
        Host.StepUntil(() => !Hub.listEnemy.Contains(spire), timeoutSeconds: 4);

        // The same tower from the pool: all three tiers whole and in the draw, at the template's pace.
        var again = Spire();
        Assert.Same(spire, again);
        Assert.False(again.isTopGunDie || again.isMiddleGunDie || again.isLowerGunDie);
        Assert.False(again.topTierWreck!.ActiveSelf || again.lowerTierWreck!.ActiveSelf);
        Assert.Equal(1.2f, again.TIME_DELAY_RANDOM_ATTACK);
        Assert.All(again.listGuns, part => Assert.True(part.col!.Enabled && part.hp > 0));
        Beat(again, isReversed: true);
    }

    /// <summary>
    /// Puts the aircraft in the path of one attack at a time. The position is a function and not a
    /// fixed point, so that the aircraft keeps up with a flying bullet or a sweeping beam.
    /// </summary>
    [Theory]
    [InlineData(State.Lower_StraightBullet)]
    [InlineData(State.Mid_ParallelLasers)]
    [InlineData(State.Lower_SequenceComboLasers)]
    [InlineData(State.TargetShipTwice)]
    [InlineData(State.Top_CoupledLasers)]
    [InlineData(State.MatrixBullet)]
    public void EachAttackHurtsTheAircraft(State attack)
    {
        var spire = Spire();
        Only(spire, attack);
        Until(spire, attack);
        var lower = spire.GetGunPartAtPos(Pos.LowerGun)[0];
        var middle = spire.GetGunPartAtPos(Pos.MiddleGun)[0];
        var top = spire.GetGunPartAtPos(Pos.TopGun)[0];
        // For the beams, the point lies three units down the laser in its own coordinates, and
        // ToWorld turns it with the gun. Attacks that may have nothing live in a given frame fall
        // back to Away.
        Func<Vector2> at = attack switch
        {
            State.Lower_StraightBullet => () => FiredBy(lower)?.Node.Position ?? Away,
            State.Mid_ParallelLasers => () => middle.parallelLaser!.Node.ToWorld(new(0, -3)),
            State.Lower_SequenceComboLasers => () =>
                lower.parallelLaser!.Node.ActiveInHierarchy ? lower.parallelLaser.Node.ToWorld(new(0, -3)) : Away,
            State.Top_CoupledLasers => () =>
                top.laser!.Node.ActiveInHierarchy ? top.laser.Node.ToWorld(new(0.2f, -3)) : Away,
            State.TargetShipTwice => () =>
                PyxBulletManager
                    .instance.Bullets.FirstOrDefault(bullet =>
                        bullet is TargetShipTwiceBullet && bullet.Node.ActiveInHierarchy
                    )
                    ?.Node.Position
                ?? Away,
            _ => () => FiredBy(spire)?.Node.Position ?? Away,
        };
        Assert.True(Hurts(at, 6), $"{attack} hurts");
    }

    [Fact]
    public void TheLowerGunsFireFiveVolleysThenSweepTheirCombosWithinTheirSides()
    {
        var spire = Spire();
        var lowers = spire.GetGunPartAtPos(Pos.LowerGun);
        var volleys = new int[lowers.Count];
        for (int i = 0; i < lowers.Count; i++)
        {
            // The callbacks run after the loop, when the shared i has reached the number of guns;
            // each needs its own copy or it would index past the end of the array.
            int index = i;
            ((MultiBulletController)lowers[i].bulletController!)
                .listWave[0]
                .m_shotFinishedCallbackEvents.Add(() => volleys[index]++);
        }
        // A fallen gun is skipped.
        lowers[1].HP(lowers[1].hp);
        var straight = Action<MB2Z12StraightBulletAction>(spire);
        Only(spire, State.Lower_StraightBullet);
        // A long pause keeps the next attack from starting while the volleys are counted and the
        // handed-on turn is checked.
        spire.TIME_DELAY_RANDOM_ATTACK = 5;
        Until(spire, State.Lower_StraightBullet);
        Host.StepSeconds(5 * straight.timeBetweenWave + 0.3f);
        Assert.Equal([5, 0, 5, 5], volleys);
        // The turn is handed on before the guns are told to stand down.
        Assert.Equal(State.None, spire.currentAction);

        var combo = Action<MB2Z12SequenceComboLasersAction>(spire);
        var angles = new Dictionary<MB2Z12GunPart, float>();
        Only(spire, State.Lower_SequenceComboLasers);
        spire.TIME_DELAY_RANDOM_ATTACK = 0.05f;
        Until(spire, State.Lower_SequenceComboLasers, 8);
        float seconds = 0;
        while (spire.currentAction == State.Lower_SequenceComboLasers)
        {
            Host.Step();
            seconds += Clock.UnscaledDelta;
            // Overwritten in each frame that the beam burns, so what remains is the gun's last lit
            // angle. DeltaAngle makes it signed, so that 350 degrees counts as -10. A gun whose
            // beam never lights gets no entry.
            foreach (var gun in lowers.Where(gun => gun.parallelLaser!.Node.ActiveInHierarchy))
                angles[gun] = Maths.DeltaAngle(0, gun.rotationEnemy!.LocalAngle);
        }
        // Three pauses and three seconds of sweeping in all: with a pause of 0.5 s the turn would
        // last 4.5 s, give or take 0.1.
        Assert.InRange(seconds, 3 * combo.timeDelayBetween + 3 - 0.1f, 3 * combo.timeDelayBetween + 3 + 0.1f);
        Assert.DoesNotContain(lowers[1], angles.Keys);
        Assert.Equal(3, angles.Count);
        foreach (var (gun, angle) in angles)
        {
            // Both ranges span 54 degrees, with 0.01 of slack at each end, but they are not exact
            // mirror images: -40 to 14 on the right, -15 to 39 on the left.
            if (gun.Node.Position.X > spire.Node.Position.X)
                Assert.InRange(angle, -40.01f, 14.01f);
            else
                Assert.InRange(angle, -15.01f, 39.01f);
        }
    }

    /// <summary>
    /// The aircraft is placed before the attack begins and stays put, so the beams can be measured
    /// against a known column.
    /// </summary>
    [Fact]
    public void TheMiddleBeamsCrossTheAircraftsColumnAndHandTheTurnOnAfterASecond()
    {
        var spire = Spire();
        var ship = Hub.shipController!;
        var parallel = Action<MB2Z12ParallelLasersAction>(spire);
        Only(spire, State.Mid_ParallelLasers);
        spire.TIME_DELAY_RANDOM_ATTACK = 3;
        ship.Node.Position = new(0.8f, -4);
        Until(spire, State.Mid_ParallelLasers);
        Host.StepSeconds(0.5f);
        foreach (var gun in spire.GetGunPartAtPos(Pos.MiddleGun))
        {
            Assert.True(gun.parallelLaser!.Node.ActiveInHierarchy);
            // Where the beam reaches the aircraft's height: past it, on the side away from the gun's side of the tower.
            var from = gun.startPosBullet!.Position;
            var along = -gun.parallelLaser.Node.Up;
            // Follows the beam's line down to the aircraft's height. From (2, 3) along (-0.6,
            // -0.8) to a height of -4 this gives 2 + (-0.6 × -7) / -0.8 = -3.25, well to the left
            // of an aircraft at 0.8, as a gun on the right requires.
            float x = from.X + along.X * (ship.Node.Position.Y - from.Y) / along.Y;
            if (from.X > spire.Node.Position.X)
                Assert.InRange(x, -10, ship.Node.Position.X - 0.1f);
            else
                Assert.InRange(x, ship.Node.Position.X + 0.1f, 10);
        }
        Host.StepSeconds(0.6f);
        Assert.Equal(State.None, spire.currentAction);
        // The beams burn on past the turn, and go out with their hide.
        Assert.True(spire.GetGunPartAtPos(Pos.MiddleGun)[0].parallelLaser!.Node.ActiveInHierarchy);
        // 1.1 s of the attack have already been stepped. With beams set to 2 s this steps 1.6 s
        // more, to 2.7 s in all, which is 0.2 s past the 2.5 s at which they should be out.
        Host.StepSeconds(parallel.timeActiveLaser + 0.5f - 1.1f + 0.2f);
        Assert.All(
            spire.GetGunPartAtPos(Pos.MiddleGun),
            gun => Assert.False(gun.parallelLaser!.Node.ActiveInHierarchy)
        );
    }

    /// <summary>
    /// Runs a seeker without stops and one with two, and reads its behaviour from outside: an
    /// unchanged position counts as standing, a changed speed as a new start.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ASeekerStandsTurnsToTheAircraftAndSpeedsUpAtEachStop(int stops)
    {
        var ship = Hub.shipController!;
        ship.Node.Position = new(2.5f, -4);
        var prefab = Assets.Template("Bullet/SeekerMB2Z12");
        var seeker = (TargetShipTwiceBullet)PyxObjectPool.instance.GetBullet(prefab, new(0, 4), 0)!;
        seeker.numStopPoints = stops;
        seeker.Init(null);
        var speeds = new List<float> { seeker.speed };
        int still = 0;
        var last = seeker.Node.Position;
        for (float time = 0; time < 4; time += Clock.UnscaledDelta)
        {
            Host.Step();
            if (!seeker.Node.ActiveInHierarchy)
                break;
            if (seeker.Node.Position == last)
                still++;
            if (seeker.speed != speeds[^1])
            {
                speeds.Add(seeker.speed);
                // Each new start heads for the aircraft.
                var heading = -seeker.Node.Up;
                var toShip = (ship.Node.Position - seeker.Node.Position).Normalized;
                // The dot product of two unit vectors is 1 when they agree; 0.99 allows about 8
                // degrees between the heading and the line to the aircraft.
                Assert.InRange(Vector2.Dot(heading, toShip), 0.99f, 1.01f);
            }
            last = seeker.Node.Position;
        }
        // The starting speed plus one entry for each stop: two stops give three speeds, each
        // higher than the last by speedBonus.
        Assert.Equal(stops + 1, speeds.Count);
        for (int i = 1; i < speeds.Count; i++)
            Assert.Equal(speeds[i - 1] + seeker.speedBonus, speeds[i], 0.001f);
        // It stood for its stand-still at each stop, and not at all without stops.
        float stood = still * Clock.UnscaledDelta;
        // Whole frames are counted, so the margin is uneven. Two stops of 0.5 s would have to come
        // to between 0.95 and 1.1 s.
        Assert.InRange(stood, stops * seeker.timeStandStill - 0.05f, stops * seeker.timeStandStill + 0.1f);

        // Put away while it stands, it neither turns nor speeds up when its stand-still is over.
        seeker = (TargetShipTwiceBullet)PyxObjectPool.instance.GetBullet(prefab, new(0, 4), 0)!;
        // Set again because a seeker reused from the pool may still carry the count given above,
        // and with 0 it would never stand still.
        seeker.numStopPoints = 1;
        Host.StepUntil(() => !seeker.isMovingBullet, timeoutSeconds: 2);
        float speed = seeker.speed;
        seeker.Release();
        // Steps past the moment at which the stand-still would have ended, so that a restart still
        // pending after the release would show as a higher speed or a moving seeker.
        Host.StepSeconds(seeker.timeStandStill + 0.1f);
        Assert.Equal(speed, seeker.speed);
        Assert.False(seeker.isMovingBullet);
    }
}
