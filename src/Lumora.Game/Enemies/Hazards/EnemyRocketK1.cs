namespace Lumora.Game.Enemies.Hazards;

/// <summary>
/// A rocket that first shows a warning mark at the top edge of the screen, above where it will fall, and then drops
/// through the screen. It can be shot down but never shoots; its warning closes with a half-second animation.
/// </summary>
public class EnemyRocketK1 : EnemyMoveStraight
{
    private const string OutTrigger = "Out";

    /// <summary>How far below the screen's bottom edge it is taken away.</summary>
    [Range(0, 20)]
    public float belowBottom = 6;

    /// <summary>Seconds of warning in all, the closing animation included.</summary>
    public float timeWarning = 2;
    public float totaltimeAnimEndWarning = 0.5f;

    /// <summary>The flight's direction, beside the fall that every straight mover has.</summary>
    public Vector2 directonFlyRocket = new(0, -1);

    public Animator? animator;

    /// <summary>The mark at the top edge.</summary>
    public Node? objectWarning;

    /// <summary>The warning as a whole, and the rocket and its shadow, which show once it flies.</summary>
    public Node? warningObj;
    public Node? rocketObj;
    public Node? shadowRocketObj;

    public bool isWarning { get; private set; }
    public bool isOnSoundRocket { get; private set; }

    /// <summary>The world height of the screen's bottom edge.</summary>
    public float posYDestroy { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        // A call left over from an earlier life must not end this one's warning early.
        CancelCalls();
        base.InitInfor(infoWave);
        isWarning = true;
        isOnSoundRocket = false;
        warningObj?.SetActive(true);
        objectWarning?.SetActive(true);
        rocketObj?.SetActive(false);
        shadowRocketObj?.SetActive(false);
        posYDestroy = PlayArea.Bottom;
        if (objectWarning is not null)
        {
            float half = objectWarning.GetInChildren<Sprite>()?.Bounds.Size.Y / 2 ?? 0;
            objectWarning.Position = new(objectWarning.Position.X, PlayArea.Top - half);
        }
        CallAfter(timeWarning - totaltimeAnimEndWarning, EndWarning);
    }

    public void EndWarning()
    {
        animator?.Trigger(OutTrigger);
        objectWarning?.SetActive(false);
        CallAfter(totaltimeAnimEndWarning, SpawnRocket);
    }

    public void SpawnRocket()
    {
        isWarning = false;
        rocketObj?.SetActive(true);
        shadowRocketObj?.SetActive(true);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        Move(dir);
        if (Node.Position.Y < posYDestroy - belowBottom)
            Game.RemoveEnemy(this, true);
        DamagePerSecond();
    }

    /// <summary>Falls at its speed and flies its direction at the same speed: twice as fast, straight down.</summary>
    public override void Move(Vector2 dir)
    {
        if (isWarning)
            return;
        base.Move(dir);
        Node.Position += directonFlyRocket.Normalized * (moveSpeed * Clock.Delta);
        PlayFlightSound();
    }

    /// <summary>The whoosh, the first time it is on screen in each life.</summary>
    protected void PlayFlightSound()
    {
        if (isOnSoundRocket || !isCheckEnemyShoot())
            return;
        isOnSoundRocket = true;
        SoundManager.Instance.PlaySoundCustom(Helper.FxSound_Rocket_Enemy);
    }
}

/// <summary>A warning rocket whose mark follows the aircraft's column while it warns, and then falls straight.</summary>
public sealed class EnemyRocketK1Follow : EnemyRocketK1
{
    /// <summary>Units a second at which the mark follows.</summary>
    public float speedMoveFollow = 3;

    public override void Move(Vector2 dir)
    {
        if (!isWarning)
        {
            base.Move(dir);
            return;
        }
        var target = new Vector2(PlayerSide.AimPoint.X, Node.Position.Y);
        Node.Position = Maths.MoveTowards(Node.Position, target, speedMoveFollow * Clock.Delta);
    }
}

/// <summary>A warning rocket that flies only along its own direction, stepped with the physics.</summary>
public sealed class EnemyRocketK2 : EnemyRocketK1
{
    public override void Move(Vector2 dir) => PlayFlightSound();

    public override void Move()
    {
        if (!isWarning)
            Node.Position += directonFlyRocket.Normalized * (moveSpeed * Clock.PhysicsDelta);
    }
}
