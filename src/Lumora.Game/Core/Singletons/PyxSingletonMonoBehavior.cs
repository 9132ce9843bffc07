namespace Lumora.Game.Core.Singletons;

/// <summary>A manager of the bullet patterns: one to a scene, made on an empty node when first asked for.</summary>
public abstract class PyxSingletonMonoBehavior<T> : Component
    where T : PyxSingletonMonoBehavior<T>
{
    private static readonly PerRun<T?> m_instance = new();

    public static T instance => Existing ?? (m_instance.Value = Stage.Find<T>() ?? new Node(typeof(T).Name).Add<T>());

    /// <summary>The manager if there is one, for clean-up code that must not make another.</summary>
    public static T? Existing => m_instance.Value.IfAlive;

    protected override void OnCreate()
    {
        if (instance == this)
            return;
        Remove();
        Node.Destroy();
    }
}
