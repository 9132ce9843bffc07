namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>
/// The web behind the spider's arena: hidden until the boss comes, then it slides into place with the map's scroll. In
/// the spider's own boss-mode level it hangs in place from the start.
/// </summary>
public sealed class BGWebSpider : Component
{
    /// <summary>The boss-mode level of the spider.</summary>
    public const int LevelSpider = 47;

    // World units from its place within which the sliding web has arrived.
    private const float Arrived = 0.2f;

    public required Node web;
    public bool isMove;

    private Action<object?>? onActiveWeb;

    protected override void OnStart()
    {
        this.RegisterListener(EventID.ActiveWeb, onActiveWeb ??= _ => ActiveWeb());
        if (User.currentGameModeSelect == GameMode.BossMode && User.currentLevelSelect == LevelSpider)
        {
            web.LocalPosition = Vector2.Zero;
            web.SetActive(true);
        }
        isMove = false;
    }

    public void ActiveWeb()
    {
        web.SetActive(true);
        isMove = true;
    }

    protected override void OnFrame()
    {
        if (!isMove || GameController.Find() is not { isActionIngame: true } game)
            return;
        float step = game.mapController.moveSpeed * Clock.Delta;
        web.LocalPosition = Maths.MoveTowards(web.LocalPosition, Vector2.Zero, step);
        if (web.LocalPosition.Length() < Arrived)
            isMove = false;
    }

    protected override void OnDestroy()
    {
        if (onActiveWeb is not null && EventDispatcher.HasInstance)
            this.RemoveListener(EventID.ActiveWeb, onActiveWeb);
    }
}

/// <summary>The web wrapped around the aircraft by an electric ball; it goes back to its pool 1.7 s after it shows.</summary>
public sealed class DestroyWebSpider : Component
{
    [Range(0, 10)]
    public float lifeSeconds = 1.7f;

    private IDisposable? pending;

    protected override void OnEnable()
    {
        pending?.Dispose();
        pending = CallAfter(lifeSeconds, () => GameController.Find()?.poolController.DestroyWebSpider(this));
    }
}

/// <summary>Marks the bomb of the spider's gun.</summary>
public sealed class BulletBombSpider : Component;
