/*
 * The base gathers hull damage and calls Strike, which runs Burst as a routine that fires
 * wayBullet whenever ship.timeShot has built up. Until Burst ends and clears
 * isActivePassiveSkill_Counterstrike, IsArmed is false and no damage is gathered. A new set-up
 * stops a running burst.
 */
namespace Lumora.Game.Ships.Passives;

/// <summary>Strikes back with a burst of its own gun, at the aircraft's fire rate, for a few seconds.</summary>
public sealed class InfoPassiveSkill_Counterstrike : InfoPassiveSkill_Counterstrike_Delay
{
    /// <summary>The burst, for each skin.</summary>
    public List<PyxBaseShot> listWayBullet = [];

    public PyxBaseShot? wayBullet { get; private set; }

    private Routine? IECounterstrike;

    protected override void SetupSkill()
    {
        base.SetupSkill();
        IECounterstrike?.Stop();
        // A skin past the end takes the last gun; an empty list gives null, and the burst then
        // runs without shots.
        wayBullet = listWayBullet.Count > 0 ? listWayBullet[Math.Min(ship.idSkin, listWayBullet.Count - 1)] : null;
        wayBullet?.Init(ship, false);
    }

    protected override void Strike()
    {
        isActivePassiveSkill_Counterstrike = true;
        IECounterstrike?.Stop();
        IECounterstrike = Run(Burst());
    }

    private IEnumerator<Wait> Burst()
    {
        float sinceShot = 0;
        for (float time = 0; time <= strikeSeconds; time += Clock.Delta)
        {
            sinceShot += Clock.Delta;
            if (sinceShot >= ship.timeShot)
            {
                sinceShot = 0;
                wayBullet?.Shot();
            }
            yield return Wait.Frame;
        }
        isActivePassiveSkill_Counterstrike = false;
    }
}
