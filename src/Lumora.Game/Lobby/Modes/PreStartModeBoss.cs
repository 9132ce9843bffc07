/*
 * Fills the panel from User.currentLevelSelect each time it is shown, then starts the fight when
 * Play is tapped. Init sets up the rewards, boosters and difficulty rows, and stores the energy
 * price that OnClickBtnPlay later checks and spends. The rows call back into the panel on a tap,
 * to clear the highlights, refill the rewards and switch between Play and a hint.
 */
using System.Globalization;
using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Lobby.Modes;

/// <summary>
/// Before a boss-mode fight: the boss's number, today's three difficulties, what a win pays, the boosters and the
/// energy that Play spends.
/// </summary>
public sealed class PreStartModeBoss : UICanvas
{
    public required List<ElementGiftBossMode> listElementGift;
    public required List<ElementBoosterModeBoss> listElementBoosters;
    public required List<ElementSelectMode> listElementSelectModes;
    public required Text txtUnlockMode;
    public required Button btnPlay;
    public required Text txtCountEnergy;
    public required Text txtLevelBoss;

    /// <summary>The zone of the boss's level, from 0.</summary>
    public int zone { get; private set; }

    public int spentEnergy { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Rows ignore taps until they have their panel, so this link is made for each of them
        // here.
        foreach (var row in listElementSelectModes)
            row.panel = this;
        if (isShow)
            Init();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            Init();
    }

    public void Init()
    {
        // Clears a hint left by a locked difficulty that was tapped before, which would keep Play
        // hidden.
        ShowUnlockHint(null);
        int boss = User.currentLevelSelect;
        zone = (boss - 1) / Manager.dataPlayer.MaxLevelZone;
        // The state can be -1 (locked) or 3 (done today); clamping shows the rewards of mode 0 or
        // 2 then.
        int typeMode = Math.Clamp(SaveData.GetLevelBoss(boss), 0, 2);
        // The boss's place in the campaign order, counted from 1; a level not in the list gives 0.
        int number = Array.IndexOf(ModeBossController.valueIdBoss, boss) + 1;
        txtLevelBoss.Value = Texts.Format("tit_boss", number);
        foreach (var gift in listElementGift)
            gift.Setup(typeMode);
        foreach (var booster in listElementBoosters)
            booster.Setup();
        foreach (var mode in listElementSelectModes)
            mode.Setup();
        spentEnergy = Manager.dataPlayer.GetEnegryModeBoss(zone);
        txtCountEnergy.Value = spentEnergy.ToString(CultureInfo.InvariantCulture);
    }

    public void HideSellected()
    {
        foreach (var mode in listElementSelectModes)
            mode.Selected(false);
    }

    public void SetUpReward(int currentMode)
    {
        // Leaves isLoby at its default of true, so looking at another difficulty deals no card.
        foreach (var gift in listElementGift)
            gift.Setup(currentMode);
    }

    /// <summary>With a hint, Play hides and the hint names what opens the difficulty; without, Play shows.</summary>
    public void ShowUnlockHint(TypeContentPopup? hint)
    {
        btnPlay.Node.SetActive(hint is null);
        txtUnlockMode.Node.SetActive(hint is not null);
        if (hint is { } content)
            txtUnlockMode.Key = Manager.txtCollection.dictContentPopup[content];
    }

    public void OnClickBtnPlay()
    {
        // Energy equal to the price is enough; with less, nothing is spent and no scene loads.
        if (User.GetEnergy() < spentEnergy)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Energy);
            return;
        }
        User.currentGameModeSelect = GameMode.BossMode;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
        User.AddEnergy(-spentEnergy);
        Analytics.LogBossMode();
    }

    public void OnClickClose() => UIMainMenuController.Instance.ShowPreStartModeBoss(false);
}
