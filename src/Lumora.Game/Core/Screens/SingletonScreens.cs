namespace Lumora.Game.Core.Screens;

/// <summary>A screen that exists once and starts hidden.</summary>
public abstract class SingletonUICanvas<T> : UICanvas
    where T : SingletonUICanvas<T>
{
    private Action? _onHide;

    public static T Instance => SingletonScreen<T>.Instance;
    public static bool Instantiated => SingletonSlot<T>.Resolved is not null;

    /// <summary>This object is a surplus copy and goes at the end of the frame.</summary>
    protected bool isDestroy { get; private set; }

    /// <summary>Sets what runs after every hide from now on.</summary>
    public void SetOnHide(Action? action) => _onHide = action;

    protected override void OnCreate() => isDestroy = SingletonScreen<T>.Create(this);

    protected override void OnDisableCanvas() => _onHide?.Invoke();
}

/// <summary>A popup that exists once and starts hidden.</summary>
public abstract class SingletonUIPopup<T> : UIPopup
    where T : SingletonUIPopup<T>
{
    private Action? _onHide;

    public static T Instance => SingletonScreen<T>.Instance;
    public static bool Instantiated => SingletonSlot<T>.Resolved is not null;

    /// <summary>This object is a surplus copy and goes at the end of the frame.</summary>
    protected bool isDestroy { get; private set; }

    /// <summary>Sets what runs after every hide from now on.</summary>
    public void SetOnHide(Action? action) => _onHide = action;

    protected override void OnCreate() => isDestroy = SingletonScreen<T>.Create(this);

    protected override void OnDisableCanvas() => _onHide?.Invoke();
}

/// <summary>What the two kinds of singleton screen have in common.</summary>
internal static class SingletonScreen<T>
    where T : UICanvas
{
    public static T Instance => (SingletonSlot<T>.Resolved ?? SingletonSlot<T>.Resolve(markCreated: true))!;

    /// <summary>Hides a new screen whatever its template says, and tells whether it is one too many.</summary>
    public static bool Create(UICanvas screen)
    {
        screen.canvas?.Enabled = false;
        return SingletonSlot<T>.DestroyIfSurplus(screen);
    }
}
