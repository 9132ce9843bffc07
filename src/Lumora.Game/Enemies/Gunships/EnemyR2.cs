namespace Lumora.Game.Enemies.Gunships;

/// <summary>
/// A flyer that comes down to just above the screen, reappears at a bottom corner, roams its half of the upper screen
/// while it fires, and after <see cref="timeLife"/> seconds wobbles up and out, leaving without a reward.
/// </summary>
public sealed class EnemyR2 : EnemyMoveStraight
{
    // Units above the top of the screen at which it turns up at its corner, and above which it has left.
    private const float AboveTop = 3;

    // Units, in x and in y, within which a roaming target is reached.
    private const float TargetReached = 0.2f;

    public enum TypeSide
    {
        Left = 0,
        Right = 1,
    }

    public enum State
    {
        Start = 0,
        Appear = 1,
        MoveRandom = 2,
        MoveOut = 3,
    }

    /// <summary>The half of the screen that it roams.</summary>
    public TypeSide side;

    public State state { get; private set; }
    public Animator? animator;

    /// <summary>The visible body, hidden until it comes onto the screen.</summary>
    public Node? body;

    /// <summary>The screen's top right corner, and the points just beyond its bottom corners, in the world.</summary>
    public Vector2 topPosition { get; private set; }
    public Vector2 posSpawnleft { get; private set; }
    public Vector2 posSpawnRight { get; private set; }

    public Vector2 randomPositionMove { get; private set; }

    /// <summary>Seconds roamed, then seconds of the exit.</summary>
    public float timerState { get; private set; }

    /// <summary>Seconds that it roams once it has reached its first target.</summary>
    [Range(0, 300)]
    public float timeLife = 10;

    public bool isStartTimeLife { get; private set; }
    public float timerShoot { get; private set; }

    /// <summary>Seconds between two shots.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeDelayShoot = 2;

    public BulletController? bulletController;

    /// <summary>Percent of the aircraft's maximum hit points that a shot takes.</summary>
    [Range(0, 100)]
    public float damagebullet = 10;

    /// <summary>The rising anchor of the exit, about which it wobbles.</summary>
    public Vector2 posMoveOut { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        topPosition = Screen.ToUnits(Screen.Size);
        posSpawnleft = Screen.ToUnits(new(-3, 0));
        posSpawnRight = Screen.ToUnits(new(Screen.Width + 3, 0));
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        state = State.Start;
        timerState = 0;
        isStartTimeLife = false;
        timerShoot = 0;
        body?.SetActive(false);
        if (bulletController is not null)
        {
            bulletController.InitBullet(this, false);
            bulletController.bullet.SetDamage(damagebullet);
        }
    }

    public override void Move(Vector2 dir)
    {
        switch (state)
        {
            case State.Start:
                Node.Position += Vector2.Down * (moveSpeed * Clock.Delta);
                if (Node.Position.Y <= topPosition.Y + AboveTop)
                    state = State.Appear;
                break;
            case State.Appear:
                Node.Position = side == TypeSide.Right ? posSpawnRight : posSpawnleft;
                body?.SetActive(true);
                randomPositionMove = GetPositionRandom();
                state = State.MoveRandom;
                break;
            case State.MoveRandom:
                Roam();
                break;
            case State.MoveOut:
                LeaveUpward();
                break;
        }
    }

    private void Roam()
    {
        if (timerState >= timeLife)
        {
            state = State.MoveOut;
            timerState = 0;
            posMoveOut = Node.Position;
            return;
        }
        Node.Position = Bosses.Steps.Toward(Node.Position, randomPositionMove, moveSpeed * Clock.Delta);
        if (isStartTimeLife)
            timerState += Clock.Delta;
        if (Bosses.Steps.Within(Node.Position, randomPositionMove, TargetReached))
        {
            randomPositionMove = GetPositionRandom();
            isStartTimeLife = true;
        }
    }

    // A wobble of one unit along its right axis about an anchor that climbs at twice its speed; it starts at the
    // anchor, since the sine of 3π is 0.
    private void LeaveUpward()
    {
        Node.Position = posMoveOut + Node.Right * MathF.Sin(2 * timerState + 3 * MathF.PI);
        posMoveOut += Node.Up * (2 * moveSpeed * Clock.Delta);
        timerState += Clock.Delta;
        if (Node.Position.Y <= topPosition.Y + AboveTop)
            return;
        // Gone: it counts as removed for the level's end, but as no kill, and pays nothing.
        isDie = true;
        if (!isSpawnByEnemy)
            Game.uiController.uiMissionIngame.ShowMission(TypeUIMission.Kill_All_Enemy, Game.data.numEnemyDie);
        Game.RemoveEnemy(this, true);
        Node.SetActive(false);
    }

    /// <summary>A roaming point in its half of the upper screen.</summary>
    public Vector2 GetPositionRandom()
    {
        var (from, to) = side == TypeSide.Left ? (0.15f, 0.45f) : (0.55f, 0.85f);
        float x = Dice.Range(Bosses.ScreenPoint.X(from), Bosses.ScreenPoint.X(to));
        float y = Dice.Range(Bosses.ScreenPoint.Y(0.5f), Bosses.ScreenPoint.Y(0.9f));
        return new(x, y);
    }

    public override void Shoot()
    {
        if (state is not (State.MoveRandom or State.MoveOut) || !isStartTimeLife)
            return;
        timerShoot += Clock.Delta;
        if (timerShoot < timeDelayShoot)
            return;
        bulletController?.Shoot();
        animator?.Trigger("Attack");
        timerShoot = 0;
    }
}
