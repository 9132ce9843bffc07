using System.Globalization;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>A value now, and what the next upgrade adds to it.</summary>
public sealed class InfoAttribute : Component
{
    public required Text txtIndexCurrent;
    public required Text txtIndexUp;

    public void SetInfo(int cur, int indexUp)
    {
        txtIndexCurrent.Value = cur.ToString(CultureInfo.InvariantCulture);
        txtIndexUp.Value = indexUp.ToString(CultureInfo.InvariantCulture);
    }
}
