namespace Lumora.Game.Online.Ads;

/// <summary>A pattern of what the ends of runs show, read from {"config":[…]}: 0 nothing, 2 a sale, else an ad.</summary>
public sealed class EndGameConfig
{
    public int[]? config;
}
