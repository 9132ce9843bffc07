/*
 * Fights the crab by stepping the level and reading the boss's state machine, parts, shots and
 * beams between steps. Most tests take a crab from Crab(), narrow its draw to one attack with
 * Only, and wait with Until for that state, so that the times that follow count from the attack's
 * start. Action reaches the object behind a state, to read it or to shorten its attack. Only
 * steers the next draw and does not cut short an attack under way. The last two tests turn to the
 * mini crab's blast timer and the missile strike.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Crab;
using Lumora.Game.Enemies.Hazards;
using State = Lumora.Game.Enemies.Bosses.Crab.EAttackStateBossCrab;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The crab of the Crystal Abyss, fought in a running level, with its mini crabs and the missile strike.</summary>
public sealed class BossCrabTests : BossTest
{
    /// <summary>
    /// A spot far below the fight, given to Hurts while there is no beam, shot or mini crab to
    /// touch.
    /// </summary>
    private static readonly Vector2 Away = new(0, -60);

    private BossCrabController Crab() => Boss<BossCrabController>(TypeEnemy.BossCrab);

    private static int StateOf(BossCrabController crab) => crab.FsmBoss.GetCurrentState();

    /// <summary>
    /// Takes the first action of the state, so the attack must stay at index 0. A state with
    /// another type there fails on the cast.
    /// </summary>
    private static T Action<T>(BossCrabController crab, State state)
        where T : FSMActionBoss => (T)crab.FsmBoss.StateOf((int)state)!.actions[0];

    // From the next draw on, the crab plays only this attack.
    private static void Only(BossCrabController crab, State state)
    {
        crab.listAttackActions.Clear();
        crab.listAttackActions.Add((int)state);
        // What is left of the current pass must go too, or the next draw could still come from the
        // old attacks.
        crab.tmpAttackActions.Clear();
    }

    /// <summary>
    /// A short limit makes the wait a check of pace, as where the next attack must follow within
    /// one delay.
    /// </summary>
    private void Until(BossCrabController crab, State state, float seconds = 20) =>
        Host.StepUntil(() => StateOf(crab) == (int)state, timeoutSeconds: seconds);

    /// <summary>
    /// A dead mini crab can still be in the list, so it is passed over. The result is null while
    /// none is alive, and callers then fall back to Away.
    /// </summary>
    private static MiniCrabController? LiveMiniCrab() =>
        Hub.listEnemy.OfType<MiniCrabController>().FirstOrDefault(mini => !mini.isDie);

    [Fact]
    public void ItWalksInShutThenRoamsAndEachPassOfTheBagPlaysTheSevenAttacksOnce()
    {
        // Spawned at the entrance directly, so that the loop can watch the entry frame by frame.
        var crab = Spawn<BossCrabController>(TypeEnemy.BossCrab, Entrance);
        for (int frame = 0; !crab.isAppearDone; frame++)
        {
            // Without this limit an entry that never ended would hang the test instead of failing
            // it.
            Assert.True(frame < 60 * 20, "the entry ends");
            Assert.Equal((int)State.MoveStart, StateOf(crab));
            Assert.All(crab.listGuns, part => Assert.False(part.col!.Enabled));
            Assert.False(crab.col!.Enabled);
            Host.Step();
        }
        Assert.True(crab.isEntryDone);
        Assert.InRange(Vector2.Distance(crab.Node.Position, new(0, 3.6f)), 0, 0.4f);
        Assert.All(crab.listGuns, part => Assert.True(part.col!.Enabled));

        // Short attacks and no delay, so that the test sees two passes of the bag.
        crab.TIME_DELAY_RANDOM_ATTACK = 0.05f;
        Action<CrabGunLazeEyes>(crab, State.Attack_Laze_Eyes).TIME_ACTION = 0.2f;
        Action<CrabGunLazeLegs>(crab, State.Attack_Laze_Legs).TIME_ACTION = 0.2f;
        Action<CrabGunBalloons>(crab, State.Attack_Bubble).TIME_ACTION = 0.2f;
        Action<CrabSpawnEnemy>(crab, State.Attack_Spawn_Enemy).TIME_ACTION = 0.2f;
        var drawn = new List<int>();
        int last = crab.currentAttack;
        Host.StepUntil(
            () =>
            {
                // The crab never drifts off its roaming area, as its row's speed of 0 keeps it from sinking.
                Assert.InRange(crab.Node.Position.Y, 1.6f, PlayArea.Top);
                // An attack is noted when currentAttack changes to a value above zero, not on
                // every frame it lasts: 3, 3, 5 gives 3 and 5. The drawn.Count == 0 part catches a
                // first attack whose number was already in place when last was read.
                if (crab.currentAttack != last || crab.isAttacking && drawn.Count == 0)
                {
                    if (crab.currentAttack > 0 && (drawn.Count == 0 || crab.currentAttack != last))
                        drawn.Add(crab.currentAttack);
                    last = crab.currentAttack;
                }
                return drawn.Count >= 14;
            },
            timeoutSeconds: 120
        );
        // Sorting each half leaves the order within a pass free, while a repeated or missing
        // attack still fails. Fourteen draws are two passes of seven.
        int[] seven = [1, 2, 3, 4, 5, 6, 7];
        Assert.Equal(seven, drawn.Take(7).Order());
        Assert.Equal(seven, drawn.Skip(7).Take(7).Order());
    }

    [Theory]
    [InlineData(State.Attack_Gun_Rocket)]
    [InlineData(State.Attack_Bullet_Snake)]
    [InlineData(State.Attack_Laze_Eyes)]
    [InlineData(State.Attack_Laze_Legs)]
    [InlineData(State.Attack_Bubble)]
    [InlineData(State.Attack_Spawn_Enemy)]
    [InlineData(State.Attack_Pincers)]
    public void EachAttackHurtsTheAircraft(State attack)
    {
        var crab = Crab();
        Only(crab, attack);
        Until(crab, attack);
        // Each case names the place where its attack must hit. Most pass a function that looks the
        // place up anew, because beams, shots and mini crabs move.
        switch (attack)
        {
            case State.Attack_Laze_Eyes:
                var eye = Action<CrabGunLazeEyes>(crab, attack).lasers[0];
                Assert.True(Hurts(() => eye.Node.ToWorld(new(0, -4)), 3));
                break;
            case State.Attack_Laze_Legs:
                var leg = Action<CrabGunLazeLegs>(crab, attack).lasers[2];
                // The leg beam stays dark at first, so the aircraft keeps away until the beam is
                // on and then sits 3 units along it.
                Assert.True(Hurts(() => leg.Node.ActiveInHierarchy ? leg.Node.ToWorld(new(0, -3)) : Away, 5));
                break;
            case State.Attack_Spawn_Enemy:
                Assert.True(Hurts(() => LiveMiniCrab()?.Node.Position ?? Away, 10));
                break;
            case State.Attack_Pincers:
                // Worked out once, as the attack starts, so the aircraft holds one spot 1.2 to the
                // side and 3 below the crab.
                var strikeAt = crab.Node.Position + new Vector2(1.2f, -3);
                Assert.True(Hurts(() => strikeAt, 4));
                break;
            default:
                Assert.True(Hurts(() => FiredBy(crab)?.Node.Position ?? Away, 6));
                break;
        }
    }

    [Fact]
    public void TheVolleysSnakesAndBubblesFireTheirShotsOnTheirBeats()
    {
        var crab = Crab();
        var shots = crab.bulletController!.listWave;
        // Bullets fired by each shot of the set.
        var fired = new int[shots.Count];
        for (int i = 0; i < shots.Count; i++)
        {
            // A for loop has one i for all its lambdas. Without this copy every callback would use
            // the final i, which is past the end of fired.
            int index = i;
            shots[i].m_shotFiredCallbackEvents.Add(() => fired[index]++);
        }

        Only(crab, State.Attack_Gun_Rocket);
        Until(crab, State.Attack_Gun_Rocket);
        // The first six shots fire together: one bullet each by 0.2 s and three each by 1.2 s.
        Host.StepSeconds(0.2f);
        Assert.Equal([1, 1, 1, 1, 1, 1], fired.Take(6));
        Host.StepSeconds(1);
        Assert.Equal([3, 3, 3, 3, 3, 3], fired.Take(6));
        Assert.Equal((int)State.Attack_Gun_Rocket, StateOf(crab));
        // The turn ends 2.5 s after the attack began, and the next one follows the delay.
        Only(crab, State.Attack_Bullet_Snake);
        Until(crab, State.Attack_Bullet_Snake, 3);
        // Shots 6 to 11 are the snakes. The first three have started by 1.6 s and the rest by 3.2
        // s.
        Host.StepSeconds(1.6f);
        Assert.Equal([true, true, true, false, false, false], fired.Skip(6).Take(6).Select(count => count > 0));
        Host.StepSeconds(1.6f);
        Assert.All(fired.Skip(6).Take(6), count => Assert.True(count > 0));
        Assert.Equal(0, fired[BossCrabController.BubbleShot]);
        // Still three each, so the rocket shots added nothing after their third volley.
        Assert.Equal([3, 3, 3, 3, 3, 3], fired.Take(6));

        Only(crab, State.Attack_Bubble);
        Until(crab, State.Attack_Bubble, 4);
        var bubbles = Action<CrabGunBalloons>(crab, State.Attack_Bubble);
        int perSpray = shots[BossCrabController.BubbleShot].m_bulletNum;
        // With n bullets to a spray, the count is 1 to n at 0.45 of TIME_ACTION and n + 1 to 2n at
        // 0.95. The second spray therefore starts between the two readings, and no third one has
        // begun.
        Host.StepSeconds(bubbles.TIME_ACTION * 0.45f);
        Assert.InRange(fired[BossCrabController.BubbleShot], 1, perSpray);
        Host.StepSeconds(bubbles.TIME_ACTION * 0.5f);
        Assert.InRange(fired[BossCrabController.BubbleShot], perSpray + 1, 2 * perSpray);
    }

    [Fact]
    public void TheLegBeamsWarnASecondInSweepFromTheOddAnglesAndGoOutASecondAfterTheirTime()
    {
        var crab = Crab();
        var legs = Action<CrabGunLazeLegs>(crab, State.Attack_Laze_Legs);
        Only(crab, State.Attack_Laze_Legs);
        Until(crab, State.Attack_Laze_Legs);
        // Readings at 0.9 s and 1.1 s close in on the one-second warning from both sides.
        Host.StepSeconds(0.9f);
        Assert.All(legs.lasers, beam => Assert.False(beam.Node.ActiveSelf));
        Host.StepSeconds(0.2f);
        Assert.All(legs.lasers, beam => Assert.True(beam.Node.ActiveSelf));
        Assert.Equal((-10f, -30f, -25f), (legs.randomRange1, legs.randomRange2, legs.randomRange3));
        Assert.All(legs.tranLegs, leg => Assert.True(leg.IsTakenOver));
        // The beam warns before its collider opens.
        Assert.False(legs.lasers[0].Node.Get<BoxCollider>()!.Enabled);
        // The leg heads for the negated angle, here 10 degrees, and must be nearer to it 0.3 s
        // later.
        float before = Math.Abs(Maths.DeltaAngle(legs.tranLegs[1].Node.Angle, -legs.randomRange1));
        Host.StepSeconds(0.3f);
        Assert.True(Math.Abs(Maths.DeltaAngle(legs.tranLegs[1].Node.Angle, -legs.randomRange1)) < before);
        Host.StepSeconds(0.5f);
        Assert.True(legs.lasers[0].Node.Get<BoxCollider>()!.Enabled);

        // The steps so far add up to 0.9 + 0.2 + 0.3 + 0.5 = 1.9 s, so this one ends at
        // TIME_ACTION + 1 s after the attack began.
        Host.StepSeconds(legs.TIME_ACTION - 0.9f);
        Assert.All(legs.lasers, beam => Assert.False(beam.Node.ActiveSelf));
        Assert.All(legs.tranLegs, leg => Assert.False(leg.IsTakenOver));
        Assert.Equal(1, crab.speedMoveRandom);
    }

    [Fact]
    public void PincersStrikeOnTheAircraftsSideOnlyWithAStandingHandAndWithNoneTheAttackEndsAtOnce()
    {
        var crab = Crab();
        var pincers = Action<CrabAttackPincers>(crab, State.Attack_Pincers);
        Only(crab, State.Attack_Pincers);
        // Placed before the attack starts, since the hand is checked as soon as the state is
        // reached. An aircraft at the left edge is met by the right hand.
        Hub.shipController!.Node.Position = new(PlayArea.Left + 0.5f, -3);
        Until(crab, State.Attack_Pincers);
        Assert.False(pincers.isUsingLeftHand);
        Assert.True(crab.isStopMoving);

        Assert.True(pincers.isStriking);

        // The right hand falls in mid-strike, which ends the strike; whatever the side, the left one strikes next.
        pincers.rightHandPart!.HP(pincers.rightHandPart.hp);
        Host.Step(2);
        Assert.False(pincers.isStriking);
        Host.StepUntil(() => pincers.isStriking, timeoutSeconds: 6);
        Assert.True(pincers.isUsingLeftHand);

        pincers.leftHandPart!.HP(pincers.leftHandPart.hp);
        Host.Step(2);
        Assert.False(pincers.isStriking);
        // With no hand the attack ends as it begins, and the turns go on.
        Host.StepSeconds(3 * (crab.TIME_DELAY_RANDOM_ATTACK + 0.1f));
        Assert.False(pincers.isStriking);
        Assert.True(crab.isAttacking);
        Assert.Equal((int)State.Attack_Pincers, StateOf(crab));
    }

    [Fact]
    public void AnAttackThatEndsOutOfPlayHaltsTheCycleUntilPlayResumes()
    {
        var crab = Crab();
        Only(crab, State.Attack_Gun_Rocket);
        Until(crab, State.Attack_Gun_Rocket);
        Hub.isActionIngame = false;
        // Longer than the 2.5 s turn, so the attack runs out while play is off. The machine then
        // rests in its old state with isAttacking down.
        Host.StepSeconds(3.5f);
        Assert.False(crab.isAttacking);
        Assert.Equal((int)State.Attack_Gun_Rocket, StateOf(crab));

        // The flag goes up and the draw is narrowed before the event is raised, because the event
        // restarts the cycle at once, as the next check shows.
        Hub.isActionIngame = true;
        Only(crab, State.Attack_Bullet_Snake);
        EventManager.Instance.Raise(new EventStartIngameState());
        Assert.True(crab.isAttacking);
        // A second resume while the turn runs starts no other.
        EventManager.Instance.Raise(new EventStartIngameState());
        Until(crab, State.Attack_Bullet_Snake, crab.TIME_DELAY_RANDOM_ATTACK + 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItIsBeatenWhicheverPartFallsFirstPaysOnceAndASecondFightFromThePoolIsWonToo(bool isReversed)
    {
        var crab = Crab();
        for (int fight = 0; fight < 2; fight++)
        {
            // The shell takes nothing while a part stands.
            float hp = crab.hp;
            crab.HP(hp);
            Assert.Equal(hp, crab.hp);

            OpenHull(crab, isReversed);
            // Expected totals are taken after the parts have fallen and before the killing hit, so
            // they hold the pay for the crab alone.
            var paid = (Hub.data.coin + crab.coin, Hub.data.score + crab.score, Hub.data.numEnemyDie + 1);
            crab.HP(crab.hp);
            // The kill is in as the level tests for victory, which is at once.
            Assert.True(crab.isDie && crab.objBreak!.ActiveSelf);
            Assert.Equal(paid, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));
            // A further hit on the wreck must not disturb its exit: 2 s later it is still listed.
            crab.HP(crab.hpMax);
            Host.StepSeconds(2);
            Assert.Contains(crab, Hub.listEnemy);
            // The level goes on around the wreck, so what its leaving pays is read around that frame alone.
            var left = paid;
            for (int frame = 0; frame < 120 && Hub.listEnemy.Contains(crab); frame++)
            {
                // Read anew before each step, so when the loop ends left holds the totals from
                // just before the frame in which the crab went.
                left = (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie);
                Host.Step();
            }
            Assert.DoesNotContain(crab, Hub.listEnemy);
            Assert.Equal(left, (Hub.data.coin, Hub.data.score, Hub.data.numEnemyDie));

            // The pool hands back the same object, so death flag, wreck and part count must all be
            // reset for the second round to be winnable.
            var again = Crab();
            Assert.Same(crab, again);
            Assert.False(crab.isDie || crab.objBreak.ActiveSelf);
            Assert.Equal(6, crab.countGuns);
        }
    }

    [Fact]
    public void AMiniCrabShotDownAndLetOutAgainIgnoresItsEarlierLifesBlastTimer()
    {
        var crab = Crab();
        var spawn = Action<CrabSpawnEnemy>(crab, State.Attack_Spawn_Enemy);
        var mini = spawn.SpawnMiniSpider();
        Assert.True(mini.isSpawnByEnemy);
        Assert.Equal(spawn.damage, mini.damage);
        Host.StepUntil(() => mini.currentState == EStateMiniCrab.FollowPlayer, timeoutSeconds: 10);
        // Uses up half of the blast timer in the first life, leaving the other half to run on into
        // the second.
        Host.StepSeconds(mini.timeAutoExplosion / 2);
        int kills = Hub.data.numEnemyDie;
        mini.HP(mini.hp);
        Assert.True(mini.isDie);
        // A mini crab let out by the boss adds nothing to the kill count.
        Assert.Equal(kills, Hub.data.numEnemyDie);

        var next = spawn.SpawnMiniSpider();
        Assert.Same(mini, next);
        // A walk far enough to outlast the old timer, which would have set off the blast on the way.
        Hub.shipController!.Node.Position = new(PlayArea.Left + 0.5f, PlayArea.Bottom + 1);
        next.InitMove(new(2.5f, next.Node.Position.Y + next.speedMove * 0.5f * mini.timeAutoExplosion));
        // The old timer had half its time left, so 0.75 of the full time goes well past it. With a
        // timer of 8 s, 4 s were left and 6 s are stepped.
        Host.StepSeconds(mini.timeAutoExplosion * 0.75f);
        Assert.False(next.isDie);
        Assert.Equal(EStateMiniCrab.InitMove, next.currentState);

        // Left to run, its own timer blows it up, and the blast hurts the aircraft beside it.
        Assert.True(Hurts(() => next.isDie ? Away : next.Node.Position + new Vector2(0.3f, 0), 12));
        Host.StepUntil(() => next.isDie, timeoutSeconds: 8);
    }

    [Fact]
    public void AStrikeHurtsWithinItsRadiusInclusiveAndCountsAsAKillHitOrNot()
    {
        // The first pass puts the aircraft exactly on the blast radius, where it must be hurt, and
        // the second 0.01 outside, where it must not.
        foreach (float beyond in (float[])[0, 0.01f])
        {
            var strike = Spawn<RocketWarning>(TypeEnemy.RocketWarning, Aside);
            Assert.True(strike.objWarning.ActiveSelf);
            Assert.InRange(strike.target.Y, PlayArea.Bottom + 0.5f, 1);
            Host.StepSeconds(strike.timeWarning - 0.1f);
            Assert.False(strike.isMoveRocket);
            Host.StepSeconds(0.2f);
            Assert.True(strike.isMoveRocket && !strike.objWarning.ActiveSelf);

            var ship = Hub.shipController!;
            // Both protections come off so that a hit can show, and the huge health lets the
            // aircraft survive it.
            ship.parameterShip.isImperishable = false;
            ship.shipData.isShieldWhenRivive = false;
            ship.maxHp = ship.currentHp = 1_000_000;
            var at = strike.target + new Vector2(strike.radiusExplosion + beyond, 0);
            var before = (Hub.data.score, Hub.data.numEnemyDie);
            for (int frame = 0; frame < 240 && !strike.isDie; frame++)
            {
                // The rest of the level can score as well, so the totals are read before every
                // step and compare only across the frame of the blast. The aircraft is put back
                // each time so that it cannot drift off the radius.
                before = (Hub.data.score, Hub.data.numEnemyDie);
                ship.Node.Position = at;
                Host.Step();
            }
            Assert.True(strike.isDie);
            Assert.Equal(beyond == 0, ship.currentHp < ship.maxHp);
            // Score and kill are paid in both passes, even when the blast misses.
            Assert.Equal((before.score + strike.score, before.numEnemyDie + 1), (Hub.data.score, Hub.data.numEnemyDie));
            // The aircraft is protected and whole again before the next strike is awaited.
            ship.parameterShip.isImperishable = true;
            ship.currentHp = ship.maxHp;
        }
    }
}
