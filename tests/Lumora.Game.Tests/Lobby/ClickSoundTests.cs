using System.Text.RegularExpressions;
using Lumora.Game.Data.Rewards;
using Lumora.Game.Hangar.Equipment;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Tests.Lobby;

/// <summary>
/// Clicks every button of every screen that the lobby reaches, each from a fresh opening of its screen, and counts
/// the clicks heard: one for each button, except those of the table below, which never made one.
/// </summary>
public sealed class ClickSoundTests : LobbyTest
{
    private const string Every = "*";

    // The lobby's screens by the name of their root, with the buttons that play no click, named by their last names.
    // The equipment screens, boss mode's map and the small explanations never did. A picture that explains its item
    // is quiet, and so is a choice that changes nothing: the language in use, a difficulty not open today, another
    // tap on the unit browsed.
    private static readonly Dictionary<string, string[]> Silent = new()
    {
        ["UIMainMenuController"] = ["tabs/tabHome", "tabs/tabShop", "tabs/tabEvents", "tabs/tabQuests"],
        ["attention"] = [],
        ["BuyResourcePopup"] = ["counter/btnAdd"],
        ["CanvasAdCard"] = [Every],
        ["CanvasChangeAvatar"] = [],
        ["CanvasChangeName"] = [],
        ["CanvasChestNew"] = ["prize/frame", "strip/ChestInfoCell", "DropRow", "droprate/shade"],
        ["CanvasCombine"] = [Every],
        ["CanvasDetailDeviceCombine"] = [Every],
        ["CanvasDetailDevices"] = [Every],
        ["CanvasDailyBonus"] = [],
        ["CanvasDevices"] = [Every],
        ["CanvasOpenChest"] = [],
        ["CanvasOnlineReward"] = [],
        ["CanvasOpenChestNew"] = ["cells/cell*"],
        ["CanvasPreStartEndless"] = ["frame/btnClose", "boosters/*/icon", "track/box*", "content/btnPlay"],
        ["CanvasPreStartGame"] = ["boosters/*/icon"],
        ["CanvasPreStartModeBoss"] = ["boosters/*/icon", "row/normal", "row/heroic"],
        ["CanvasPreviewSoulMedal"] = [],
        ["CanvasProfile"] = [],
        ["CanvasPurchaseSheet"] = [Every],
        ["CanvasRateGame"] = [],
        ["CanvasResultCombine"] = [Every],
        ["CanvasRewardEndless"] = [Every],
        ["CanvasSalePanel"] = [],
        ["CanvasSelectAE"] = ["content/cell1"],
        ["CanvasSelectAircraft"] = [],
        ["CanvasSelectBossMode"] = [Every],
        ["CanvasSelectLevel"] = ["BoxFragShip", "BoxRewardShip"],
        ["CanvasSelectSatellite"] = ["content/cell1"],
        ["CanvasSelectSE"] = ["content/cell1"],
        ["CanvasSellDevice"] = [Every],
        ["CanvasShopCoin"] = [],
        ["CanvasShopEnergy"] = [],
        ["CanvasShopPack"] = [],
        ["CanvasShopPurchase2"] = [],
        ["PopupShopPackage"] = [],
        ["PopupStarsBox"] = [],
        ["PVP_RankingReward"] = [],
        ["War_Ranking"] = [],
        ["CanvasShopSoulMedal"] = [],
        ["CanvasShopVideo"] = [],
        ["CanvasSetting"] = ["languages/shade", "sheet/btnClose", "list/english"],
        ["CanvasMoregame"] = [],
        ["CanvasGiftCode"] = [],
        ["CanvasGiftDailyQuest"] = [],
        ["CanvasGrowthPack"] = [],
        ["CanvasSkinShip"] = ["frame/btnClose"],
        ["CanvasUIFriend"] = [],
        ["CanvasUnlockAE"] = [],
        ["CanvasUnlockSatellite"] = [],
        ["CanvasUnlockSE"] = [],
        ["CanvasUnlockShip"] = [],
        ["CanvasUpgradeDevices"] = [Every],
        ["CanvasUpgrdeActiveSkill"] = [],
        ["CanvasUpgrdePassiveSkill"] = [],
        ["CanvasUpgrdeSkillSatellite"] = [],
        ["DialogBehaviour"] = [],
        ["PopupInfoBoxDevice"] = [Every],
        ["PopupInfoDetail"] = ["frame/btnClose", "shade"],
        ["PopupInfoEvolveShip"] = ["cards/card", "cards/wildcard"],
        ["PopupInfoFragShip"] = [Every],
        ["PopupConfirmPurchase"] = [],
        ["PopupInfoShip"] = [Every],
        ["Popup_Recieve_ShipPvP_New"] = [],
        ["Popup"] = [],
    };

    // Screens that the hub opens on a grant, a win or a shortage rather than on a click from the home page, and the
    // pages beside it.
    private static readonly Dictionary<string, Action> Openers = new()
    {
        // The shop page is beside the home page, and shares its screen.
        ["shop page"] = () => Hub.tabViewController.OnChooseElementFromSelection(1),
        ["quest page"] = () => Hub.tabViewController.OnChooseElementFromSelection(3),
        ["rating"] = () => Hub.ShowRateGamePanel(true),
        ["received"] = () => Hub.OpenPopUpRecieveShipPvP(TypeAircraft.EagleAircraft),
        ["coins"] = () => Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Coin),
        ["gear"] = () => Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Gear),
        ["medals"] = () => Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Soul_Medal),
        ["energy"] = () => Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Energy),
        ["aircraft"] = () => Hub.ShowUnlockShipPanel(true),
        ["wing gun"] = () => Hub.ShowUnlockAEPanel(true),
        ["satellite"] = () => Hub.ShowUnlockSatellitePanel(true),
        ["box"] = () => Hub.uiEndless.ShowClaimRewardPanel(true, Assets.Load<RewardEndlessConfig>(), 0),
        ["combined"] = () => Hub.uiDevices.ShowResultCombine(true, 0, AGun, true),
        ["sale"] = () => Hub.uiDevices.ShowCanvasSellDevice(true, 0, AGun),
        ["slot"] = () => Hub.uiDevices.ShowCanvasDetailDeviceCombo(true, 0, AGun),
        ["opening"] = () => Hub.ShowPanelGiftChestNew(3, TypeSpin.TEN_CHEST),
        // Endless mode's pre-start panel, which the map opens only past a level that neither player has reached.
        ["endless"] = () => Hub.uiEndless.ShowPrestartEndlessPanel(true),
        // PvP's message, which a poor player, short of the level that opens PvP, never meets from the home page.
        ["pvp message"] = () => Game.Pvp.Popups.Popup.Instance.Show("", ""),
        ["gifts"] = () =>
            Hub.ShowPanelGift([new Gift(TypeGift.Coin, 100), new Gift(TypeGift.Bomb, 2)], TypeTreasure.Rare),
    };

    private readonly Dictionary<(string Screen, string Button), HashSet<int>> heard = [];
    private readonly HashSet<string> opened = [];
    private int clicks;

    private static BaseInfoDevice AGun => User.profileDevice.Owned(CatalogDevices.Gun)[0];

    // A rich player owns much and can pay for nearly anything; a poor one meets the shortage panels.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryButtonThatTheLobbyReachesPlaysTheClickOnceOrNeverDid(bool isRich)
    {
        Prepare(isRich);
        Crawl();

        var wrong = heard
            .Where(entry => !entry.Value.SetEquals([IsSilent(entry.Key.Screen, entry.Key.Button) ? 0 : 1]))
            .Select(entry => $"{entry.Key.Screen}: {entry.Key.Button} played {string.Join(" or ", entry.Value)}");
        Assert.True(!wrong.Any(), string.Join("\n", wrong));
        Assert.Equal(Silent.Keys.Order(), heard.Keys.Select(key => key.Screen).Distinct().Order());
        // A screen that the loading screen does not read ahead would rasterise its art as it opens.
        Assert.Empty(opened.Except(LobbyScreens.All));
    }

    private static bool IsSilent(string screen, string button) =>
        Silent.TryGetValue(screen, out var quiet)
        && quiet.Any(name =>
            name == Every || Regex.IsMatch(button, $"(^|/){Regex.Escape(name).Replace(@"\*", "[^/]*")}$")
        );

    /// <summary>
    /// Opens each screen by the clicks that first led to it and clicks each of its buttons in turn, to a depth of
    /// four screens from the home page and from each of the other openers.
    /// </summary>
    private void Crawl()
    {
        var reached = new HashSet<string> { ScreenOnTop() };
        var clicked = new HashSet<(string, string)>();
        var ways = new Queue<List<string>>([
            [],
            .. Openers.Keys.Select(name => new List<string> { name }),
        ]);
        while (ways.TryDequeue(out var way))
        {
            if (!Follow(way))
                continue;
            string screen = ScreenOnTop();
            foreach (var button in ButtonsInReach())
            {
                if (!clicked.Add((screen, button)) || !Follow(way) || ScreenOnTop() != screen)
                    continue;
                int before = clicks;
                Host.Click(Reachable(button)!);
                Host.StepSeconds(0.3f);
                Heard(button, clicks - before);
                bool isLobby = Stage.Scene?.Name == "MainMenu" && !Host.App.QuitRequested;
                if (isLobby && way.Count < 3 && reached.Add(ScreenOnTop()))
                    ways.Enqueue([.. way, button]);
            }
        }
        NoteOpened();
    }

    private void Heard(string button, int count)
    {
        string root = button.Split('/')[0];
        string screen = root.Replace("(Clone)", "").Split('.')[^1];
        string rest = button[(root.Length + 1)..].Replace("(Clone)", "");
        if (!heard.TryGetValue((screen, rest), out var counts))
            heard[(screen, rest)] = counts = [];
        counts.Add(count);
    }

    /// <summary>The roots of the controls within reach, and how many screens are open: different ways up differ.</summary>
    private string ScreenOnTop() =>
        string.Join("+", Host.ReachableControls().Select(control => Root(control.Node).Name).Distinct().Order())
        + $" [{CloseStack.Count}]";

    private static Node Root(Node node) => node.Parent is null ? node : Root(node.Parent);

    private List<string> ButtonsInReach() =>
        [.. Host.ReachableControls().OfType<Button>().Select(button => button.Node.Path).Distinct()];

    private Node? Reachable(string path) =>
        Stage.AllNodes().FirstOrDefault(node => node.Path == path && Host.CanClick(node));

    /// <summary>Back to the home page, then the clicks or the opener of the way, each given time to come in.</summary>
    private bool Follow(List<string> way)
    {
        if (!Home())
        {
            Relaunch();
            if (!Home())
                return false;
        }
        foreach (var step in way)
        {
            if (Openers.TryGetValue(step, out var open))
                open();
            else if (Reachable(step) is { } button)
                Host.Click(button);
            else
                return false;
            Host.StepSeconds(0.6f);
        }
        return true;
    }

    /// <summary>Presses Escape until the home page is up with nothing over it; false if that is out of reach.</summary>
    private bool Home()
    {
        for (int press = 0; press < 10; press++)
        {
            if (Host.App.QuitRequested || Stage.Scene?.Name != "MainMenu" || Stage.Find<UIMainMenuController>() is null)
                return false;
            bool isClear =
                CloseStack.Count == 0
                && !DialogBehaviour.Instance.isShow
                && !Hub.notResourcesPanel.isShow
                && !Manager.isNoBack
                && !(WaitingCanvas.Instantiated && WaitingCanvas.Instance.isShow);
            if (isClear)
            {
                Hub.tabViewController.OnChooseElementFromSelection(2);
                Host.StepSeconds(0.3f);
                return true;
            }
            Back();
        }
        return false;
    }

    private void Prepare(bool isRich)
    {
        foreach (var catalog in Enum.GetValues<CatalogDevices>())
        {
            foreach (int id in new[] { 0, 2, 5, 5, 7, 9 })
                User.profileDevice.AddDevice(catalog, id, 1);
            User.profileDevice.AddFragmentDevice(catalog, 10, 1);
        }
        if (isRich)
        {
            User.AddCoin(5_000_000, "test");
            User.AddDiamond(200_000, "test");
            User.AddEnergy(500);
            User.AddSoulMedal(5_000);
            User.AddMaterialGear(5_000);
            User.AddNut(5_000);
            User.AddGas(5_000);
        }
        RestartAtLevel(isRich ? 12 : 6);
        Host.App.Audio.Played += Count;
        WaitForLobby();
    }

    private void Relaunch()
    {
        NoteOpened();
        Restart();
        Host.App.Audio.Played += Count;
        WaitForLobby();
    }

    private void NoteOpened()
    {
        if (Stage.Find<UIMainMenuController>() is { } hub)
            opened.UnionWith(hub.screens.Paths);
    }

    private void Count(PlayedSound sound)
    {
        if (sound.Sound.Path == "effects/click")
            clicks++;
    }
}
