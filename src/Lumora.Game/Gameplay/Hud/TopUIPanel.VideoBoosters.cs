namespace Lumora.Game.Gameplay.Hud;

// The booster that a watched video drew in the lobby before a campaign level: one button, good for one use.
public sealed partial class TopUIPanel
{
    private const int VideoBoosterPow = 2;
    private const int VideoBoosterHp = 3;

    /// <summary>The group of the two video boosters, of which at most one shows.</summary>
    public required Node transSkillCampaign;
    public required Button btnPowCampaign;
    public required Button btnBoosterHPCampaign;

    /// <summary>Shows the button of the booster drawn for this campaign run, when one was.</summary>
    public void InitVideoBooster()
    {
        int drawn = User.currentGameModeSelect == GameMode.Campain ? User.idItemVideo : -1;
        btnPowCampaign.Node.SetActive(drawn == VideoBoosterPow);
        btnBoosterHPCampaign.Node.SetActive(drawn == VideoBoosterHp);
    }

    public void UseBoosterPowCampaign()
    {
        if (Game.State != GameState.InGame || Game.shipController is not { } ship)
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        Game.itemController.ActivePowItem(ship);
        btnPowCampaign.Node.SetActive(false);
    }

    public void UseBoosterHPCampaign()
    {
        if (Game.State != GameState.InGame || Game.shipController is not { } ship)
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        Game.itemController.ActiveHealthItem(ship, Manager.dataUI.percentBackupVideo * ship.maxHp);
        btnBoosterHPCampaign.Node.SetActive(false);
    }
}
