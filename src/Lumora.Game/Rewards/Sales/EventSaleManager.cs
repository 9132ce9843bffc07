using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Rewards.Sales;

/// <summary>
/// The daily ship sale. On the days that the remote plan names, one aircraft's pack is offered at half price until
/// midnight, on the lobby's event tab and as a button on the home page. A ship evolved past Blue never goes on sale,
/// and a ship that was replaced by another does not come straight back after it.
/// </summary>
public sealed class EventSaleManager : Component
{
    /// <summary>The advertised discount, in per cent.</summary>
    public const int Discount = 50;

    private const int MaxSaleRarity = (int)TypeRare.Blue;
    private const float Second = 1;

    public required Button btnBigSale;
    public required Image iconBigSale;
    public required Image iconBGBigSale;
    public required Text txtTime;
    public required ElementEventSale eventSale;

    /// <summary>Shown while no sale runs.</summary>
    public required Node gNoEvent;

    public InfoEventSaleShip info { get; private set; } = new();

    /// <summary>The ship on sale; 999 before any is chosen.</summary>
    public int idShipSale { get; private set; } = 999;

    /// <summary>The ships that may go on sale.</summary>
    public int[] listShipCanSale { get; } =
    [(int)TypeAircraft.DarkBatAircraft, (int)TypeAircraft.Tr15, (int)TypeAircraft.H370, (int)TypeAircraft.NT07];

    /// <summary>Seconds left of the sale.</summary>
    public float timeSale { get; private set; }

    public TimeSpan elapsedSpan { get; private set; }

    public int idShipSale_Previous { get; private set; } = -1;
    public int idShipSale_Current { get; private set; } = -1;

    public bool isInit { get; private set; }

    private float tick;

    // Found in the scene once: what the sale does by itself must not stand for a look of the player's.
    private UIMainMenuController? Hub => field.IsAlive ? field : field = Stage.Find<UIMainMenuController>();

    // The lobby's clock of real seconds.
    protected override void OnFrame()
    {
        tick += Clock.UnscaledDelta;
        if (tick < Second)
            return;
        UpdateEvent(tick);
        tick = 0;
    }

    /// <summary>Sets up today's sale, or none.</summary>
    public void InitEvent(bool isNewDay)
    {
        try
        {
            ActiveEvent(false);
            if (!CheckSale() || !CheckActiveEvent(idShipSale))
                return;
            Manager.idPackSale = Helper.GetIdPackBuyIdShip(idShipSale);
            if (Manager.idPackSale == Helper.NoPack)
                return;
            var now = Clock.Now;
            elapsedSpan = now.Date.AddDays(1).AddSeconds(-1) - now;
            timeSale = (float)elapsedSpan.TotalSeconds;
            var row = Manager.dataLevelPlayer.listPlayerData[idShipSale];
            eventSale.InitDes(Discount, Texts.Get(row.name.Key));
            if (Hub?.dataLobby.listInfoShip is { } pictures && idShipSale < pictures.Count)
                eventSale.SetInfo(pictures[idShipSale]);
            eventSale.btnEvent.onClick.Clear();
            Helper.AddListenerWithSound(eventSale.btnEvent, ShowPack);
            btnBigSale.onClick.Clear();
            Helper.AddListenerWithSound(btnBigSale, ShowPack);
            ActiveEvent(true);
            ShowTime();
            isInit = true;
        }
        catch (Exception exception)
        {
            Manager.isEventSale = false;
            Log.Warning($"The ship sale is off today: {exception.Message}");
        }
    }

    private static void ShowPack()
    {
        if (Manager.listPack.TryGetValue(Manager.idPackSale, out int index))
            UIMainMenuController.Instance.ShowPackEvent(index);
    }

    public void UpdateEvent(float time_Unscaled)
    {
        if (!Manager.isEventSale || Hub is not { isShowingMainMenu: true })
            return;
        timeSale -= time_Unscaled;
        if (timeSale <= 0)
        {
            InitEvent(false);
            return;
        }
        elapsedSpan = TimeSpan.FromSeconds(timeSale);
        ShowTime();
    }

    private void ShowTime()
    {
        var span = elapsedSpan;
        txtTime.Value = Helper.FormatTime(span.Days * 24 + span.Hours, span.Minutes, span.Seconds);
        eventSale.timeEnd.Show(new TextKey("lb_endin"), txtTime.Value);
    }

    /// <summary>A ship changed: a sale whose ship no longer qualifies gives way to the next, or to none.</summary>
    public void ActionUpdateEvent()
    {
        try
        {
            if (Manager.isEventSale && isInit && !CheckActiveEvent(idShipSale))
                InitEvent(false);
        }
        catch (Exception exception)
        {
            Log.Warning($"The ship sale could not check its ship: {exception.Message}");
        }
    }

    public void UPdateUI()
    {
        if (!Manager.isEventSale || idShipSale >= Manager.dataLevelPlayer.listPlayerData.Count)
            return;
        eventSale.InitDes(Discount, Texts.Get(Manager.dataLevelPlayer.listPlayerData[idShipSale].name.Key));
    }

    public void ActiveEvent(bool isActive)
    {
        eventSale.ActiveEvent(isActive);
        gNoEvent.SetActive(!isActive);
        Manager.isEventSale = isActive;
        ShowIconSale(isActive);
    }

    public void ShowIconSale(bool isActive)
    {
        btnBigSale.Node.SetActive(isActive);
        if (!isActive || !Manager.dataUI.dataPack.TryGetValue(Manager.idPackSale, out var look))
            return;
        // The home page's button keeps its own size, which the pictures fit into.
        iconBigSale.image = look.icon;
        iconBGBigSale.image = look.bg;
    }

    /// <summary>Chooses today's ship from the plan: the day's own, or the first stand-in after it that may go on sale.</summary>
    public bool CheckSale()
    {
        string text = RemoteKeys.SetUpBigSaleShip.Value;
        var store = Saves.Preferences;
        idShipSale_Previous = store.GetInt(PreferenceKeys.idShipSale_Previous, -1);
        idShipSale_Current = store.GetInt(PreferenceKeys.idShipSale_Current, -1);
        if (string.IsNullOrEmpty(text))
            return false;
        if (!Json.TryRead(text, RemoteKeys.SetUpBigSaleShip.Key, out InfoEventSaleShip? plan))
            return false;
        info = plan;
        int day = (int)Clock.Now.DayOfWeek;
        int first = Array.IndexOf(info.date, day);
        if (first < 0)
            return false;
        for (int index = first; index < info.idShip.Length; index++)
        {
            idShipSale = info.idShip[index];
            if (CheckIdShipSale(idShipSale))
                return true;
        }
        return false;
    }

    /// <summary>Whether the ship may go on sale now; a new ship becomes the current one, and the old one the previous.</summary>
    public bool CheckIdShipSale(int idShip)
    {
        if (!listShipCanSale.Contains(idShip) || User.GetCurrentRareShip(idShip) > MaxSaleRarity)
            return false;
        if (idShip == idShipSale_Previous)
            return false;
        if (idShip == idShipSale_Current)
            return true;
        idShipSale_Previous = idShipSale_Current;
        idShipSale_Current = idShip;
        Saves.Preferences.SetInt(PreferenceKeys.idShipSale_Previous, idShipSale_Previous);
        Saves.Preferences.SetInt(PreferenceKeys.idShipSale_Current, idShipSale_Current);
        return true;
    }

    public bool CheckActiveEvent(int typeShip) =>
        User.GetCurrentRareShip(typeShip) <= MaxSaleRarity
        && SaveData.GetLevelReached() >= RemoteKeys.LevelShowPopupSaleShip.Value;
}
