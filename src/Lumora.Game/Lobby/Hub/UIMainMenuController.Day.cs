/*
 * Brings the player's daily state up to date when InitLobby is called, provided the UpgradeAE
 * tutorial step is done. The saved login time decides whether a new day has begun; if so,
 * StartNewDay resets the daily counters and purchase marks and opens the login bonus. The seasonal
 * event is then initialised on either path.
 */
using Lumora.Game.Gameplay.Tutorial;

namespace Lumora.Game.Lobby.Hub;

// The resets of a new day, which wait until the tutorial is over.
public sealed partial class UIMainMenuController
{
    private const int VideoRewardKinds = 6;
    private const int VideosPerDay = 5;

    private static readonly IdPackIap[] DailyPacks =
    [
        IdPackIap.Big_Coin_Pack,
        IdPackIap.Super_Coin_Pack,
        IdPackIap.Materials_Pack,
    ];

    private static readonly IdPackIap[] EventSalePacks =
    [
        IdPackIap.Event_Sale_Pack_1,
        IdPackIap.Event_Sale_Pack_2,
        IdPackIap.Event_Sale_Pack_3,
    ];

    /// <param name="isJustTut">The tutorial has only just ended: the daily quests keep their progress.</param>
    public void InitLobby(bool isJustTut)
    {
        if (!Manager.tutorialController.IsDone(StepTut.UpgradeAE))
            return;
        try
        {
            // Read before the resets, because StartNewDay saves this count plus one: 3 becomes 4.
            // On the same day only a count of 0 changes, to 1.
            int dayStarterPack = SaveData.GetDayStarterPack();
            if (Helper.CheckNewDay(SaveData.GetTimeLogin()))
                StartNewDay(isJustTut, dayStarterPack);
            else if (dayStarterPack == 0)
                SaveData.SetDayStarterPack(1);
            ev?.InitEvent(false);
        }
        catch (Exception exception)
        {
            // A failure is logged and shown in a dialog rather than thrown on to the caller, and
            // the event sale is switched off.
            Log.Exception(exception, Node);
            Manager.isEventSale = false;
            DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Error, exception.Message);
        }
    }

    public static void ResetVideoReward()
    {
        // Kinds 0 to 5 are each set back to 5, whatever was left.
        for (int kind = 0; kind < VideoRewardKinds; kind++)
            SaveData.SetNumberWatchVideo(kind, VideosPerDay);
    }

    private void StartNewDay(bool isJustTut, int dayStarterPack)
    {
        ResetVideoReward();
        SaveData.SetNumEnergyPuchase(0);
        OpenPanelDailyBonus(true);
        if (!isJustTut)
            User.ResetDailyQuest();
        // Moves the saved time that InitLobby compares, so a later call the same day does not
        // repeat the resets.
        SaveData.SaveTimeLogin(SavedTime.Now);
        SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Supply_pack, false);
        foreach (var pack in DailyPacks)
        {
            SaveData.SaveNumPackPurchaseSuccessDarkPack(0, pack);
            SaveData.SaveIdPackPurchaseSuccess(pack, false);
        }
        Saves.Preferences.SetInt(PreferenceKeys.DontShowSaleOffToDay, 0);
        Saves.Preferences.SetInt(PreferenceKeys.DontShowSupperOffToDay, 0);
        SaveData.SetDayStarterPack(dayStarterPack + 1);
        User.infoShipEvole.CheckSale();
        foreach (var pack in EventSalePacks)
            SaveData.SaveIdPackPurchaseSuccess(pack, false);
    }
}
