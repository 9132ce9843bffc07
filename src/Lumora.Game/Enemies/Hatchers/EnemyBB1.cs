using Lumora.Game.Enemies.Bosses;

namespace Lumora.Game.Enemies.Hatchers;

/// <summary>
/// A bat egg that falls down the screen. Shot open, it hatches a bat, which flies curved legs between random points of
/// the upper half while it fires, and after a few seconds weaves off the top of the screen. Only the bat's death is a
/// kill; the egg's is its hatching.
/// </summary>
public sealed class EnemyBB1 : EnemyMoveStraight
{
    public enum StateBB1
    {
        None,
        Down,
        Egg,
        Bat,
        MoveFlyOut,
    }

    // Seconds of one flight leg, world units from its chord to its curve's pull, and within which its end is reached.
    private const float LegSeconds = 1.5f;
    private const float LegBend = 1;
    private const float LegReached = 0.2f;

    // Degrees of the egg's wobble, and its half-period in seconds.
    private const float WobbleDegrees = 4;

    private const string OpenEggTrigger = "OpenEgg";
    private const string AttackTrigger = "Attack";

    /// <summary>Above this point, a tenth of the screen's height over its top, the bat leaves and nothing hurts it.</summary>
    public static Vector2 topPosition => ScreenPoint.At(1, 1.1f);

    public Animator? animator;

    /// <summary>The picture that wobbles while it is an egg.</summary>
    public Node? body;

    public StateBB1 state { get; private set; }

    /// <summary>World units a second of the falling egg, and its hit points, which no wave or level scales.</summary>
    [Range(0, 20)]
    public float speedEgg = 1.5f;

    [Range(0, 100000)]
    public float HPEgg = 200;

    /// <summary>The scaled speed and hit points of its kind, kept for the bat.</summary>
    public float speedBat { get; private set; }
    public float HPBat { get; private set; }

    /// <summary>The speed factor of its weaving exit, and the seconds the bat flies before it leaves.</summary>
    [Range(0, 20)]
    public float speedMoveFlyOut = 1;

    [Range(0, 60)]
    public float timeLifeBat = 5;

    public Vector2 randomPointMove { get; private set; }
    public Vector2 randomMiddle { get; private set; }
    public Vector2[] positions { get; private set; } = [];
    public int indexPos { get; private set; }

    /// <summary>Percent of the aircraft's maximum hit points.</summary>
    public float damageBullet = 5;

    public BulletController? bulletController;

    /// <summary>Seconds between two shots of the bat.</summary>
    [Range(0, 60)]
    public float timeDelayShoot = 3;

    public float timerShoot { get; private set; }
    public float timerState { get; private set; }
    public Vector2 posMoveOut { get; private set; }

    /// <summary>Where its bar sits over the egg and over the bat.</summary>
    public Vector2 barEgg = new(0.005f, 1.47f);
    public Vector2 barBat = new(0.005f, 0.7f);

    /// <summary>Shots fired, for whoever follows the fight.</summary>
    public int Shots { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        (HPBat, speedBat) = (hp, moveSpeed);
        moveSpeed = speedEgg;
        hp = hpMax = HPEgg;
        (timerShoot, timerState) = (0, 0);
        state = StateBB1.Egg;
        indexPos = 0;
        positions = [];
        if (g_Hp is not null)
            g_Hp.LocalPosition = barEgg;
        if (bulletController is not null)
        {
            bulletController.InitBullet(this);
            bulletController.bullet.SetDamage(damageBullet);
        }
    }

    public override void Move(Vector2 dir)
    {
        switch (state)
        {
            case StateBB1.Egg:
                Node.Position += new Vector2(0, -speedEgg * Clock.Delta);
                if (body is not null)
                    body.LocalAngle = WobbleDegrees * MathF.Sin(MathF.PI * timerState);
                timerState += Clock.Delta;
                break;
            case StateBB1.Bat:
                timerState += Clock.Delta;
                MoveBat();
                if (timerState >= timeLifeBat)
                {
                    timerState = 0;
                    posMoveOut = Node.Position;
                    state = StateBB1.MoveFlyOut;
                }
                break;
            case StateBB1.MoveFlyOut:
                MoveFlyOut();
                break;
        }
    }

    // It weaves upwards and, once above the screen, leaves without pay; the mission line is shown again as it stands.
    private void MoveFlyOut()
    {
        Node.Position = posMoveOut + Node.Right * MathF.Sin(2 * timerState + 3 * MathF.PI);
        posMoveOut += Node.Up * (2 * speedMoveFlyOut * Clock.Delta);
        timerState += Clock.Delta;
        if (Node.Position.Y <= topPosition.Y)
            return;
        isDie = true;
        if (!isSpawnByEnemy)
            Game.uiController.uiMissionIngame.ShowMission(TypeUIMission.Kill_All_Enemy, Game.data.numEnemyDie);
        Game.RemoveEnemy(this, true);
    }

    /// <summary>One step along the leg; at its end, the next leg.</summary>
    public void MoveBat()
    {
        if (indexPos < positions.Length)
            Node.Position = positions[indexPos++];
        if (Steps.Within(Node.Position, randomPointMove, LegReached))
            ChangeStateBat();
    }

    /// <summary>A new leg: a curve bent one unit to the side of the straight line to a random point.</summary>
    public void ChangeStateBat()
    {
        animator?.Trigger(OpenEggTrigger);
        randomPointMove = GetPositionRandom();
        randomMiddle = Helper.GetPointInMediumLine(Node.Position, randomPointMove, LegBend);
        positions = Curve.GetQuadraticBezierCurve(LegSeconds, Node.Position, randomMiddle, randomPointMove);
        indexPos = 0;
        state = StateBB1.Bat;
    }

    /// <summary>A point of the middle half of the width, from half the height to nine tenths of it.</summary>
    public static Vector2 GetPositionRandom() => ScreenPoint.RandomInUpperMiddle();

    public override void Shoot()
    {
        if (state == StateBB1.Egg)
            return;
        timerShoot += Clock.Delta;
        if (timerShoot < timeDelayShoot)
            return;
        bulletController?.Shoot();
        animator?.Trigger(AttackTrigger);
        timerShoot = 0;
        Shots++;
    }

    // Nothing reaches it above the screen. A hatching hit leaves the bat's bar full, over the bat.
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (Node.Position.Y >= topPosition.Y)
            return;
        bool wasEgg = state == StateBB1.Egg;
        base.HP(atk, isDamagePerSecond, obj);
        if (!wasEgg || state != StateBB1.Bat)
            return;
        SetFill(1, 0);
        ShowBar(true);
    }

    /// <summary>The egg hatches; the bat dies for good, and pays.</summary>
    public override void Die()
    {
        if (state != StateBB1.Egg)
        {
            PayForKill();
            Game.RemoveEnemy(this, true);
            return;
        }
        moveSpeed = speedBat;
        hp = hpMax = HPBat;
        timerState = 0;
        if (body is not null)
            body.LocalAngle = 0;
        ChangeStateBat();
        isDie = false;
        if (g_Hp is not null)
            g_Hp.LocalPosition = barBat;
    }
}
