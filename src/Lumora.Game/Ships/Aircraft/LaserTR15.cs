/*
 * Relays switching, power and update calls to each beam in listLazers in list order; with an empty
 * list the calls do nothing.
 */
namespace Lumora.Game.Ships.Aircraft;

/// <summary>The beams beside the TR15's gun, driven together.</summary>
public sealed class LaserTR15 : Component
{
    public List<FxBeam> listLazers = [];

    public void SetActive(bool isActive)
    {
        foreach (var beam in listLazers)
            beam.Node.SetActive(isActive);
    }

    public void SetPow(bool isPow)
    {
        foreach (var beam in listLazers)
            beam.SetPow(isPow);
    }

    public void UpdateLazer()
    {
        foreach (var beam in listLazers)
            beam.UpdateLaser();
    }
}
