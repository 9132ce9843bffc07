namespace Lumora.Game.Tests.Architecture.Sample.Lobby;

public static class Screens
{
    public static IReadOnlyList<string> All { get; } = ["map"];
}

public class Panel;

/// <summary>Uses the hangar's face, which is allowed, and its inside, which is not.</summary>
public static class Hub
{
    public static int Shown() => new Hangar.Cells().Count;

    public static int Peek() => Hangar.Cells.Secret + Hangar.Stock.Worn;
}
