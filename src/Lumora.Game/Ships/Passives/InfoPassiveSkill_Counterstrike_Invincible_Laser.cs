/*
 * A strike raises the active flag, shows both beams and starts a countdown routine; ActiveSkill
 * updates the beams on each call while the flag is up, and the routine lowers it and hides them
 * after strikeSeconds.
 */
namespace Lumora.Game.Ships.Passives;

/// <summary>Strikes back with twin beams up the screen for three seconds.</summary>
public sealed class InfoPassiveSkill_Counterstrike_Invincible_Laser : InfoPassiveSkill_Counterstrike_Delay
{
    public required FxBeam laser1;
    public required FxBeam laser2;

    private Routine? IECounterstrike;

    protected override void SetupSkill()
    {
        base.SetupSkill();
        // A countdown left over from an earlier strike would otherwise cut short the next one.
        IECounterstrike?.Stop();
        ShowLasers(false);
    }

    protected override void Strike()
    {
        isActivePassiveSkill_Counterstrike = true;
        ShowLasers(true);
        // Only the newest countdown may end the strike, so a repeated strike gets its full time.
        IECounterstrike?.Stop();
        IECounterstrike = Run(EndLater());
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        if (!isActivePassiveSkill_Counterstrike)
            return;
        laser1.UpdateLaser();
        laser2.UpdateLaser();
    }

    private IEnumerator<Wait> EndLater()
    {
        yield return PyxUtil.WaitForSeconds(strikeSeconds);
        isActivePassiveSkill_Counterstrike = false;
        ShowLasers(false);
    }

    private void ShowLasers(bool isShown)
    {
        laser1.Node.SetActive(isShown);
        laser2.Node.SetActive(isShown);
    }
}
