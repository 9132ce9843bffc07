/*
 * Check yields one error for each gun, support ship or satellite whose template is absent or lacks
 * the controller component, with Missing doing the lookup for all three. Enum values below zero
 * are skipped. Satellites that pass go on to a second test, which compares the data table's
 * timeCountdown with ChargeSeconds on the template's own component.
 */
using Lumora.Game.Data.Fleet;

namespace Lumora.Game.Ships.Devices;

/// <summary>Every device that the save can equip has a template of its kind, and the hangar shows the true charge.</summary>
internal sealed class DeviceRule : IContentRule
{
    public IEnumerable<ContentError> Check()
    {
        foreach (var gun in Enum.GetValues<TypeAE>().Where(id => id >= 0))
        {
            if (Missing<AEController>($"01 MiniShip/AE/{gun}") is { } error)
                yield return error;
        }
        foreach (var ship in Enum.GetValues<TypeSE>().Where(id => id >= 0))
        {
            if (Missing<SEController>($"01 MiniShip/SE/{ship}") is { } error)
                yield return error;
        }

        var table = Assets.Load<ListSatelliteData>();
        foreach (var kind in Enum.GetValues<TypeSatellite>().Where(id => id >= 0))
        {
            string path = $"01 MiniShip/Satellite/{kind}";
            if (Missing<SatelliteController>(path) is { } error)
            {
                yield return error;
                // The charge test below reads the component, which is null here.
                continue;
            }
            float charge = Assets.Template(path).Root.Get<SatelliteController>()!.ChargeSeconds;
            // The enum value doubles as the row index, and a kind past the table's end is skipped
            // without an error. The comparison is exact.
            if ((int)kind < table.listDataSatellite.Count && table.listDataSatellite[(int)kind].timeCountdown != charge)
                yield return new(
                    $"data/{table.Path}.yaml",
                    0,
                    $"timeCountdown of {kind} must be its charge time, {charge} s"
                );
        }
    }

    private static ContentError? Missing<T>(string path)
        where T : Component =>
        Assets.FindTemplate(path) is { } template && template.Root.Get<T>() is not null
            ? null
            : new($"templates/{path}.yaml", 0, $"{path} must be a template with a {typeof(T).Name}");
}
