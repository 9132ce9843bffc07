using Lumora.Game.Bullets.Hostile.Hazards;

namespace Lumora.Game.Enemies.Bosses.T2;

// The hull's own attacks: the zig-zag streams, the spread and the hand strikes.
public sealed partial class MinibossT2Controller
{
    // Seconds from a hand's reach to its aim, and of real time between two steps of its aim.
    private const float AimDelay = 0.4f;
    private const float AimStep = 0.01f;

    // Degrees a second at which an aiming hand turns, which is at once.
    private const float AimTurn = 500;

    // Seconds in which a hand turns back to rest after its strike.
    private const float HandRestTurn = 0.5f;

    private const int ZicZacHeadings = 3;
    private const int SpreadShot = 2;

    /// <summary>How many times each of the hull's attacks has started, by its id.</summary>
    public int[] Started { get; } = new int[4];

    /// <summary>The hull stands still and fires both zig-zag streams together, volley after volley, turning their heading.</summary>
    public void ShootBulletZicZac()
    {
        Started[(int)StateAttack.ZicZacBullet]++;
        isStopMove = true;
        Repeat(
            (float)timeShootZicZac,
            () =>
            {
                indexAngle = numberShooted % ZicZacHeadings;
                numberShooted++;
                float heading = listAngleBulletZicZac[indexAngle];
                (multiBulletController.listWave[0] as WaveBulletZicZac)?.Shoot(heading);
                (multiBulletController.listWave[1] as WaveBulletZicZac)?.Shoot(heading);
                return numberShooted >= numberBulletZicZac;
            },
            () =>
            {
                numberShooted = 0;
                isStopMove = isShooting = false;
                ChangeStateAttack();
            }
        );
    }

    /// <summary>The hull roams on and fires its spread at every interval, until the attack's time is up.</summary>
    public void ShootBulletSpread()
    {
        Started[(int)StateAttack.BulletSpread]++;
        Repeat(
            timeShootSpread,
            () =>
            {
                time += timeShootSpread;
                multiBulletController.Shoot(SpreadShot);
                return time >= totalTimeShootSpread;
            },
            () =>
            {
                time = 0;
                isShooting = false;
                ChangeStateAttack();
            }
        );
    }

    /// <summary>
    /// A hand reaches out, aims at the aircraft, then flies at where the aircraft is and comes back. The side is 1 for
    /// the left hand, -1 for the right.
    /// </summary>
    public void HandAcceleratedAttack(Node hand, int side)
    {
        Started[side == 1 ? (int)StateAttack.HandAccelerated_L : (int)StateAttack.HandAccelerated_R]++;
        isLockingTarget = isStopMove = true;
        animatorController?.Trigger(TriggerHandOut);
        animatorController?.SetNumber(NumberHandOutSide, -side);
        Later(AimDelay, () => Run(Helper.StartThread(() => AimHand(hand), () => !isLockingTarget, null, AimStep)));
        Later(timeLockTarget, () => LaunchHand(hand, side));
    }

    private static void AimHand(Node hand)
    {
        if (PlayerSide.Aircraft is { } ship)
            Helper.LookAtToPosition(ship.Node.Position, hand, AimTurn);
    }

    private void LaunchHand(Node hand, int side)
    {
        isLockingTarget = false;
        int thisLife = life;
        posDownToPlayer = PlayerSide.Aircraft?.Node.Position ?? hand.Position;
        rememberPotation = hand.Position;
        var restPlace = hand.LocalPosition;
        EnableTrails(side == 1, side != 1);
        float there = Vector2.Distance(Node.Position, posDownToPlayer) / speedDownToPlayer;
        hand.TweenMove(posDownToPlayer, there)
            .OnComplete(() =>
            {
                EnableTrails(false);
                float back = Vector2.Distance(Node.Position, rememberPotation) / speedDownToPlayer;
                hand.TweenMove(rememberPotation, back)
                    .OnComplete(() =>
                    {
                        if (!IsThisLife(thisLife))
                            return;
                        isShooting = isStopMove = false;
                        ChangeStateAttack();
                        hand.TweenLocalAngle(0, HandRestTurn);
                        hand.LocalPosition = restPlace;
                        animatorController?.Trigger(TriggerHandIn);
                    });
            });
    }

    /// <summary>
    /// Runs a volley every <paramref name="seconds"/> of game time until it says that the attack is over, or the boss
    /// has gone from the field, which then ends it. A dead boss, or one that has begun another life, fires no more.
    /// </summary>
    private void Repeat(float seconds, Func<bool> volley, Action end)
    {
        int thisLife = life;
        IDisposable? interval = null;
        interval = Timers.Every(
            seconds,
            () =>
            {
                if (!IsThisLife(thisLife))
                {
                    interval?.Dispose();
                    return;
                }
                bool isOver = volley();
                if (!isOver && Node.ActiveInHierarchy)
                    return;
                interval?.Dispose();
                end();
            }
        );
    }
}
