namespace Lumora.Engine.Animation;

/// <summary>The triggers, flags and numbers of one animator. All are numbers inside; an unset one is zero.</summary>
internal sealed class Parameters
{
    private readonly Dictionary<string, float> values = [];
    private readonly List<string> triggers = [];
    private readonly List<string> usedTriggers = [];

    public float this[string name]
    {
        get => triggers.Contains(name) ? 1 : values.GetValueOrDefault(name);
        set => values[name] = value;
    }

    public void Trigger(string name)
    {
        if (!triggers.Contains(name))
            triggers.Add(name);
    }

    public void CancelTrigger(string name) => triggers.Remove(name);

    /// <summary>Notes that a transition has acted on the parameter; true if it is a waiting trigger.</summary>
    public bool Use(string name)
    {
        if (!triggers.Contains(name))
            return false;
        usedTriggers.Add(name);
        return true;
    }

    /// <summary>Called after all layers have had their turn, so that one trigger can move several of them.</summary>
    public void DropUsedTriggers()
    {
        foreach (var name in usedTriggers)
            triggers.Remove(name);
        usedTriggers.Clear();
    }

    public void Reset(Dictionary<string, float> initial)
    {
        triggers.Clear();
        values.Clear();
        foreach (var (name, value) in initial)
            values[name] = value;
    }
}
