namespace Lumora.Game.Data.Shop;

/// <summary>The remote value that schedules the big sale.</summary>
public sealed class InfoConfigSalePack
{
    /// <summary>Days of the week, Sunday being 0.</summary>
    public int[] dates = [];

    /// <summary>
    /// When set, the days listed count only in the week, Monday to Sunday, of Black Friday: the Friday after the
    /// fourth Thursday of November.
    /// </summary>
    public bool blackFridayWeek;
}
