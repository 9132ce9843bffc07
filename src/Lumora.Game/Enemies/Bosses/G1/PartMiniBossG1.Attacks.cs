/*
 * Carries out the share of an attack that StartAttack hands a part. For a fence, a routine repeats
 * a step that reads stateAttackLaserFence, timed calls push that state on, and the value the stop
 * method writes ends the repetition. typeMove settles who moves the node: the attack step holds it
 * at MoveToPositionAttack, then the MoveBack methods, called from OnFrame, lead the part back to
 * roaming. The lower parts wait for each other through counters on the boss, whose
 * isLaserWarningActiving also tells the upper parts when to stop firing. An attack that runs to
 * its end calls ReportDone once.
 */
using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.G1;

// The fences, the warning and its rocket, and the trembling bullets.
public sealed partial class PartMiniBossG1
{
    /// <summary>
    /// The closed limits stop half a degree short of a full turn because angles are compared after
    /// wrapping into 0 to 360: at 360 the first half would read 0 and count as wide open.
    /// </summary>
    private const float ClosedHigh = 359.5f;
    private const float ClosedLow = 0.5f;

    // Steps of the upper fence: approach, sweep, done.
    private void LaserFenceAttack_PartUp()
    {
        // Written on every step, since OnFrame roams while this is MoveRandom and would pull the
        // node towards destinationMove at the same time.
        typeMove = TypeMove.MoveToPositionAttack;
        if (stateAttackLaserFence == 0)
        {
            Node.Position = Steps.Toward(Node.Position, posAttack, 2 * speedMove * Clock.Delta);
            if (Vector2.Distance(Node.Position, posAttack) >= AttackReached)
                return;
            stateAttackLaserFence = 1;
            savePosition = Node.Position;
            directionMove = typePart == TypePart.Up_Right ? new(-1, 0) : new(1, 0);
            LaserPoint_FX?.SetActive(true);
            animator?.SetWeight(2, 1);
            laser?.SetActive(true);
            isShooting = true;
            // The state is already 1, so this branch isn't entered again and one stop is
            // scheduled; the sweep time counts from arrival, not from the order.
            Helper.StartActionNotUseCorutines(StopFenceAttack_PartUp, durationAttackLaserFence);
            return;
        }
        if (stateAttackLaserFence != 1)
            return;
        float centre = ScreenPoint.X(typePart == TypePart.Up_Left ? 0.25f : 0.75f);
        // Comparing signs stops a part beyond the stretch from flipping on each step. With a swing
        // of 0.8, offset 0.9 moving right turns it left; at 0.85 the signs differ, so it keeps
        // going left.
        float offset = Node.Position.X - centre;
        // Swings back once past either end of its stretch.
        if (MathF.Abs(offset) > upperSwing && MathF.Sign(offset) == MathF.Sign(directionMove.X))
            directionMove = -directionMove;
        Node.Position += directionMove * (speedMove * Clock.Delta);
    }

    /// <summary>
    /// Called by the timer set on arrival. State 2 is the end value StartAttack watches for, and
    /// the new typeMove hands the node to MoveBackPartUp.
    /// </summary>
    private void StopFenceAttack_PartUp()
    {
        typeMove = TypeMove.MoveBackSavePoition;
        stateAttackLaserFence = 2;
        isShooting = false;
        if (animator is { Enabled: true })
        {
            DisableLayerLaser();
            animator.Trigger("LaserStop");
        }
        laser?.SetActive(false);
        LaserPoint_FX?.SetActive(false);
        ReportDone();
    }

    // After the sweep an upper part goes back, twice as fast, to where it was roaming to.
    private void MoveBackPartUp()
    {
        if (typeMove != TypeMove.MoveBackSavePoition)
            return;
        Node.Position = Steps.Toward(Node.Position, destinationMove, 2 * speedMove * Clock.Delta);
        if (!Steps.Within(Node.Position, destinationMove, RoamReached))
            return;
        destinationMove = GetPositionRandom(typePart);
        typeMove = TypeMove.MoveRandom;
    }

    // Steps of the lower fence: approach, turn and wait for the other, sweep, done.
    private void LaserFenceAttack_PartDown()
    {
        typeMove = TypeMove.MoveToPositionAttack;
        switch (stateAttackLaserFence)
        {
            case 0:
                Node.Position = Steps.Toward(Node.Position, posAttack, 2 * speedMove * Clock.Delta);
                if (Vector2.Distance(Node.Position, posAttack) >= AttackReached)
                    return;
                stateAttackLaserFence = 1;
                // Counted once per attack, as state 0 has just been left; WaitForOtherLowerPart
                // compares this with the lower parts still alive.
                if (boss is not null)
                    boss.numPartDownInPosition++;
                savePosition = Node.Position;
                LaserPoint_FX?.SetActive(true);
                barTarget = nearBody;
                break;
            // The step itself doesn't leave state 1. The delayed call in WaitForOtherLowerPart
            // does, so the turn repeats until this part may sweep.
            case 1:
                TurnSideways();
                break;
            case 2:
                float y = Node.Position.Y;
                if (y < ScreenPoint.Y(0.15f) && directionMove.Y < 0 || y > ScreenPoint.Y(0.55f) && directionMove.Y > 0)
                    directionMove = -directionMove;
                Node.Position += directionMove * (2 * speedMove * Clock.Delta);
                // isShooting lets just the first sweep step schedule the stop, so the duration
                // runs from the start of the sweep.
                if (!isShooting)
                {
                    isShooting = true;
                    Helper.StartActionNotUseCorutines(StopFenceAttack_PartDown, durationAttackLaserFence);
                }
                break;
        }
    }

    private void TurnSideways()
    {
        float target = typePart == TypePart.Down_Left ? 90 : -90;
        // Covers a share of the remaining angle, 8 % for a rate of 4 and a 0.02 s frame, so it
        // slows as it nears the target; the tolerance below lets it snap the rest.
        Node.Angle = Maths.LerpAngle(Node.Angle, target, speedRotation * Clock.Delta);
        if (typePart == TypePart.Down_Right)
            Node.LocalScale = new(-1, 1);
        // Points from the tail to the node. Without a tail marker the whole sum is the fallback,
        // giving the opposite of Node.Up: at 90 degrees that is (1, 0), angle 0, which is what
        // Down_Left tests for.
        var reach = Node.Position - (posTail?.Position ?? Node.Position + Node.Up);
        float a = MathF.Abs(reach.Angle);
        if (
            typePart == TypePart.Down_Left && a < TurnedTolerance
            || typePart == TypePart.Down_Right && a > 180 - TurnedTolerance
        )
        {
            animator?.SetWeight(2, 1);
            laser?.SetActive(true);
            Node.Angle = target;
        }
        // A non-zero direction doubles as the mark that the wait has been started, so
        // directionMove must be zero when a fence attack begins.
        if (directionMove != Vector2.Zero)
            return;
        // Down the screen once turned, in the part's own frame.
        directionMove = OwnFrame(typePart == TypePart.Down_Left ? new(-1, 0) : new(1, 0));
        if (directionMove == Vector2.Zero)
            directionMove = new(0, -1);
        Run(WaitForOtherLowerPart());
    }

    // The first lower part at its point sweeps 1.5 s after both are there, the other 2 s later.
    private IEnumerator<Wait> WaitForOtherLowerPart()
    {
        // Die lowers numPartDownIsAlive, so a lone survivor isn't held up by a part that can no
        // longer arrive.
        yield return Wait.Until(() => boss is null || boss.numPartDownInPosition >= boss.numPartDownIsAlive);
        // Whichever routine gets here first finds 0 and claims the early slot; the other finds
        // 1000 and takes the later delay. Without a boss the later delay applies.
        bool isFirst = boss is not null && boss.randomShootFirst == 0;
        if (isFirst)
            boss!.randomShootFirst = 1000;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                // The state may have changed during the delay, and only a part still waiting may
                // be sent into its sweep.
                if (stateAttackLaserFence == 1)
                    stateAttackLaserFence = 2;
            },
            isFirst ? firstSweepDelay : secondSweepDelay
        );
    }

    private void StopFenceAttack_PartDown()
    {
        typeMove = TypeMove.MoveBackCenter;
        stateAttackLaserFence = 3;
        directionMove = -directionMove;
        ReportDone();
        if (animator is { Enabled: true })
        {
            animator.Trigger("LaserStop");
            DisableLayerLaser();
        }
        laser?.SetActive(false);
        LaserPoint_FX?.SetActive(false);
        isShooting = false;
        // Clears the arrivals and the claim for the next fence. By the defaults the first part
        // stops 1.5 + 5 = 6.5 s after the wait, when the second, started at 3.5 s, no longer reads
        // them.
        if (boss is not null)
            (boss.numPartDownInPosition, boss.randomShootFirst) = (0, 0);
    }

    private void MoveBackPartDown()
    {
        switch (typeMove)
        {
            case TypeMove.MoveBackCenter:
                // Up the screen, the way it came down.
                Node.Position += new Vector2(0, 2 * speedMove * Clock.Delta);
                // A part that ended its sweep above posAttack passes this on the first frame; the
                // next leg then brings it to savePosition.
                if (Node.Position.Y < posAttack.Y)
                    return;
                typeMove = TypeMove.MoveBackSavePoition;
                destinationMove = savePosition;
                // Undoes the mirroring that TurnSideways gives the right part.
                Node.LocalScale = Vector2.One;
                break;
            case TypeMove.MoveBackSavePoition:
                Node.Position = Steps.Toward(Node.Position, destinationMove, 2 * speedMove * Clock.Delta);
                if (!Steps.Within(Node.Position, destinationMove, RoamReached))
                    return;
                barTarget = posTail;
                // The turn and the pause below start in the same frame and run on separate timers;
                // neither waits for the other.
                Run(
                    Helper.StartThread(
                        () => Node.Angle = Maths.LerpAngle(Node.Angle, 0, 2 * speedRotation * Clock.Delta),
                        turnBackSeconds,
                        null
                    )
                );
                destinationMove = GetPositionRandom(typePart);
                typeMove = TypeMove.Pause;
                Helper.StartActionNotUseCorutines(
                    () =>
                    {
                        // An attack ordered during the pause has changed typeMove, and this late
                        // call must not send the part roaming.
                        if (typeMove != TypeMove.Pause)
                            return;
                        typeMove = TypeMove.MoveRandom;
                        // Zero lets TurnSideways start its wait again in the next fence.
                        directionMove = Vector2.Zero;
                    },
                    pauseAfterReturn
                );
                break;
        }
    }

    // The two halves close in over the part, then the rocket leaves.
    private IEnumerator<Wait> AttackLaserWaning()
    {
        isWarningClosed = false;
        // Replaces the -1 left by an earlier warning, which would make the upper parts stop
        // firing.
        if (boss is not null)
            boss.isLaserWarningActiving = 1;
        for (int i = 0; i < warningObject.Count; i++)
        {
            warningObject[i].SetActive(true);
            warningObject[i].LocalAngle = i == 0 ? -angleOpenWarning : angleOpenWarning;
        }
        // Repeats the closing step until the flag is set. Opened by 40 degrees and closing at 30 a
        // second, the halves need about 39.5 / 30 = 1.3 s.
        Run(Helper.StartThread2(WarningClosing, () => isWarningClosed, null, AttackStep));
        yield return Wait.Until(() => isWarningClosed);
        foreach (var half in warningObject)
            half.SetActive(false);

        var at = posShootBullet?.Position ?? Node.Position;
        var rocket = GameController.Instance.poolController.GetPoolBulletRocketFolow(at, "Rocket G1");
        rocket.Init(new(0, -1), null, true);
        rocket.SetUpInforBullet(boss?.damageLaserWarning ?? 0, 0, 0);
        if (rocket.Node.Children.Count > 0)
            rocket.Node.Children[0].LocalAngle = 180;
        Fired = Fired with { Rockets = Fired.Rockets + 1 };
        StopAttackLaserWarning();
    }

    private void WarningClosing()
    {
        // With fewer than two halves there is nothing to close, and the flag must still be set or
        // the rocket would wait forever.
        if (warningObject.Count < 2)
        {
            isWarningClosed = true;
            return;
        }
        float step = speedWarningClose * Clock.Delta;
        var (first, second) = (warningObject[0], warningObject[1]);
        // Wrapping turns -40 into 320, so the first half climbs to 359.5 while the second falls
        // from 40 to 0.5.
        float a = Maths.Repeat(first.LocalAngle, 360);
        float b = Maths.Repeat(second.LocalAngle, 360);
        if (a < ClosedHigh)
            first.LocalAngle = MathF.Min(a + step, ClosedHigh);
        if (b > ClosedLow)
            second.LocalAngle = MathF.Max(b - step, ClosedLow);
        if (Maths.Repeat(first.LocalAngle, 360) >= ClosedHigh && Maths.Repeat(second.LocalAngle, 360) <= ClosedLow)
            isWarningClosed = true;
    }

    /// <summary>Lets the laser layer of its clips go.</summary>
    public void DisableLayerLaser() => animator?.SetWeight(2, 0);

    private void StopAttackLaserWarning()
    {
        isWarningClosed = false;
        DisableLayerLaser();
        laser?.SetActive(false);
        ReportDone();
        // The signal on which ShootBulletFollowDouble ends an upper part's firing.
        if (boss is not null)
            boss.isLaserWarningActiving = -1;
    }

    // An upper part fires a trembling bullet at the aircraft every interval, until a lower part's warning has ended.
    private void ShootBulletFollowDouble()
    {
        if (boss is null)
            return;
        if (boss.isLaserWarningActiving == -1)
        {
            isShootingBullet = false;
            ReportDone();
            return;
        }
        // StartAttack presets this timer to the full interval, so the first bullet leaves on the
        // first frame.
        tmpTimeShootBullet += Clock.Delta;
        if (tmpTimeShootBullet < timeDelayShootBullet)
            return;
        tmpTimeShootBullet = 0;
        var at = posShootBullet?.Position ?? Node.Position;
        var bullet = GameController.Instance.poolController.GetPoolBulletVibrate(at);
        bullet.SetUpInfo(boss.damageBulletFolowDouble, boss.durationVibrate);
        bullet.Init((PlayerSide.AimPoint - at).Normalized);
        Fired = Fired with { Bullets = Fired.Bullets + 1 };
    }
}
