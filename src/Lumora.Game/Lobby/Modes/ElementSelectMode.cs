/*
 * Turns the saved state of the selected boss into one row's look, status and button. Setup must
 * run before a tap, since OnClickBtnSelect goes by the status stored there. A tap moves the
 * highlight through the owning panel and shows that difficulty's rewards; only the open difficulty
 * is written to User.currentModeSelect, while a locked one brings up a hint instead.
 */
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Modes;

/// <summary>Where a boss difficulty stands today.</summary>
public enum StatusLevelMobeBoss
{
    UNLOCK = 0,
    LOCK = 1,
    COMPLETE = 2,
}

/// <summary>
/// One difficulty of the boss pre-start panel. The boss's saved state is the difficulty open today: those below it
/// are done ("1/1"), those above it locked.
/// </summary>
public sealed class ElementSelectMode : Component
{
    public required Button btnSelect;
    public required Node objSelected;
    public required Node objLock;
    public required Node objCompleted;
    public required Text txtCount;
    public TypeMode type;

    public StatusLevelMobeBoss statusLevelMobeBoss { get; private set; }

    public PreStartModeBoss? panel { get; set; }

    public void Setup()
    {
        int state = SaveData.GetLevelBoss(User.currentLevelSelect);
        int mode = (int)type;
        objSelected.SetActive(state == mode);
        if (state == mode)
        {
            objLock.SetActive(false);
            objCompleted.SetActive(false);
            btnSelect.Interactable = true;
            // Setup already chooses the open difficulty, so Play can start it without a tap on its
            // row.
            User.currentModeSelect = type;
            txtCount.Value = "0/1";
            statusLevelMobeBoss = StatusLevelMobeBoss.UNLOCK;
            return;
        }
        // With state 1, mode 0 is complete and mode 2 locked; state -1 locks mode 0 as well.
        bool locked = mode > state;
        objLock.SetActive(locked);
        objCompleted.SetActive(!locked);
        // A locked row stays tappable so that its rewards and hint can be seen; a completed one
        // does not.
        btnSelect.Interactable = locked;
        txtCount.Value = locked ? "0/1" : "1/1";
        statusLevelMobeBoss = locked ? StatusLevelMobeBoss.LOCK : StatusLevelMobeBoss.COMPLETE;
    }

    public void Selected(bool isSelected) => objSelected.SetActive(isSelected);

    public void OnClickBtnSelect()
    {
        if (panel is not { } owner)
            return;
        owner.HideSellected();
        Selected(true);
        owner.SetUpReward((int)type);
        switch (statusLevelMobeBoss)
        {
            case StatusLevelMobeBoss.LOCK:
                owner.ShowUnlockHint(
                    type == TypeMode.Normal ? TypeContentPopup.Unlock_ModeEasy : TypeContentPopup.Unlock_ModeNormal
                );
                break;
            case StatusLevelMobeBoss.UNLOCK:
                owner.ShowUnlockHint(null);
                SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
                User.currentModeSelect = type;
                break;
        }
    }
}
