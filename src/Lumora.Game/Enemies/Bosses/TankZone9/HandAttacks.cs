namespace Lumora.Game.Enemies.Bosses.TankZone9;

// The hands' three attacks. A fallen hand is skipped, and raises no layers.

/// <summary>Five volleys of rockets from both hands, half a second apart.</summary>
public sealed class GunRocketHandBoss : TankZone9Action
{
    private const float HandOver = 3;
    private const int Volleys = 5;
    private const float Gap = 0.5f;

    public override void OnEnter() => BeginHands(HandOver, Shoot);

    private IEnumerator<Wait> Shoot()
    {
        Tank.RaiseHandLayers();
        for (int i = 0; i < Volleys; i++)
        {
            if (Tank.handBossLeft is { isDie: false } left)
                left.GunRocket();
            if (Tank.handBossRight is { isDie: false } right)
                right.GunRocket();
            yield return Wait.Seconds(Gap);
        }
        Tank.LowerHandLayers();
    }
}

/// <summary>One strip shot from each hand at once.</summary>
public sealed class GunStripHand : TankZone9Action
{
    private const float Hold = 0.8f;
    private const float Rest = 1.5f;

    public override void OnEnter()
    {
        if (Tank.IsShoot())
            Shoot();
        Run(ChangeState());
    }

    private void Shoot()
    {
        if (Tank.handBossLeft is { isDie: false } left)
        {
            left.GunStrip();
            Tank.RaiseHandLayers(left);
        }
        if (Tank.handBossRight is { isDie: false } right)
        {
            Tank.RaiseHandLayers(right);
            right.GunStrip();
        }
    }

    private IEnumerator<Wait> ChangeState()
    {
        yield return Wait.Seconds(Hold);
        Tank.LowerHandLayers();
        yield return Wait.Seconds(Rest);
        Tank.ChangeStateHandBoss();
    }
}

/// <summary>
/// Aimed fire: the hands' guns follow the aircraft and fire a pair of aimed shots each second for four seconds, then
/// turn back and hand over after seven.
/// </summary>
public sealed class GunFollowPlayer : TankZone9Action
{
    private const float AimSeconds = 5;
    private const float HandOver = 7;

    // The share of the way to the wanted angle that a gun turns in a second.
    private const float TurnRate = 10;

    /// <summary>Seconds since the attack began, and the whole second at which the hands fire next.</summary>
    public float time { get; private set; }
    public int index { get; private set; }

    public override void OnEnter()
    {
        time = 0;
        index = 1;
        Tank.RaiseHandLayers();
        Run(SetAnimationFinished());
    }

    public override void OnUpdate()
    {
        time += Clock.Delta;
        var (left, right) = (Tank.handBossLeft, Tank.handBossRight);
        if (time > AimSeconds)
        {
            RotationToShip(left?.transGun, Vector2.Zero);
            RotationToShip(right?.transGun, Vector2.Zero);
            if (time > HandOver)
                Tank.ChangeStateHandBoss();
            return;
        }
        // A long frame puts the volley off to the next frame rather than dropping it.
        if (time > index)
        {
            index++;
            if (left is { isDie: false })
                left.GunBulletFollowShip();
            if (right is { isDie: false })
                right.GunBulletFollowShip();
        }
        var aim = PlayerSide.AimPoint;
        if (left is { isDie: false })
            RotationToShip(left.transGun, aim);
        if (right is { isDie: false })
            RotationToShip(right.transGun, aim);
    }

    /// <summary>One step of the gun's turn towards the target; the zero point turns it back to rest.</summary>
    public static void RotationToShip(Node? transRotate, Vector2 target)
    {
        if (transRotate is null)
            return;
        float wanted = target.IsNegligible ? 0 : (target - transRotate.Position).Angle + 90;
        transRotate.Angle = Maths.LerpAngle(transRotate.Angle, wanted, TurnRate * Clock.Delta);
    }

    private IEnumerator<Wait> SetAnimationFinished()
    {
        yield return Wait.Seconds(AimSeconds);
        Tank.LowerHandLayers();
    }
}
