namespace Lumora.Game.Gameplay.Hud;

// The boosters: boss and endless runs spend the stored power and hull boosters, ten seconds apart; a campaign run
// gets the one that a watched video drew in the lobby, good for one use. Both groups sit opposite the skill group.
public sealed partial class TopUIPanel
{
    private const int VideoBoosterPow = 2;
    private const int VideoBoosterHp = 3;
    private const int BoostersTakenIntoRun = 3;
    private const float timeCountDownPow = 10;
    private const float timeCountDownHP = 10;

    public required Box transSkillModeBoss;
    public required Button btnPow;
    public required Node objIconPow;
    public required Text txtQuantityPow;
    public required Image imgIconBoosterPow;
    public required Button btnBoosterHP;
    public required Node objIconBoosterHP;
    public required Text txtQuantityBoosterHP;
    public required Image imgIconBoosterHP;

    /// <summary>The group of the two video boosters, of which at most one shows.</summary>
    public required Box transSkillCampaign;
    public required Button btnPowCampaign;
    public required Button btnBoosterHPCampaign;

    /// <summary>Shows the booster group in boss and endless runs, and the video booster drawn for a campaign run.</summary>
    public void InitBoosterButtons()
    {
        var mode = User.currentGameModeSelect;
        transSkillModeBoss.Node.SetActive(mode is GameMode.BossMode or GameMode.Endless);
        int drawn = mode == GameMode.Campain ? User.idItemVideo : -1;
        btnPowCampaign.Node.SetActive(drawn == VideoBoosterPow);
        btnBoosterHPCampaign.Node.SetActive(drawn == VideoBoosterHp);
    }

    public void AddPow(int count)
    {
        Data.numPow += count;
        txtQuantityPow.Value = $"x{Data.numPow}";
        objIconPow.SetActive(Data.numPow > 0);
    }

    public void AddBoosterHP(int count)
    {
        Data.numBoosterHP += count;
        txtQuantityBoosterHP.Value = $"x{Data.numBoosterHP}";
        objIconBoosterHP.SetActive(Data.numBoosterHP > 0);
    }

    public void UseBoosterPow()
    {
        if (Data.numPow <= 0 || !ClickedInPlay(out var ship))
            return;
        AddPow(-1);
        User.AddPow(-1);
        Run(CountDownBoosterPow());
        Game.itemController.ActivePowItem(ship);
    }

    public void UseBoosterHP()
    {
        if (Data.numBoosterHP <= 0 || !ClickedInPlay(out var ship))
            return;
        AddBoosterHP(-1);
        User.AddBoosterHp(-1);
        Run(CountDownBoosterHP());
        Game.itemController.ActiveHealthItem(ship, Manager.dataUI.percentBackupVideo * ship.maxHp);
    }

    public IEnumerator<Wait> CountDownBoosterPow() => CountDown(btnPow, imgIconBoosterPow, timeCountDownPow);

    public IEnumerator<Wait> CountDownBoosterHP() => CountDown(btnBoosterHP, imgIconBoosterHP, timeCountDownHP);

    public void UseBoosterPowCampaign()
    {
        if (!ClickedInPlay(out var ship))
            return;
        Game.itemController.ActivePowItem(ship);
        btnPowCampaign.Node.SetActive(false);
    }

    public void UseBoosterHPCampaign()
    {
        if (!ClickedInPlay(out var ship))
            return;
        Game.itemController.ActiveHealthItem(ship, Manager.dataUI.percentBackupVideo * ship.maxHp);
        btnBoosterHPCampaign.Node.SetActive(false);
    }

    // Scaled time, so a cooldown halts while the game is paused.
    private static IEnumerator<Wait> CountDown(Button button, Image ring, float seconds)
    {
        button.Interactable = false;
        for (float t = 0; t < seconds; t += Clock.Delta)
        {
            ring.Fill = t / seconds;
            yield return Wait.Frame;
        }
        ring.Fill = 1;
        button.Interactable = true;
    }
}
