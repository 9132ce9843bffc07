namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A gun whose shot is a beam: firing shows the beam node, which announces itself and then burns, and after
/// <see cref="seconds"/> its animator hears "destroy" and the beam goes out <see cref="fadeSeconds"/> later.
/// </summary>
public sealed class BeamGun : BaseBulletController
{
    private const string EndTrigger = "destroy";

    /// <summary>Seconds from "destroy" until the beam goes out.</summary>
    [Range(0, 10)]
    public float fadeSeconds = 0.25f;

    public required Node beam;

    /// <summary>Seconds for which the beam burns, its warning included.</summary>
    public float seconds = 2.5f;

    public bool isFiring { get; private set; }

    public override void InitBullet(Component character, bool isLobby = false)
    {
        StopRoutines();
        beam.SetActive(false);
        isFiring = false;
    }

    public override void Shoot()
    {
        if (isFiring)
            return;
        Run(Burn());
    }

    /// <summary>Puts the beam out at once, as its part falls.</summary>
    public void StopBeam()
    {
        StopRoutines();
        beam.SetActive(false);
        isFiring = false;
    }

    protected override void OnDisable() => isFiring = false;

    private IEnumerator<Wait> Burn()
    {
        isFiring = true;
        beam.SetActive(true);
        yield return Wait.Seconds(seconds);
        beam.Get<Animator>()?.Trigger(EndTrigger);
        yield return Wait.Seconds(fadeSeconds);
        beam.SetActive(false);
        isFiring = false;
    }
}
