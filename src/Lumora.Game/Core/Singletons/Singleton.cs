namespace Lumora.Game.Core.Singletons;

/// <summary>A manager that exists once: in the scene, or made from the template of its <see cref="SingletonAttribute"/>.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The instance, for callers that know there is one. The others use <see cref="Find"/>.</summary>
    public static T Instance
    {
        get => Find()!;
        set => SingletonSlot<T>.Resolved = value;
    }

    /// <summary>True once the instance has been looked up and while it lives. Asking creates nothing.</summary>
    public static bool Instantiated => SingletonSlot<T>.Resolved is not null;

    /// <summary>This object is a surplus copy and goes at the end of the frame.</summary>
    protected bool isDestroy { get; private set; }

    /// <summary>The instance, or null when the scene has none and none can be made.</summary>
    public static T? Find() => SingletonSlot<T>.Resolved ?? SingletonSlot<T>.Resolve(markCreated: false);

    /// <summary>Does nothing itself: <c>Instance.Init()</c> forces the lookup, and with it the survival mark.</summary>
    public void Init() { }

    protected override void OnCreate()
    {
        isDestroy = SingletonSlot<T>.DestroyIfSurplus(this);
        OnAwake();
    }

    /// <summary>Runs at the end of the creation hook, on surplus copies too.</summary>
    protected virtual void OnAwake() { }
}
