namespace Lumora.Game.Gameplay.Bombs;

/// <summary>
/// The row of bombs that a counter-strike launches: one in the centre and as many on each side, the outer ones later,
/// rising from below the screen across it and shaking the camera while they fly.
/// </summary>
public sealed class SkillBombController : Component, IValidated
{
    // World units below and above the screen's edges.
    private const float BelowBottom = 1;
    private const float PauseAboveBottom = 1.5f;
    private const float GoneAboveTop = 2;

    /// <summary>Bombs in a row: the centre one and half as many on each side, rounded down.</summary>
    public int numberBomb = 5;

    /// <summary>Horizontal spacing, in world units.</summary>
    public float distanceBomb = 1.5f;

    /// <summary>Extra seconds of wait for each step away from the centre.</summary>
    public float timeDelayToMove = 0.2f;

    /// <summary>Seconds between two shakes of the camera.</summary>
    public float timeToShakingCamera = 0.6f;

    public GameController gameController { get; private set; } = null!;

    /// <summary>The bombs in flight, in the order they were made.</summary>
    public List<ElementBomb> listElementBomb { get; private set; } = [];

    public float posYinstance { get; private set; }
    public float posXinstance { get; private set; }
    public Vector2 posInstace { get; private set; }
    public float posYtargetP1 { get; private set; }

    /// <summary>Starts above the interval, so that the first row of a scene shakes at once.</summary>
    public float time { get; private set; } = 1;

    private readonly EventShakingCamera eventShakingCamera = new();
    private Vector2 posTargetP1;

    public void Validate(ContentCheck check)
    {
        check.Require(numberBomb >= 1, "a row needs a bomb", nameof(numberBomb));
        check.Require(timeToShakingCamera > 0, "timeToShakingCamera must be above 0", nameof(timeToShakingCamera));
    }

    public void Init(GameController gameController)
    {
        this.gameController = gameController;
        listElementBomb = [];
        posYinstance = PlayArea.Bottom - BelowBottom;
        posYtargetP1 = PlayArea.Bottom + PauseAboveBottom;
        posTargetP1 = new(0, posYtargetP1);
        posInstace = Vector2.Zero;
    }

    /// <summary>Launches a row: the centre, then the right side outwards, then the left side outwards.</summary>
    public void InstanceBomb()
    {
        Spawn(0, 0);
        if (numberBomb < 2)
            return;
        for (int k = 1; k <= numberBomb / 2; k++)
            Spawn(distanceBomb * k, timeDelayToMove * k);
        for (int k = 1; k <= numberBomb / 2; k++)
            Spawn(-distanceBomb * k, timeDelayToMove * k);
    }

    /// <summary>One frame of play. A paused run freezes the bombs and the shaking with it.</summary>
    public void UpdateBomb()
    {
        if (listElementBomb.Count == 0)
            return;
        int count = listElementBomb.Count;
        for (int i = 0; i < count; i++)
        {
            var bomb = listElementBomb[i];
            posTargetP1 = new(bomb.Node.Position.X, posYtargetP1);
            bomb.MoveP1(posTargetP1);
            bomb.MoveP2();
        }
        CheckDestroyBomb();
        SendShakingCamera();
    }

    public void CheckDestroyBomb()
    {
        float gone = PlayArea.Top + GoneAboveTop;
        for (int i = listElementBomb.Count - 1; i >= 0; i--)
        {
            if (listElementBomb[i].Node.Position.Y > gone)
                DestroyBomb(listElementBomb[i]);
        }
    }

    public void DestroyBomb(ElementBomb bomb)
    {
        gameController.poolController.DestroyElementBomb(bomb);
        listElementBomb.Remove(bomb);
    }

    public void SendShakingCamera()
    {
        time += Clock.Delta;
        if (time <= timeToShakingCamera)
            return;
        time = 0;
        EventManager.Instance.Raise(eventShakingCamera);
    }

    private void Spawn(float x, float delay)
    {
        posXinstance = x;
        posInstace = new(x, posYinstance);
        var bomb = gameController.poolController.SpawnElementBomb(posInstace);
        bomb.Init();
        bomb.SetTimeDelay(delay);
        listElementBomb.Add(bomb);
    }
}
