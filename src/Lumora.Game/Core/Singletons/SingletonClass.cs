namespace Lumora.Game.Core.Singletons;

/// <summary>A plain object that is made on first use and kept for the whole run.</summary>
public abstract class SingletonClass<T>
    where T : class, new()
{
    private static readonly PerRun<T> instance = new(() => new T());

    public static T Instance => instance.Value;
}
