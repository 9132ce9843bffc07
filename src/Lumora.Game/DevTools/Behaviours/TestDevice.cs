using System.Globalization;

namespace Lumora.Game.DevTools.Behaviours;

/// <summary>
/// Counts the combinations of gun, rarity, star and level in the order that the device tables list them, and logs the
/// count at two of them, which the tables' indices can be checked against.
/// </summary>
public sealed class TestDevice : Component
{
    private const int TopStar = 5;
    private const int TopLevel = 10;

    private static readonly (int gun, int rarity)[] Marks = [(8, 2), (4, 1)];

    /// <summary>The counts logged, in order.</summary>
    public List<int> Logged { get; } = [];

    protected override void OnStart()
    {
        int index = 0;
        foreach (var gun in Enum.GetValues<TypeGunDevices>())
        foreach (var rarity in Enum.GetValues<TypeRareDevice>())
        {
            for (int star = TopStar; star >= 1; star--)
            for (int level = TopLevel; level >= 1; level--)
            {
                index++;
                if (star == 1 && level == 1 && Array.IndexOf(Marks, ((int)gun, (int)rarity)) >= 0)
                {
                    Logged.Add(index);
                    Log.Info("index " + index.ToString(CultureInfo.InvariantCulture));
                }
            }
        }
    }
}
