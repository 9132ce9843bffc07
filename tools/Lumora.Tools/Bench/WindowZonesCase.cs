using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Tools.Bench;

/// <summary>
/// The hardest level of every zone that the campaign offers, its last, flown as <see cref="WindowFightCase"/> flies a
/// level: in a real window of 540 × 960 on Heroic against the top loadout. The time is the longest frame of them all,
/// once their fights have begun, and the bytes the most resident memory that one of them held; each level's figures, with the
/// pictures that its window rasterised, waited for and uploaded once the fight had settled, go to the error stream. A zone added to the campaign is measured here without a change.
/// </summary>
public sealed class WindowZonesCase : IBenchCase
{
    public string Name => "window-zone-ends-heroic";

    public Measurement Run()
    {
        var (longest, bytes) = (0.0, 0L);
        foreach (int level in LastLevels())
        {
            var flown = new WindowFightCase(level).Run();
            Console.Error.WriteLine($"{Name}: level {level}, longest frame {flown.Milliseconds:0.0} ms");
            (longest, bytes) = (Math.Max(longest, flown.Milliseconds), Math.Max(bytes, flown.Bytes));
        }
        return new Measurement(longest, bytes);
    }

    /// <summary>The last level of each zone, up to the last level on offer.</summary>
    public static List<int> LastLevels()
    {
        using var host = new HeadlessHost(Composition.Settings());
        var (perZone, offered) = (Manager.dataPlayer.MaxLevelZone, Manager.dataPlayer.MaxLevelMap);
        return [.. Enumerable.Range(1, offered / perZone).Select(zone => zone * perZone)];
    }
}
