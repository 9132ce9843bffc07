namespace Lumora.Game.Data.Shop;

/// <summary>The remote value that schedules the big sale.</summary>
public sealed class InfoConfigSalePack
{
    /// <summary>Days of the week, Sunday being 0.</summary>
    public int[] dates = [];
}
