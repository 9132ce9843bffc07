using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Gameplay.Hud;

// The satellite's button, which shows only while a satellite flies, and its charge ring.
public sealed partial class TopUIPanel
{
    public required Button btnSatellite;

    /// <summary>The ring that fills as the satellite's skill charges.</summary>
    public required Image imgIconSkillSatellite;

    /// <summary>Sets the satellite's skill off, if it is charged.</summary>
    public void UseSkillSatellite()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        if (Game.shipController?.satelliteController is not { } satellite)
            return;
        satellite.Shoot();
        // The light shakes the view even when it is not ready, as the press of its button always has.
        if (satellite is FlashlightSatellite)
            EventManager.Instance.Raise(new EventShakingCamera());
    }

    /// <summary>The picture of the satellite in flight.</summary>
    public required Image iconSatellite;

    private void InitSatelliteButton()
    {
        var satellite = Game.shipController?.satelliteController;
        btnSatellite.Node.SetActive(satellite is not null);
        if (satellite?.icon is { } icon)
            iconSatellite.image = icon;
    }
}
