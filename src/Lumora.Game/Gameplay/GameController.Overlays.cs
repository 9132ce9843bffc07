namespace Lumora.Game.Gameplay;

// What covers the whole view. The flashes and the banner hide themselves when their clips end.
public sealed partial class GameController
{
    public required Node warningBoss;
    public required Node hitDamage;
    public required Node alertShield;
    public required Node bgSkillBat;
    public required Node bgOverlaySkillShip;

    public void ActiveHitDamage() => hitDamage.SetActive(true);

    public void ActiveAlertShield() => alertShield.SetActive(true);

    public void ActiveBgSkillBat(bool isActive) => bgSkillBat.SetActive(isActive);

    public void ActiveBgOverlaySkillShip(bool isActive) => bgOverlaySkillShip.SetActive(isActive);

    /// <summary>Sounds the alarm at the start of a boss's level.</summary>
    public void CheckWarningBoss()
    {
        if (User.currentGameModeSelect == GameMode.BossMode || Helper.IsLevelBoss())
            Run(ShowWarningBoss());
    }

    private IEnumerator<Wait> ShowWarningBoss()
    {
        yield return Wait.Seconds(0.3f);
        warningBoss.SetActive(true);
        SoundManager.Instance.PlaySpecialSound(Helper.Music_Warning, true);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Warning);
    }
}
