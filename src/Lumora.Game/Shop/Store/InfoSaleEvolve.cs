using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The home page's evolve sale: the aircraft whose next evolution is on sale today, and the time left until the end
/// of the day, counted in real seconds. It opens the evolve pack of that aircraft, and hides itself when the day ends.
/// </summary>
public sealed class InfoSaleEvolve : Component
{
    public required Button btn;
    public required Image bg;
    public required Image icon;
    public required Text txtTime;

    public TypeAircraft typeAircraft { get; private set; }
    public bool isAcitveSale { get; private set; }

    /// <summary>Real seconds since the countdown last went down.</summary>
    private float _timeSaleEvoleShip;

    /// <summary>Whole seconds left in the sale day.</summary>
    public float timeSaleEvoleShip { get; private set; }

    public TimeSpan elapsedSpanSaleEvoleShip { get; private set; }

    protected override void OnStart() => SetupTimeSaleEvoleShip();

    /// <summary>Counts the time left to the end of the sale day; a stored end more than a day away is today's end.</summary>
    public void SetupTimeSaleEvoleShip()
    {
        var sale = User.infoShipEvole;
        var left = sale.timeSale - Clock.Now;
        if (left > TimeSpan.FromDays(1))
        {
            sale.SetTimeSale();
            User.SaveInfoSaleEvolve();
            left = sale.timeSale - Clock.Now;
        }
        timeSaleEvoleShip = MathF.Floor((float)left.TotalSeconds);
        _timeSaleEvoleShip = 0;
        if (timeSaleEvoleShip <= 0)
        {
            Stop();
            return;
        }
        isAcitveSale = true;
        User.isSaleEvolve = true;
        WriteTime();
    }

    /// <summary>
    /// The countdown of one frame, in real time. The lobby's hub runs it, so that it goes on while the home page is
    /// hidden behind the hangar, whose mark it also takes away at the end.
    /// </summary>
    public void Countdown()
    {
        if (!isAcitveSale)
            return;
        _timeSaleEvoleShip += Clock.UnscaledDelta;
        if (_timeSaleEvoleShip < 1)
            return;
        _timeSaleEvoleShip = 0;
        timeSaleEvoleShip--;
        if (timeSaleEvoleShip > 0)
            WriteTime();
        else
            Stop();
    }

    /// <summary>Offers the evolution of an aircraft.</summary>
    public void Show(TypeAircraft type)
    {
        typeAircraft = type;
        Node.SetActive(true);
        var lobby = Assets.Load<DataLobby>();
        bg.image = lobby.GetIconBGEvolve(type);
        icon.image = lobby.GetIconAircraftInPack(type);
        icon.Node.SetActive(true);
    }

    /// <summary>Hides the box, and the hangar's mark of the sale.</summary>
    public void Hide()
    {
        if (UIMainMenuController.Instantiated && UIMainMenuController.Instance.aircraftSelectPanel is { } hangar)
            hangar.SetActiveSaleEvolve(false);
        Node.SetActive(false);
    }

    public void Onclick() => UIMainMenuController.Instance.ShowPackEvol((int)typeAircraft);

    private void WriteTime()
    {
        elapsedSpanSaleEvoleShip = TimeSpan.FromSeconds(timeSaleEvoleShip);
        var span = elapsedSpanSaleEvoleShip;
        txtTime.Value = Helper.FormatTime(span.Days * 24 + span.Hours, span.Minutes, span.Seconds);
    }

    // The sale day is over.
    private void Stop()
    {
        isAcitveSale = false;
        User.isSaleEvolve = false;
        Hide();
    }
}
