namespace Lumora.Game.Enemies.Bosses.BigBoss7;

// The doors: the body's slides and the rules that open each door as the one before falls.
public sealed partial class BigBoss7
{
    /// <summary>The body's local y at doors 1, 2 and 3.</summary>
    public static readonly float[] DoorY = [-5.5f, -17.1f, -62.9f];

    /// <summary>Seconds of the slides to doors 2 and 3.</summary>
    public const float SlideToDoor2 = 9;
    public const float SlideToDoor3 = 20;

    /// <summary>Seconds between the launches of two flying bombs.</summary>
    public const float BombGap = 0.4f;

    /// <summary>The door-1 towers.</summary>
    public List<TowerBigBoss7> enemysDoor_1 = [];

    /// <summary>The door-2 enemies: the two big laser towers first, then small laser towers and flying bombs.</summary>
    public List<TowerBigBoss7> enemysDoor_2 = [];

    /// <summary>The emplacements that ride between doors 2 and 3.</summary>
    public List<EnemyBigBoss7Door2r5> enemysDoor_2r5 = [];

    public int numEnemyDoor_1_Die { get; private set; }
    public bool isEnemyDoor_1_Attack { get; private set; }
    public bool isEnemyDoor_2_Attack { get; private set; }

    /// <summary>The door that is open now: 1, 2 or 3.</summary>
    public int currentDoor { get; private set; } = 1;

    /// <summary>The slide that is running.</summary>
    public ValueTween<float>? tween { get; private set; }

    private bool isSlidePaused;
    private bool isCoreOpening;

    public void ChangeDoor(int door)
    {
        switch (door)
        {
            case 1:
                body.LocalPosition = new(0, DoorY[0]);
                Run(OpenDoor1(life));
                break;
            case 2:
                Slide(DoorY[1], SlideToDoor2, () => (currentDoor, isEnemyDoor_2_Attack) = (2, true));
                break;
            case 3:
                Slide(
                    DoorY[2],
                    SlideToDoor3,
                    () =>
                    {
                        currentDoor = 3;
                        // The first core attack starts at once.
                        tmpTimeShot = timeDelayShoot;
                        BattleShip.SetEnabled(boxBody, true);
                    }
                );
                break;
        }
    }

    private IEnumerator<Wait> OpenDoor1(int now)
    {
        yield return Wait.Until(() => stateMove == StateMove.MoveRandom);
        if (life != now)
            yield break;
        isEnemyDoor_1_Attack = true;
        foreach (var tower in enemysDoor_1)
            tower.ActiveBox(true);
    }

    // The body slides to its next door; the slide holds while the level is not in action.
    private void Slide(float y, float seconds, Action done)
    {
        tween?.Kill();
        tween = body.TweenLocalMoveY(y, seconds).OnUpdate(HoldSlideOutOfAction).OnComplete(done);
    }

    private void HoldSlideOutOfAction()
    {
        if (Game.isActionIngame || isSlidePaused || tween is not { } slide)
            return;
        isSlidePaused = true;
        slide.Pause();
        Run(ResumeSlide(slide));
    }

    private IEnumerator<Wait> ResumeSlide(ValueTween<float> slide)
    {
        yield return Wait.Until(() => Game.isActionIngame);
        isSlidePaused = false;
        slide.Resume();
    }

    /// <summary>A door-1 tower has fallen; at other doors a tower's death counts for nothing here.</summary>
    public void EnemyDoorDie(object? sender)
    {
        if (!IsOwn(sender) || currentDoor != 1 || numEnemyDoor_1_Die >= enemysDoor_1.Count)
            return;
        numEnemyDoor_1_Die++;
        if (numEnemyDoor_1_Die == enemysDoor_1.Count)
            ChangeDoor(2);
    }

    /// <summary>Once both big laser towers are down, the small ones rise.</summary>
    public void CheckChangeStateLaserSmall_Door2(object? sender)
    {
        if (!IsOwn(sender) || enemysDoor_2.Count < 2 || !enemysDoor_2[0].isDie || !enemysDoor_2[1].isDie)
            return;
        foreach (var tower in enemysDoor_2)
        {
            if (tower is TowerLaserSmall small)
                small.EventAppear();
        }
    }

    /// <summary>Once every door-2 tower is down, the body slides on to the core and the flying bombs take off.</summary>
    public IEnumerator<Wait> CheckChangeStateFlyEnemys_Door2(object? sender)
    {
        if (!IsOwn(sender) || isCoreOpening || enemysDoor_2.Exists(e => e is not FlyEnemyBoss7 && !e.isDie))
            yield break;
        // Two small towers falling on one frame open the core once.
        isCoreOpening = true;
        int now = life;
        ChangeDoor(3);
        foreach (var tower in enemysDoor_2)
        {
            if (tower is not FlyEnemyBoss7 bomb)
                continue;
            if (life != now)
                yield break;
            bomb.EventAppear(Vector2.Zero);
            yield return Wait.Seconds(BombGap);
        }
    }

    // The signals are the scene's: only this boss's own towers count.
    private bool IsOwn(object? sender) => sender is TowerBigBoss7 { boss: var owner } && owner == this;
}
