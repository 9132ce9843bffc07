/*
 * Runs the dragon in a stepped level and checks the loop its turns follow: a course moves the head
 * as the tween in dragon.tweener, the attack plays, and the attack's end puts the next course's
 * tween in that field. The tests therefore read the end of a turn from dragon.tweener no longer
 * being the tween they noted earlier. Start forces a chosen attack in place of a drawn one,
 * HurtsNow samples what could harm the aircraft at that moment, and Action and Segments reach the
 * attack objects and the chain behind the head. Level state comes through Hub, so a test that
 * holds play must also resume it.
 */
using Lumora.Game.Enemies.Bosses.BigBossZone11;
using Attack = Lumora.Game.Enemies.Bosses.BigBossZone11.BigBossZone11Controller.EAttackAction;
using PartType = Lumora.Game.Enemies.Bosses.BigBossZone11.BigBossZone11Part.DragonPartType;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The great iron dragon of the citadel, fought in a running level: its chain, its courses and its attacks.</summary>
public sealed class BigBossZone11Tests : BossTest
{
    /// <summary>
    /// One Host.Step is counted as this many seconds, so frame counts convert to time and
    /// tolerances are given in frames.
    /// </summary>
    private const float Frame = 1f / 60;

    private BigBossZone11Controller Dragon() => Boss<BigBossZone11Controller>(TypeEnemy.BigBossZone11);

    /// <summary>
    /// Takes the first action of the state, so T must be that action's type: a different type fails
    /// the cast, and a state id the machine lacks fails on the null.
    /// </summary>
    private static T Action<T>(BigBossZone11Controller dragon, Attack state)
        where T : FSMActionBoss => (T)dragon._fsm.StateOf((int)state)!.actions[0];

    /// <summary>
    /// Skips index 0 because the head is the first entry of its own chain. The sequence is lazy, so
    /// it reads the list as it stands when enumerated.
    /// </summary>
    private static IEnumerable<BigBossZone11Part> Segments(BigBossZone11Controller dragon) =>
        dragon.listBossParts.Skip(1).Cast<BigBossZone11Part>();

    // The course under way gives way to the attack under test, as it does once the head arrives.
    private static void Start(BigBossZone11Controller dragon, Attack attack)
    {
        // Killed first, so that the old course cannot arrive later and start an attack of its own.
        // The killed tween stays in the field, which the loops that wait for the field to change
        // rely on.
        dragon.tweener?.Kill();
        switch (attack)
        {
            // The argument is the side: true brings the body decoy in from the left, to rest at x
            // = -6, and false mirrors it to x = 6.
            case Attack.BodyShurikenBullet:
                dragon.OnShurikenAction!(true);
                break;
            case Attack.EyeLaser:
                dragon.OnEyeLaserAction!();
                break;
            default:
                dragon.HandleBossAction((int)attack);
                break;
        }
    }

    // What of the dragon's can hurt the aircraft now: its bullets, its beams, its clones' bodies.
    private static bool HurtsNow(BigBossZone11Controller dragon)
    {
        // The tag keeps out bullets that are not hostile, and the atk test keeps out those that
        // would do nothing on a hit.
        bool bullets = PyxBulletManager.instance.Bullets.Any(bullet =>
            bullet.Node.ActiveInHierarchy && bullet.Node.Tag == Tags.EnemyBullet && bullet.atk > 0
        );
        var eyes = Action<BBZ11LaserEyesAction>(dragon, Attack.EyeLaser);
        bool beams = eyes.lasers.Exists(laser => laser.Node.ActiveInHierarchy && laser.damage > 0);
        // A clone counts only if its turning node carries contact damage above zero and its
        // position passes the target check, so one still waiting outside does not make an attack
        // look harmful.
        bool clones = dragon.listFakeParts.Exists(clone =>
            clone.RotOf.Get<BBZ11PartContactDamage>() is { damage: > 0 }
            && Helper.isCheckEnemyTarget(clone.RotOf.Position)
        );
        return bullets || beams || clones;
    }

    [Fact]
    public void ItLaysItsChainShutAndOpensItAsItsEntryCourseBegins()
    {
        var dragon = Spawn<BigBossZone11Controller>(TypeEnemy.BigBossZone11, Entrance);
        var parts = dragon.listBossParts;
        Assert.Equal(dragon.totalPartNum, parts.Count);
        Assert.Same(dragon, parts[0]);
        for (int i = 1; i < parts.Count; i++)
        {
            var part = (BigBossZone11Part)parts[i];
            // The order of the cases matters: the first and last segments are settled before
            // parity is looked at. In a chain of 12, index 1 is the arm, 2 a body, 3 a gun, 10 a
            // body, and 11 the tail although it is odd.
            var expected =
                i == 1 ? PartType.Arm
                : i == parts.Count - 1 ? PartType.Tail
                : i % 2 == 0 ? PartType.Body
                : PartType.BodyGun;
            Assert.Equal(expected, part.partType);
            // The gap is added to Y, so the chain is laid upwards from the head, with its own
            // spacing between head and arm.
            float gap = i == 1 ? BigBossZone11Controller.ArmGap : BigBossZone11Controller.SegmentGap;
            Assert.Equal(parts[i - 1].Node.Position + new Vector2(0, gap), part.Node.Position);
            Assert.Equal((0f, -i), (part.hp, part.sortGroup!.order));
            Assert.False(part.col!.Enabled);
            // Every fourth segment bursts with the head's blast, which the segment carries.
            if (i % 4 == 0)
                Assert.Same(part.Node, part.explosion.objExploDie!.Parent);
        }
        Assert.Same(parts[1], dragon._armPart);
        // Odd indexes from 3 up to the one before the tail. Index 1 is odd too but is the arm,
        // hence i > 1.
        Assert.Equal(parts.Where((_, i) => i > 1 && i < parts.Count - 1 && i % 2 == 1), dragon._bodyGunParts);
        Assert.False(dragon.col!.Enabled);
        Assert.Null(dragon.tweener);
        // A course lasts its length divided by the row's speed.
        Assert.True(dragon.moveSpeed > 0);

        // A tenth of a second later the entry course starts and everything opens; only the head takes harm.
        Host.StepSeconds(BigBossZone11Controller.BuildSeconds + 2 * Frame);
        Assert.True(dragon.isEntryDone && dragon.isMoving);
        Assert.Equal((int)Attack.MoveStart, dragon.currentActionId);
        Assert.True(dragon.col.Enabled);
        Assert.All(Segments(dragon), part => Assert.True(part.col!.Enabled));
        var arm = dragon._armPart!;
        // The hit exceeds the arm's full hit points, so a reading of exactly 0 also shows that hp
        // does not go negative.
        arm.HP(arm.hpMax + 1000);
        Assert.Equal(0, arm.hp);
        float hp = dragon.hp;
        dragon.HP(10);
        Assert.Equal(hp - 10, dragon.hp);

        // The chain follows the head, and the tail turns exactly as the piece ahead of it.
        Host.StepSeconds(1);
        Assert.Equal(BigBossZone11Controller.RotOf(parts[^2]).Angle, BigBossZone11Controller.RotOf(parts[^1]).Angle);
        Assert.InRange(Vector2.Distance(parts[1].Node.Position, dragon.Node.Position), 0.1f, 1);
        Assert.False(Hub.data.isActiveTimePlay);

        // At the entry course's end the clock starts and the first attack of a pass is drawn.
        Host.StepUntil(() => dragon.currentActionId is > 0, timeoutSeconds: 15);
        Assert.True(Hub.data.isActiveTimePlay);
        // A pass holds six attacks, so the first draw leaves five, and the one drawn is no longer
        // among them.
        Assert.Equal(5, dragon.tmpAttackActions.Left.Count);
        Assert.DoesNotContain(dragon.currentActionId, dragon.tmpAttackActions.Left);
    }

    [Theory]
    // Six balls 0.45 s apart, a frame and 1.5 s; the rockets start at 2 s.
    [InlineData(Attack.BodyHomingRocket, 6 * 0.45f + Frame + 1.5f)]
    [InlineData(Attack.BodyRandomBullet, 2)]
    // In 0.7 + 0.7, a wait of 1, two volleys 0.5 apart, a wait of 1, out in 0.5 + 0.5, and a frame.
    [InlineData(Attack.BodyShurikenBullet, 5.4f + Frame)]
    // The clones come in a second, the eyes burn 3.2 s, and a second to leave.
    [InlineData(Attack.EyeLaser, 1 + 3.2f + 1)]
    [InlineData(Attack.HeadSliceWave, 1.7f)]
    public void EachAttackPutsWhatHurtsOnScreenAndEndsItsTurnOnTime(Attack attack, float seconds)
    {
        var dragon = Dragon();
        // Noted before Start, because the loop below ends when the field holds a different tween,
        // the course that follows the attack.
        var course = dragon.tweener;
        Start(dragon, attack);
        bool hurt = false;
        int frames = 0;
        while (dragon.tweener == course)
        {
            Assert.True(frames < (seconds + 1) * 60, $"{attack} ends");
            // Gathered over the whole turn, since a beam or bullet may be out for only part of it.
            // Sampling comes before the step, so the attack's first moment counts too.
            hurt |= HurtsNow(dragon);
            Host.Step();
            frames++;
        }
        Assert.True(hurt, $"{attack} can hurt");
        // Two frames early or a tenth of a second late is allowed: for the 1.7 s slice wave, about
        // 100 to 108 frames.
        Assert.InRange(frames * Frame, seconds - 2 * Frame, seconds + 0.1f);
        // The next course is drawn at once.
        Assert.False(dragon.isAttacking);
        Assert.InRange(dragon.currentActionId, 1, 6);
    }

    [Fact]
    public void TheShurikenDecoysSlideInFromTheCoursesSideAndAreKeptForTheNextTime()
    {
        // The 1.5 s wait used here falls after the 1.4 s slide in and within the one-second pause
        // that follows, so the decoys are at rest when their positions are compared.
        var dragon = Dragon();
        var shuriken = Action<BBZ11BodyShurikenAction>(dragon, Attack.BodyShurikenBullet);
        Start(dragon, Attack.BodyShurikenBullet);
        Host.StepSeconds(1.5f);
        var (body, tail) = (shuriken._straightBody!, shuriken._straightTail!);
        Assert.Equal(new Vector2(-6, 1.3f), body.Node.Position);
        Assert.Equal(new Vector2(9, -1), tail.Node.Position);
        Assert.Equal([tail, body], dragon.listFakeDragons);
        Assert.Equal((12, 12), (body.listBossParts.Count, tail.listBossParts.Count));
        Assert.NotEmpty(body._bodyGunParts);
        Host.StepUntil(() => !body.Node.ActiveSelf, timeoutSeconds: 6);
        Assert.Equal(new Vector2(-18, 1.3f), body.Node.Position);

        // The second time, from the right, the same decoys come, whole.
        var made = body.listBossParts.ToList();
        // Drops the course drawn when the first attack ended, so that only the direct call below
        // starts anything.
        dragon.tweener?.Kill();
        dragon.OnShurikenAction!(false);
        Host.StepSeconds(1.5f);
        Assert.Same(body, shuriken._straightBody);
        // The earlier list was copied with ToList, so this compares the pieces themselves and
        // would catch a decoy that was rebuilt or lost a segment.
        Assert.Equal(made, body.listBossParts);
        Assert.Equal(new Vector2(6, 1.3f), body.Node.Position);
        Assert.Equal(new Vector2(-9, -1), tail.Node.Position);
    }

    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(0, false)]
    [InlineData(0.5f, false)]
    public void AShurikenCourseTakesItsSideFromItsSecondToLastPoint(float x, bool isLeft)
    {
        var dragon = Dragon();
        var set = dragon.dicMappingPathSkill[(int)Attack.BodyShurikenBullet];
        // Leaves a single path, so the draw has no other to pick. Its last point has the opposite
        // sign to x and its first is at 2, so reading the wrong point fails: for x = 0.5 the last
        // is -1.5, which would wrongly give left. Zero counts as right.
        set.listPath.Clear();
        set.listPath.Add(new DragonPath { listPos = [new(2, 2), new(x, 3.5f), new(-x * 3, 4)] });
        // Six draws cover a full pass, so the shuriken comes up whatever the order.
        for (int i = 0; i < 6 && dragon.currentActionId != (int)Attack.BodyShurikenBullet; i++)
            dragon.GetRandomMovePathSet(isMoveStart: false);
        Assert.Equal((int)Attack.BodyShurikenBullet, dragon.currentActionId);
        Assert.Equal(isLeft, dragon.isShurikenLeftSide);
    }

    [Fact]
    public void AnAttackThatEndsBeforeItsCourseDropsThatCourseWhichThenNeitherMovesTheHeadNorStartsAnAttack()
    {
        var dragon = Dragon();
        Host.StepSeconds(0.5f);
        var entry = dragon.tweener!;
        // The next course is slow, so that it outlasts what was left of the entry.
        dragon.moveSpeed = 0.5f;
        // Ends a turn while the entry course is still running, which is the overlap under test.
        dragon.FinishAttackState();
        Host.Step();
        var next = dragon.tweener!;
        Assert.NotSame(entry, next);
        Assert.True(entry.IsDone);
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            var at = dragon.Node.Position;
            Host.Step();
            Assert.Null(dragon._fsm.currentState);
            Assert.False(dragon.isAttacking);
            Assert.True(next.IsPlaying);
            // At speed 0.5 the head covers about 0.008 a frame. The limit is three times that,
            // 0.025, so a pull from the dropped, faster course would show as a jump.
            Assert.InRange(Vector2.Distance(at, dragon.Node.Position), 0, 0.5f / 60 * 3);
        }
    }

    [Fact]
    public void AnAttackThatEndsAfterTheDeathStartsNoCourseAndTheChainBurstsAndGoesBackToItsPool()
    {
        var dragon = Dragon();
        Start(dragon, Attack.HeadSliceWave);
        Host.StepSeconds(0.4f);
        var (coins, kills) = (Hub.data.coin, Hub.data.numEnemyDie);
        dragon.HP(dragon.hp);
        Assert.True(dragon.isDie);
        Assert.Equal((coins + dragon.coin, kills + 1), (Hub.data.coin, Hub.data.numEnemyDie));
        var at = dragon.Node.Position;
        // With the 0.4 s before the death this makes 2 s, past the 1.7 s the slice wave lasts, so
        // the moment its end would have started a course has gone by.
        Host.StepSeconds(1.6f);
        Assert.Null(dragon.tweener);
        Assert.False(dragon.isMoving);
        Assert.Equal(at, dragon.Node.Position);
        Assert.All(Segments(dragon), part => Assert.False(part.col!.Enabled));

        Host.StepSeconds(1);
        Assert.DoesNotContain(dragon, Hub.listEnemy);
        Assert.False(dragon.Node.ActiveSelf);
        Assert.All(Segments(dragon), part => Assert.False(part.Node.ActiveSelf));
        // Segments of all types share this one pool, and the head is not among them, hence the
        // minus one. Other pieces may lie there too, so the count is a lower bound.
        Assert.True(Hub.poolController.enemy[(int)TypeEnemy.BodyBoss3_Z11_L].Count >= dragon.totalPartNum - 1);
    }

    [Fact]
    public void DecoysAndClonesThatBurstWithOneLifeComeBackWholeWithTheNext()
    {
        var dragon = Dragon();
        Start(dragon, Attack.BodyShurikenBullet);
        Host.StepSeconds(1.5f);
        // Called while the shuriken decoys are still out, so that the death catches decoys and
        // clones together.
        dragon.OnEyeLaserAction!();
        Host.StepSeconds(2);
        dragon.HP(dragon.hp);
        Host.StepSeconds(3);
        Assert.All(dragon.listFakeDragons, decoy => Assert.False(decoy.Node.ActiveSelf));
        Assert.All(dragon.listFakeParts, clone => Assert.False(clone.Node.ActiveSelf));

        var again = Spawn<BigBossZone11Controller>(TypeEnemy.BigBossZone11, Entrance);
        Assert.Same(dragon, again);
        // The pooled dragon lays its chain anew, and attacks are forced only once that is done.
        Host.StepUntil(() => dragon.isEntryDone, timeoutSeconds: 2);
        Start(dragon, Attack.BodyShurikenBullet);
        Host.StepSeconds(1.5f);
        dragon.OnEyeLaserAction!();
        Host.StepSeconds(2);
        foreach (var decoy in dragon.listFakeDragons)
        {
            Assert.True(decoy.Node.ActiveSelf && decoy.col!.Enabled);
            Assert.False(decoy.explosion.objExploDie!.ActiveSelf);
            Assert.All(decoy._bodyGunParts, gun => Assert.Equal(1, gun.Node.Children.Count(child => child.ActiveSelf)));
        }
        Assert.All(dragon.listFakeParts, clone => Assert.False(clone.explosion.objExploDie!.ActiveSelf));
    }

    [Theory]
    [InlineData(Attack.HeadSliceWave)]
    [InlineData(Attack.BodyShurikenBullet)]
    [InlineData(Attack.EyeLaser)]
    public void AnAttackThatComesDueWhilePlayIsHeldStartsAsPlayResumes(Attack attack)
    {
        var dragon = Dragon();
        Hub.isActionIngame = false;
        Start(dragon, attack);
        // Start has already killed this tween, and it remains in the field until the attack has
        // been played and the next course begins.
        var held = dragon.tweener;
        Host.StepSeconds(3);
        Assert.NotNull(dragon.pendingAttack);
        Assert.Equal(0, HostileShots());
        Assert.Empty(dragon.listFakeDragons);
        Assert.Empty(dragon.listFakeParts);

        Hub.isActionIngame = true;
        // Raising the event starts the held attack within the call: pendingAttack is null before
        // another step runs.
        EventManager.Instance.Raise(new EventStartIngameState());
        Assert.Null(dragon.pendingAttack);
        bool hurt = false;
        for (int frame = 0; dragon.tweener == held; frame++)
        {
            Assert.True(frame < 60 * 8, $"{attack} ends its turn");
            hurt |= HurtsNow(dragon);
            Host.Step();
        }
        Assert.True(hurt);
        Assert.True(dragon.tweener!.IsPlaying);
    }

    [Fact]
    public void TheEyesTurnOnTheAircraftFlashTheirBeamsAndTurnBackWhileTheClonesSpinAndLeave()
    {
        var dragon = Dragon();
        var eyes = Action<BBZ11LaserEyesAction>(dragon, Attack.EyeLaser);
        var ship = Hub.shipController!;
        // Placed off to the side, so the head has to turn and its return to the rest angle means
        // something.
        ship.Node.Position = new Vector2(2.5f, -5);
        Start(dragon, Attack.EyeLaser);
        var head = BigBossZone11Controller.RotOf(dragon);
        float rest = head.Angle;
        Host.StepSeconds(1 + 0.6f);
        Assert.True(eyes.isAttacking && eyes.eyeGlow!.ActiveSelf);
        Assert.Equal(5, dragon.listFakeParts.Count);
        Assert.All(dragon.listFakeParts, clone => Assert.True(clone.spinSpeed > 0));
        // The first flash, 1.6 s after the eyes began, points at the aircraft.
        Host.StepUntil(() => eyes.lasers[0].Node.ActiveSelf, timeoutSeconds: 1);
        var toShip = ship.Node.Position - head.Position;
        // The 90 degrees allow for a head that faces down at angle 0: an aircraft straight below
        // lies at -90, which gives 0.
        Assert.InRange(Maths.DeltaAngle(head.Angle, toShip.Angle + 90), -1, 1);
        Assert.All(eyes.lasers, laser => Assert.Equal(ship.maxHp * eyes.damagePercent, laser.damage, 2));
        // The head turns back as its last cycle ends, before its next course begins.
        Host.StepUntil(() => !eyes.isAttacking, timeoutSeconds: 4);
        var course = dragon.tweener;
        Host.StepSeconds(0.85f);
        // Still the same tween 0.85 s on, inside the second the clones take to leave, so the
        // head's return is checked before a new course can turn it.
        Assert.Same(course, dragon.tweener);
        Assert.Equal(rest, head.Angle);
        Assert.All(eyes.lasers, laser => Assert.False(laser.Node.ActiveSelf));
        Assert.All(dragon.listFakeParts, clone => Assert.False(clone.Node.ActiveSelf));
    }
}
