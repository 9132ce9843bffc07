namespace Lumora.Game.Tests.Architecture.Sample.Hangar;

// A feature that keeps some of itself inside, and uses the foundation, its own inside and the lobby's face.

public sealed class Cells
{
    public int Count => Stock.Worn + Core.Shared.Zones + Lobby.Screens.All.Count;

    internal static int Secret => 2;
}

internal static class Stock
{
    public static int Worn => 1;
}
