/*
 * Plays the warden's boss fight in a stepped level and checks its timing, poses, shots, beams and
 * payouts. Most tests take a warden past its entry from Warden, narrow its bag of attacks with
 * Only, step to the wanted state with Until, and then step by amounts worked out from the attack's
 * own durations. The action objects are reached through the state machine, so a test can read or
 * shorten their timings while the fight runs. The warden comes back from a pool as the same
 * object, so changed timings and added listeners can outlast one life. The order of calls matters:
 * Only affects the next draw, not an attack already in play.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.MiniBoss2Zone10;
using State = Lumora.Game.Enemies.Bosses.MiniBoss2Zone10.EAttackState;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The geode warden of the Crystal Abyss, fought in a running level, with its curving shards.</summary>
public sealed class MiniBoss2Zone10Tests : BossTest
{
    /// <summary>
    /// A point far below the play area, handed to Hurts in frames when the followed part is
    /// inactive or harmless, or when no bullet is flying.
    /// </summary>
    private static readonly Vector2 Away = new(0, -60);

    // The warden, entered, with its turrets silenced so that only its attacks can hurt.
    private MiniBoss2Zone10Controller Warden()
    {
        var warden = Boss<MiniBoss2Zone10Controller>(TypeEnemy.MiniBoss2Zone10);
        foreach (var part in warden.listGuns)
            part.shootPercent = 0;
        return warden;
    }

    private static int StateOf(MiniBoss2Zone10Controller warden) => warden.FsmBoss.GetCurrentState();

    /// <summary>
    /// Looks through the actions of all states, so an action is found whether or not its state is
    /// running. Single throws if there is none of that type or more than one, so a duplicate cannot
    /// be picked by chance.
    /// </summary>
    private static T Action<T>(MiniBoss2Zone10Controller warden)
        where T : FSMActionBoss =>
        warden.FsmBoss.stateMap.Values.SelectMany(state => state.actions).OfType<T>().Single();

    // From the next draw on, the warden plays only this attack.
    private static void Only(MiniBoss2Zone10Controller warden, State state)
    {
        // Both collections must change. The list is what a new pass is filled from, and the
        // temporary bag holds what is left of the current pass; without clearing the bag, attacks
        // from the old pass could still be drawn.
        warden.listAttackActions.Clear();
        warden.listAttackActions.Add((int)state);
        warden.tmpAttackActions.Clear();
    }

    /// <summary>
    /// An attack already running has to finish before the wanted one can be drawn, so the timeout
    /// must cover the rest of that attack as well as the pause between attacks.
    /// </summary>
    private void Until(MiniBoss2Zone10Controller warden, State state, float seconds = 20) =>
        Host.StepUntil(() => StateOf(warden) == (int)state, timeoutSeconds: seconds);

    // Volleys finished by each shot of the set, counted from now.
    private static int[] CountVolleys(MiniBoss2Zone10Controller warden)
    {
        // The returned array is live: callbacks go on adding to it, and a test restarts the count
        // with Array.Clear. The callbacks are not removed, so a second call on the same warden
        // counts into a second array beside the first.
        var shots = warden.bulletController!.listWave;
        var finished = new int[shots.Count];
        for (int i = 0; i < shots.Count; i++)
        {
            // The copy is needed because closures share the loop variable of a for. Without it,
            // each callback would run with i equal to shots.Count and index past the end of the
            // array.
            int index = i;
            shots[i].m_shotFinishedCallbackEvents.Add(() => finished[index]++);
        }
        return finished;
    }

    /// <summary>
    /// Uses Spawn rather than Warden, because the entry itself is under test and Warden returns
    /// only once it is over.
    /// </summary>
    [Fact]
    public void ItDescendsShutThenRoamsAndEachPassOfTheBagPlaysTheSevenAttacksOnce()
    {
        var warden = Spawn<MiniBoss2Zone10Controller>(TypeEnemy.MiniBoss2Zone10, Entrance);
        // The bound of 1200 steps, twenty seconds at sixty steps a second, turns an entry that
        // never ends into a failure instead of a hang. The checks come before the step, so they
        // hold for frames in which the entry is still going on.
        for (int frame = 0; !warden.isAppearDone; frame++)
        {
            Assert.True(frame < 60 * 20, "the entry ends");
            Assert.Equal((int)State.MoveStart, StateOf(warden));
            Assert.All(warden.listGuns, part => Assert.False(part.col!.Enabled));
            Assert.False(warden.col!.Enabled);
            Host.Step();
        }
        Assert.True(warden.isEntryDone);
        Assert.InRange(Vector2.Distance(warden.Node.Position, new(0, 3.5f)), 0, 0.4f);
        Assert.All(warden.listGuns, part => Assert.True(part.col!.Enabled));
        // Between attacks it shows its idle pose: the attack and arm layers are out.
        Assert.Equal([1f, 1f, 1f, 0f, 0f], Enumerable.Range(0, 5).Select(warden.animator!.GetWeight));

        // Short attacks and no delay, so that the test sees two passes of the bag.
        warden.TIME_DELAY_RANDOM_ATTACK = 0.05f;
        // Five of the seven attacks are shortened; the pike strike and the slashing keep their own
        // length, which the long timeout below has to allow for.
        Action<MB2Z10RocketAction>(warden).TOTAL_TIME_ACTION = 0.3f;
        Action<MB2Z10CurveBulletAction>(warden).timeBetweenAttackTurn = 0.1f;
        Action<MB2Z10LaserParallelAction>(warden).TIME_ACTION = 0.2f;
        Action<MB2Z10LaserClusterAction>(warden).TIME_ACTION = 0.2f;
        Action<MB2Z10ArrowAttackAction>(warden).TIME_ACTION = 0.3f;
        // Every draw changes what is left in the bag, so each change is one attack drawn.
        var drawn = new List<int>();
        // The baseline must be read before the first counted draw. If one draw were missed, the
        // first seven recorded would be six of one pass and one of the next, and the split into
        // two sevens would fail.
        int left = warden.tmpAttackActions.Left.Count;
        Host.StepUntil(
            () =>
            {
                // It never sinks below the low pass of its blades, as its row's speed of 0 keeps it from drifting.
                Assert.InRange(warden.Node.Position.Y, -1, PlayArea.Top);
                if (warden.tmpAttackActions.Left.Count != left)
                {
                    left = warden.tmpAttackActions.Left.Count;
                    drawn.Add(warden.currentAttack);
                }
                // Fourteen draws are two passes of seven.
                return drawn.Count >= 14;
            },
            timeoutSeconds: 240
        );
        int[] seven = [1, 2, 3, 4, 5, 6, 7];
        // The order inside a pass is not fixed, so each group is sorted first. A repeated attack
        // would displace another, giving for example 1, 2, 2, 4, 5, 6, 7, and fail.
        Assert.Equal(seven, drawn.Take(7).Order());
        Assert.Equal(seven, drawn.Skip(7).Take(7).Order());
    }

    /// <summary>
    /// Each case picks a point that should be harmful and lets Hurts follow it. The points are
    /// lambdas because beams, arms and bullets move from frame to frame, so a position taken once
    /// would soon be stale.
    /// </summary>
    [Theory]
    [InlineData(State.RocketAction)]
    [InlineData(State.CurveBulletAction)]
    [InlineData(State.LaserParallel)]
    [InlineData(State.LaserCluster)]
    [InlineData(State.HandAttack)]
    [InlineData(State.HandSlash)]
    [InlineData(State.ArrowAttack)]
    public void EachAttackHurtsTheAircraft(State attack)
    {
        var warden = Warden();
        Only(warden, attack);
        Until(warden, attack);
        switch (attack)
        {
            case State.LaserParallel:
                var lance = Action<MB2Z10LaserParallelAction>(warden).lasers[0];
                // The point lies four units along the beam in its own frame, so it stays on the
                // beam however the mount turns.
                Assert.True(Hurts(() => lance.Node.ToWorld(new(0, -4)), 3));
                break;
            case State.LaserCluster:
                var crown = Action<MB2Z10LaserClusterAction>(warden).lasers[2];
                Assert.True(Hurts(() => crown.Node.ToWorld(new(0, -3)), 3));
                break;
            case State.HandAttack:
                var pike = Action<MB2Z10HandAttackAction>(warden).hands[0];
                Assert.True(Hurts(() => pike.Node.ActiveInHierarchy ? pike.Node.ToWorld(new(0, -4)) : Away, 4));
                break;
            case State.HandSlash:
                var blade = Action<MB2Z10SlashAction>(warden).hands[0];
                // A blade is visible before it can cut, so the collider decides here, not the
                // node's activity as with the pike. The limit is longer because the blades unfold
                // before the first swing.
                Assert.True(Hurts(() => blade.col.Enabled ? blade.Node.ToWorld(new(0, -1)) : Away, 10));
                break;
            default:
                // The missiles, the curving shards and the bolts are bullets, so the followed
                // point is that of a bullet the warden has fired.
                Assert.True(Hurts(() => FiredBy(warden)?.Node.Position ?? Away, 6));
                break;
        }
    }

    [Fact]
    public void TheMissilesFireOneRackEachBeatAndTheCurveStreamsStartThreeTimesEach()
    {
        var warden = Warden();
        var volleys = CountVolleys(warden);
        var rockets = Action<MB2Z10RocketAction>(warden);
        Only(warden, State.RocketAction);
        Until(warden, State.RocketAction);
        Host.StepSeconds(0.05f);
        // The first rack fires as the attack begins, not after a first delay, so one volley is
        // already counted after 0.05 seconds. Shots 0 to 5 are the missile racks.
        Assert.Equal(1, volleys.Take(6).Sum());
        Host.StepSeconds(rockets.TOTAL_TIME_ACTION);
        Assert.False(rockets.isShooting);
        // The cast drops any part of a beat. With a total of 3 seconds and a delay of 1, volleys
        // at 0, 1 and 2 make three, and a fourth may fall right at the end, hence the range from
        // beats to beats + 1.
        int beats = (int)(rockets.TOTAL_TIME_ACTION / rockets.timeShootDelay);
        Assert.InRange(volleys.Take(6).Sum(), beats, beats + 1);
        Assert.All(volleys.Skip(6), count => Assert.Equal(0, count));

        // Each pair of lanterns starts on its beat, three times, and the attack ends after the third turn.
        var curves = Action<MB2Z10CurveBulletAction>(warden);
        Only(warden, State.CurveBulletAction);
        Until(warden, State.CurveBulletAction, 4);
        // Cleared only once the curve attack has begun, so volleys of the missile salvo before it
        // do not count.
        Array.Clear(volleys);
        float turn = curves.timeBetweenGunTurn + curves.timeBetweenAttackTurn;
        Host.StepSeconds(curves.timeBetweenGunTurn * 0.5f);
        // Half a gap into the first turn, shots 6 and 7 are still streaming and 8 and 9 have not
        // started. The counters rise only when a shot finishes, so they are all zero and the next
        // line has to look at the shooting flags.
        Assert.Equal([0, 0, 0, 0], volleys.Skip(6).Take(4));
        Assert.True(warden.bulletController!.listWave[6].shooting && !warden.bulletController.listWave[8].shooting);
        // The half gap already stepped is taken off, so this stops 0.1 seconds before three full
        // turns have passed and the attack must still be running. The 1.2 seconds after it let the
        // last streams finish.
        Host.StepSeconds(3 * turn - curves.timeBetweenGunTurn * 0.5f - 0.1f);
        Assert.Equal((int)State.CurveBulletAction, StateOf(warden));
        Host.StepSeconds(1.2f);
        Assert.Equal([3, 3, 3, 3], volleys.Skip(6).Take(4));
        Assert.Equal([0, 0], volleys.Skip(10));
        Assert.True(warden.isAttacking);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void ACurveStreamIgnoresAStartWhileItFiresAndEveryShardTurnsDownAtTheSameMoment(float nextLineDelay)
    {
        var warden = Warden();
        // Keeps the warden on an attack that does not use this stream, so that the starts made by
        // hand here are the only ones.
        Only(warden, State.LaserParallel);
        var curve = (TestCurveWayBullet)warden.bulletController!.listWave[6];
        curve.m_nextLineDelay = nextLineDelay;
        // A set, because the same shard is met again in each frame it flies and must count once.
        var shards = new HashSet<MB2Z10CustomCurveBullet>();
        void Collect()
        {
            foreach (var bullet in PyxBulletManager.instance.Bullets)
                if (bullet is MB2Z10CustomCurveBullet { shooting: true } shard && bullet.Node.ActiveInHierarchy)
                    shards.Add(shard);
        }
        curve.timeRunningBeforeCallback = 1.2f;
        curve.StartShotCoroutine();
        Host.Step();
        Collect();
        // With a delay between lines, one shard leaves in the first step; with none, the whole
        // volley leaves together.
        Assert.Equal(nextLineDelay > 0 ? 1 : curve.m_bulletNum, shards.Count);
        // A start while the stream is still leaving the lantern is ignored.
        if (curve.shooting)
            curve.StartShotCoroutine();
        var turnedAt = new Dictionary<MB2Z10CustomCurveBullet, float>();
        float time = 0;
        for (; time < curve.timeRunningBeforeCallback + 0.4f; time += Clock.UnscaledDelta)
        {
            Host.Step();
            Collect();
            foreach (var shard in shards)
            {
                // TryAdd keeps the first moment a shard is seen with its new angle. Until then it
                // must hold the start angle exactly, so a shard that drifts gradually fails.
                if (shard.m_angle == TestCurveWayBullet.TurnAngle)
                    turnedAt.TryAdd(shard, time);
                else
                    Assert.Equal(curve.m_startAngle, shard.m_angle);
            }
        }
        Assert.Equal(curve.m_bulletNum, shards.Count);
        Assert.Equal(curve.m_bulletNum, turnedAt.Count);
        Assert.False(curve.shooting);
        var turns = turnedAt.Values.Order().ToList();
        if (nextLineDelay > 0)
        {
            // They turn together, give or take the frames by which each wait of the stream ran over.
            Assert.InRange(turns[0], curve.timeRunningBeforeCallback - 0.05f, curve.timeRunningBeforeCallback + 0.05f);
            Assert.InRange(turns[^1] - turns[0], 0, 0.15f);
        }
        else
        {
            // Leaving together, each later shard still waits a delay less, and so turns that much sooner.
            for (int i = 1; i < turns.Count; i++)
                Assert.InRange(turns[i] - turns[i - 1], curve.m_betweenDelay - 0.02f, curve.m_betweenDelay + 0.02f);
            // The last to turn is the first shard of the volley, the one that waits the full 1.2
            // seconds, so this expects a time between 1.15 and 1.25.
            Assert.InRange(turns[^1], curve.timeRunningBeforeCallback - 0.05f, curve.timeRunningBeforeCallback + 0.05f);
        }
    }

    [Fact]
    public void ClipEventsReachEveryListenerAndTheBoltsFlyWhateverTheAttack()
    {
        var warden = Warden();
        var relay = warden.animator!.Node.Get<MB2Z10AnimationEventHandler>()!;
        var heard = new List<EAnimationEvent>();
        relay.OnAnimationEventCallback += heard.Add;
        // Three clip calls give four events, as a call can raise more than one. Comparing the
        // whole list checks their number and order too.
        relay.atk();
        relay.atk2();
        relay.end();
        Assert.Equal(
            [
                EAnimationEvent.EVENT_ARROW_LEFT,
                EAnimationEvent.EVENT_SLASH_ATTACK,
                EAnimationEvent.EVENT_ARROW_RIGHT,
                EAnimationEvent.EVENT_SLASH_ATTACK_END,
            ],
            heard
        );
        // This does remove the listener, though it is a new delegate: two delegates made from the
        // same method of the same object are equal.
        relay.OnAnimationEventCallback -= heard.Add;

        // During the missile salvo, a bow's event still looses its bolts, and hands nothing to the blades.
        var volleys = CountVolleys(warden);
        Only(warden, State.RocketAction);
        Until(warden, State.RocketAction);
        relay.atk();
        Host.Step();
        relay.atk2();
        Host.Step();
        // Shots 10 and 11 are the left and right bows, each loosed once by its own clip call.
        Assert.Equal((1, 1), (volleys[10], volleys[11]));
        Assert.All(Action<MB2Z10SlashAction>(warden).hands, blade => Assert.False(blade.col.Enabled));

        // In the bolt attack itself, the clip looses both bows in turn, and the arms turn to the aircraft.
        Only(warden, State.ArrowAttack);
        Until(warden, State.ArrowAttack, 6);
        // The aircraft goes to the side away from the warden so that the arms have a wide angle to
        // turn. Straight below, the wanted angle would be near 0 and the check would say little.
        Hub.shipController!.Node.Position = new(
            warden.Node.Position.X > 0 ? PlayArea.Left + 0.5f : PlayArea.Right - 0.5f,
            -5
        );
        var bolts = Action<MB2Z10ArrowAttackAction>(warden);
        Array.Clear(volleys);
        Host.StepSeconds(2);
        Assert.True(volleys[10] >= 1 && volleys[11] >= 1);
        // An arm at angle 0 points down, hence the 90: an aircraft straight below lies at -90
        // degrees, which gives 0. The check then asks that at least half the turn is done, so for
        // 40 degrees the arm may be off by 20.
        float toShip = (Hub.shipController.Node.Position - bolts.leftHand.Position).Angle + 90;
        Assert.InRange(
            Math.Abs(Maths.DeltaAngle(bolts.leftHand.Angle, toShip)),
            0,
            Math.Abs(Maths.DeltaAngle(0, toShip)) / 2
        );
        // Changes the bag before the attack ends; otherwise the next draw would start the bolts
        // again and the checks for their end could fail.
        Only(warden, State.RocketAction);
        Host.StepSeconds(bolts.TIME_ACTION - 2 + 0.1f);
        Assert.False(bolts.isAttacking);
        Assert.All(bolts.goArrows, arrow => Assert.False(arrow.ActiveSelf));
    }

    [Fact]
    public void TheBladesCutOnlyBetweenASwingsEventsAndOnlyFromThreeToNineSecondsIn()
    {
        var warden = Warden();
        var slash = Action<MB2Z10SlashAction>(warden);
        var relay = warden.animator!.Node.Get<MB2Z10AnimationEventHandler>()!;
        var cuts = new List<(EAnimationEvent Event, bool Left, bool Right, int Id)>();
        // Handlers run in the order they were added, so this records the colliders as they stand
        // after the listeners added before it have reacted to the same event.
        relay.OnAnimationEventCallback += animEvent =>
            cuts.Add((animEvent, slash.hands[0].col.Enabled, slash.hands[1].col.Enabled, slash.slashActionId));
        Only(warden, State.HandSlash);
        Until(warden, State.HandSlash);
        Assert.False(warden.isMoveRandomly);
        Host.StepSeconds(MB2Z10SlashAction.Unfold - 0.1f);
        // An id of -1 means that no swing has been chosen yet. The blades are already shown at
        // this point but must not cut.
        Assert.Equal(-1, slash.slashActionId);
        Assert.DoesNotContain(cuts, cut => cut.Left || cut.Right);
        Assert.All(slash.hands, blade => Assert.True(blade.Node.ActiveSelf && !blade.col.Enabled));
        Host.StepSeconds(0.2f);
        Assert.InRange(slash.slashActionId, 0, 2);
        // The waits so far add up to Unfold + Slashing - 0.1, just inside the slashing; the next
        // 0.2 seconds carry the test just past its end.
        Host.StepSeconds(MB2Z10SlashAction.Slashing - 0.2f);
        Assert.True(slash.isActing);
        // While it slashes, it wanders low over the screen.
        Assert.InRange(warden.Node.Position.Y, -1.6f, 2.6f);
        Host.StepSeconds(0.2f);
        Assert.False(slash.isActing || slash.isMoveByAction);
        Assert.Equal((int)State.HandSlash, StateOf(warden));

        // Swing 0 uses the left blade, 1 the right and 2 both, so an id of 2 expects (true, true).
        // An id of -1 expects neither.
        foreach (var cut in cuts.Where(cut => cut.Event == EAnimationEvent.EVENT_SLASH_ATTACK))
            Assert.Equal((cut.Id is 0 or 2, cut.Id is 1 or 2), (cut.Left, cut.Right));
        Assert.All(
            cuts.Where(cut => cut.Event == EAnimationEvent.EVENT_SLASH_ATTACK_END),
            cut => Assert.False(cut.Left || cut.Right)
        );
        // Needed because the two checks above also pass when no event was recorded.
        Assert.Contains(cuts, cut => cut.Event == EAnimationEvent.EVENT_SLASH_ATTACK && (cut.Left || cut.Right));

        // The attack ends two seconds after the first step that finds the slashing over.
        Host.StepSeconds(MB2Z10SlashAction.FoldAway + slash.timeShootDelay + 0.1f);
        Assert.True(warden.isMoveRandomly);
        Assert.All(slash.hands, blade => Assert.False(blade.Node.ActiveSelf || blade.col.Enabled));
    }

    [Fact]
    public void ThePikeStrikeLinesUpWithTheAircraftAsItBeginsAndDoesNotFollowIt()
    {
        var warden = Warden();
        var strike = Action<MB2Z10HandAttackAction>(warden);
        var ship = Hub.shipController!.Node;
        ship.Position = new(2, -4);
        Only(warden, State.HandAttack);
        Until(warden, State.HandAttack);
        float height = warden.Node.Position.Y;
        // Moved only after the strike has begun. A warden that kept following would end near -2,
        // while one that fixed its target at the start stops at 2.
        ship.Position = new(-2, -4);
        Host.StepSeconds(MB2Z10HandAttackAction.LineUpSeconds + 0.05f);
        Assert.Equal(2, warden.Node.Position.X, 0.05f);
        Assert.Equal(height, warden.Node.Position.Y, 0.05f);
        Assert.All(strike.hands, pike => Assert.True(pike.Node.ActiveSelf));
        Host.StepSeconds(1);
        Assert.Equal(2, warden.Node.Position.X, 0.05f);
        Assert.False(warden.isMoveRandomly);
        // Together with the waits above, this comes to 0.15 seconds past the line-up and the
        // strike, so the arms must be stowed and free roaming back.
        Host.StepSeconds(MB2Z10HandAttackAction.StrikeSeconds - 0.9f);
        Assert.True(warden.isMoveRandomly);
        Assert.All(strike.hands, pike => Assert.False(pike.Node.ActiveSelf));
    }

    [Fact]
    public void TheLancesTrackTheAircraftTheCrownSweepsByItsCountAndBothStowWhenDone()
    {
        var warden = Warden();
        var lances = Action<MB2Z10LaserParallelAction>(warden);
        var ship = Hub.shipController!.Node;
        ship.Position = new(warden.Node.Position.X > 0 ? PlayArea.Left + 0.5f : PlayArea.Right - 0.5f, -5);
        Only(warden, State.LaserParallel);
        Until(warden, State.LaserParallel);
        // Stops at four fifths of the attack, while the beams still burn and the mounts have had
        // time to turn. The last fifth is stepped below.
        Host.StepSeconds(lances.TIME_ACTION * 0.8f);
        Assert.True(lances.isActiveLaser);
        foreach (var mount in lances.bodyGuns)
        {
            float toShip = (ship.Position - mount.Position).Angle + 90;
            Assert.InRange(
                Math.Abs(Maths.DeltaAngle(mount.Angle, toShip)),
                0,
                Math.Abs(Maths.DeltaAngle(0, toShip)) / 2
            );
        }
        Only(warden, State.RocketAction);
        Host.StepSeconds(lances.TIME_ACTION * 0.2f + 0.3f);
        Assert.All(lances.lasers, beam => Assert.False(beam.Node.ActiveSelf));
        Assert.All(lances.bodyGuns, mount => Assert.Equal(0, mount.Angle, 0.01f));

        var crown = Action<MB2Z10LaserClusterAction>(warden);
        Only(warden, State.LaserCluster);
        Until(warden, State.LaserCluster, 4);
        Host.StepSeconds(0.05f);
        // The count goes up as a sweep begins and selects its three angles, so it reads 1 during
        // the first sweep and 2 after one more timeRotate.
        Assert.Equal(1, crown.index);
        Assert.Equal((0f, -6f, -12f), (crown.randomRange1, crown.randomRange2, crown.randomRange3));
        Host.StepSeconds(crown.timeRotate);
        Assert.Equal(2, crown.index);
        Assert.Equal((-15f, 2f, 10f), (crown.randomRange1, crown.randomRange2, crown.randomRange3));
        Host.StepSeconds(0.6f);
        // The mirrored pair of the middle turns apart, towards -15 and +15.
        Assert.True(
            Maths.DeltaAngle(0, crown.laserGuns[0].Angle) < -8 && Maths.DeltaAngle(0, crown.laserGuns[1].Angle) > 8
        );
        Only(warden, State.RocketAction);
        // The 1.7 is taken off for the time already stepped in this attack, so it has to change
        // along with the waits above.
        Host.StepSeconds(crown.TIME_ACTION - 1.7f + 0.3f);
        Assert.All(crown.lasers, beam => Assert.False(beam.Node.ActiveSelf));
        Assert.All(crown.laserGuns, mount => Assert.Equal(0, mount.Angle, 0.01f));
        // Its count runs on from one use of the attack to the next.
        Only(warden, State.LaserCluster);
        int before = crown.index;
        Until(warden, State.LaserCluster, 4);
        Host.StepSeconds(0.05f);
        Assert.True(crown.index >= before);
    }

    [Theory]
    [InlineData(State.LaserParallel)]
    [InlineData(State.LaserCluster)]
    [InlineData(State.HandAttack)]
    [InlineData(State.HandSlash)]
    [InlineData(State.ArrowAttack)]
    public void ALifeThatEndsInMidAttackLeavesTheNextOneWhole(State attack)
    {
        var warden = Warden();
        // Beams that outlast the death, and a strike felled as it lines up.
        foreach (
            var beams in warden.FsmBoss.stateMap.Values.SelectMany(state => state.actions).OfType<MB2Z10LaserAction>()
        )
            beams.TIME_ACTION = 10;
        Only(warden, attack);
        Until(warden, attack);
        Host.StepSeconds(attack == State.HandAttack ? 0.5f : 1.5f);
        Beat(warden);
        Host.StepUntil(() => !Hub.listEnemy.Contains(warden), timeoutSeconds: 6);

        var again = Warden();
        // The next life must be the same object, or leftovers of the interrupted attack could not
        // show up in the checks that follow.
        Assert.Same(warden, again);
        var lasers = warden.FsmBoss.stateMap.Values.SelectMany(state => state.actions).OfType<MB2Z10LaserAction>();
        Assert.All(lasers.SelectMany(action => action.lasers), beam => Assert.False(beam.Node.ActiveSelf));
        var bolts = Action<MB2Z10ArrowAttackAction>(warden);
        Assert.All(
            (Node[])[bolts.leftHand, bolts.rightHand],
            arm => Assert.Equal(0, Maths.DeltaAngle(0, arm.LocalAngle), 0.5f)
        );
        var strikers = Action<MB2Z10HandAttackAction>(warden).hands.Concat(Action<MB2Z10SlashAction>(warden).hands);
        Assert.All(strikers, hand => Assert.False(hand.Node.ActiveSelf));
        // Nothing timed in the last life moves it: its entry has brought it to where the fight begins.
        Assert.InRange(Vector2.Distance(warden.Node.Position, new(0, 3.5f)), 0, 0.4f);
    }

    /// <summary>
    /// The flag reverses the order in which OpenHull breaks the parts, and the loop repeats the
    /// fight on the pooled warden, so a count or flag left from the first win would spoil the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItIsBeatenWhicheverPartFallsFirstPaysOnceAndASecondFightFromThePoolIsWonToo(bool isReversed)
    {
        var warden = Warden();
        for (int fight = 0; fight < 2; fight++)
        {
            // The hull takes nothing while a part stands.
            float hp = warden.hp;
            // The hit equals its whole health, so it would kill the warden if any of it got
            // through.
            warden.HP(hp);
            Assert.Equal(hp, warden.hp);

            OpenHull(warden, isReversed);
            // Worked out after the parts have fallen, so that anything they pay is already in the
            // totals and only the warden's own reward is added.
            var paid = (Hub.data.coin + warden.coin, Hub.data.score + warden.score, Hub.data.numEnemyDie + 1);
            warden.HP(warden.hp);
            Assert.True(warden.isDie && warden.objBreak!.ActiveSelf);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            // A hit on a warden that is already beaten must neither pay again nor hurry its
            // leaving.
            warden.HP(warden.hpMax);
            Host.StepSeconds(2);
            Assert.Contains(warden, Hub.listEnemy);
            var left = paid;
            for (int frame = 0; frame < 120 && Hub.listEnemy.Contains(warden); frame++)
            {
                // Read before each step, so at the end it holds the totals from just before the
                // step in which the warden left. Only that step has to leave them unchanged.
                left = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
                Host.Step();
            }
            Assert.DoesNotContain(warden, Hub.listEnemy);
            Assert.Equal(left, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));

            var again = Warden();
            Assert.Same(warden, again);
            Assert.False(warden.isDie || warden.objBreak.ActiveSelf);
            Assert.Equal(4, warden.countGuns);
            Assert.All(Action<MB2Z10LaserClusterAction>(warden).lasers, beam => Assert.False(beam.Node.ActiveSelf));
        }
    }
}
