using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Profile;

/// <summary>Announces a new display name.</summary>
public delegate void OnChangeName(string name);

/// <summary>Changes the display name: the first change is free, every later one costs diamonds.</summary>
public sealed class UIChangeName : UIPopup
{
    /// <summary>Diamonds that a change costs once the free one is used.</summary>
    public const int PriceChangeName = 100;

    /// <summary>A name needs more letters than this.</summary>
    private const int ShortestRefused = 2;

    public required Button btnChangeName;
    public required TextField inpName;

    /// <summary>Tells the player that the name is too short.</summary>
    public required Node warning;
    public required Node gFree;
    public required Node gFee;

    /// <summary>True once the free change has been used.</summary>
    public bool isFree { get; private set; }

    public int priceChangeName { get; private set; } = PriceChangeName;

    public event OnChangeName? OnChangeName_;

    protected override void OnCreate()
    {
        base.OnCreate();
        inpName.onChange.Add(OnchangeValue);
        isFree = SaveData.GetFreeChangeProfile();
        ShowPrice();
        Clear();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        if (isShown)
            Clear();
        base.Show(isShown, isShowAnimation);
    }

    /// <summary>Applies the typed name, or says why not. A paid change without the diamonds opens the shortage panel.</summary>
    public void OnclickChangeName()
    {
        string name = inpName.Value;
        if (name.Length <= ShortestRefused || name.Trim().Length == 0)
        {
            warning.SetActive(true);
            return;
        }

        var hub = UIMainMenuController.Instance;
        if (isFree)
        {
            if (User.GetDiamond() < priceChangeName)
            {
                // Close first, so that the shortage panel's action is the one left on top.
                hub.CloseChangeName();
                hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
                return;
            }
            User.AddDiamond(-priceChangeName, "change_name", false);
            Apply(name);
        }
        else
        {
            isFree = true;
            ShowPrice();
            Apply(name);
            SaveData.SetFreeChangeProfile(true);
        }
        hub.CloseChangeName();
    }

    public void Close() => UIMainMenuController.Instance.CloseChangeName();

    public void OnchangeValue(string usename)
    {
        if (warning.ActiveSelf)
            warning.SetActive(false);
    }

    private void Apply(string name)
    {
        User.ChaneName(name);
        Pvp.Season.PVP_API.SendStanding();
        OnChangeName_?.Invoke(name);
        var hub = UIMainMenuController.Instance;
        if (hub.uiProfile is { } profile)
            profile.SetName();
        else
            hub.topUIMenuPanel.SetName();
    }

    private void ShowPrice()
    {
        gFree.SetActive(!isFree);
        gFee.SetActive(isFree);
    }

    private void Clear()
    {
        warning.SetActive(false);
        inpName.Value = "";
    }
}
