namespace Lumora.Game.Data.Saving;

/// <summary>Warns of a malformed saved value once a run, since a countdown may read it every frame.</summary>
internal static class SaveDamage
{
    private static readonly PerRun<HashSet<string>> reported = new(() => []);

    public static void Report(string message)
    {
        if (reported.Value.Add(message))
            Log.Warning(message);
    }
}
