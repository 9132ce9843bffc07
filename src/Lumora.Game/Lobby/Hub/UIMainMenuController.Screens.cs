using Lumora.Game.Hangar.Aircraft;
using Lumora.Game.Hangar.Evolution;
using Lumora.Game.Hangar.Satellites;
using Lumora.Game.Hangar.Skins;
using Lumora.Game.Hangar.SupportShips;
using Lumora.Game.Hangar.WingGuns;
using Lumora.Game.Lobby.Map;
using Lumora.Game.Lobby.MoreGames;
using Lumora.Game.Lobby.PreStart;
using Lumora.Game.Lobby.Profile;
using Lumora.Game.Lobby.Rating;
using Lumora.Game.Lobby.Settings;
using Lumora.Game.Shop.Chests;
using Lumora.Game.Shop.LoginBonus;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Lobby.Hub;

// The lobby's screens by template path. Only those that load in the background or do more than show and hide are
// declared here; any other is a popup made at once, which its opener names by its path alone.
public sealed partial class UIMainMenuController
{
    public LobbyScreenSet screens => field ??= Declared(new LobbyScreenSet(this));

    private LobbyScreenSet Declared(LobbyScreenSet set)
    {
        DeclareCompanion<AESelectPanel>(set, LobbyScreens.SelectWingGun);
        DeclareCompanion<SESelectPanel>(set, LobbyScreens.SelectSupportShip);
        DeclareCompanion<SatelliteSelectPanel>(set, LobbyScreens.SelectSatellite);
        DeclareShops(set, this);
        DeclareStore(set);
        DeclareOffers(set);
        return set.Declare<MapLoader>(
                LobbyScreens.SelectLevel,
                isAsync: true,
                onCreated: _ => ActiveLoading(false),
                onShown: _ => HideMain(false)
            )
            .Declare<PreStartGamePanel>(LobbyScreens.PreStart, isAsync: true)
            .Declare<SettingPanel>(LobbyScreens.Settings, isAsync: true, onShown: _ => HideMain(false))
            .Declare<MoreGamePanel>(LobbyScreens.MoreGames, isAsync: true)
            .Declare<ProfileController>(LobbyScreens.Profile, isAsync: true, onShown: _ => HideMain(false))
            .Declare<RateGamePanel>(LobbyScreens.RateGame, close: CloseRateGame)
            // The back key settles the reward day as the close button does.
            .Declare<OnlineReward.OnlineRewardPanel>(
                LobbyScreens.OnlineReward,
                close: panel =>
                {
                    panel.Screen?.SettleDay();
                    return panel.Close();
                },
                onShown: panel => panel.Init()
            )
            .Declare<AircraftSelectPanel>(
                LobbyScreens.SelectAircraft,
                isAsync: true,
                // It is the hangar's aircraft tab, and the hangar's action closes it.
                isStacked: false,
                close: CloseAircraftSelectPanel,
                onShown: _ => ShowAircraftView()
            )
            .Declare<UIChestController>(LobbyScreens.Chest, isAsync: true, onShown: _ => HideMain(false))
            .Declare<UIOpenChest>(LobbyScreens.OpenChest, close: CloseGiftChest)
            .Declare<PopupInfoEvoleShip>(LobbyScreens.EvolveAircraft, close: CloseEvolve)
            .Declare<DailyBonusController>(LobbyScreens.DailyBonus, close: CloseDailyBonus)
            .Declare<PremiumPanel>(LobbyScreens.Premium, close: ClosePremiumReward)
            .Declare<PopupInfoFragShip>(LobbyScreens.FragmentShip, onCreated: popup => popup.StartCountdown())
            .Declare<SkinShipController>(
                LobbyScreens.Skins,
                isAsync: true,
                // Showing a shown popup again refills it for the aircraft asked for.
                onShown: skin =>
                {
                    skin.SetupIdPack(skinShipShown);
                    skin.Show(true);
                }
            );
    }
}
