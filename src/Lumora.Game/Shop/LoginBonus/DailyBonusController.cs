using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.LoginBonus;

/// <summary>
/// The login bonus: thirty days of rewards, one for each calendar day on which the player comes to the lobby. A new
/// day's reward is booked together with the day's count, and the panel then ticks it off and flies its icons. After
/// the thirtieth day the cycle starts again from a second table, which also serves a player who already owns the
/// support ship that the first cycle ends with. The login button opens it to show the progress.
/// </summary>
public sealed class DailyBonusController : UIPopup
{
    public const int Days = 30;

    /// <summary>Seconds that the day's cell is ringed before it is ticked off.</summary>
    [Range(0, 10)]
    public float claimSeconds = 1.8f;

    public required Template cellTemplate;
    public required Node transListDailyBonus;
    public required Button btnClose;

    public List<ElementDailyBonusData> listDataDailyBonus { get; private set; } = [];

    public List<ElementDailyBonus> listDailyBonus { get; } = [];

    /// <summary>The days of this cycle that have been paid; after a claim, the day just paid.</summary>
    public int today { get; private set; }

    public ElementDailyBonus? elementDailyBonusToday { get; private set; }

    public int count => listDataDailyBonus.Count;

    public bool isFirst { get; private set; }

    // A panel that was made without being told of a new day shows the progress.
    protected override void OnStart()
    {
        base.OnStart();
        Init(isNewDay: false);
    }

    /// <summary>Builds the panel, once, and on a new day pays the next day of the cycle.</summary>
    public void Init(bool isNewDay)
    {
        if (isFirst)
            return;
        isFirst = true;
        today = Math.Clamp(SaveData.GetDailyBonusCount(), 0, Days);
        if (today == Days && isNewDay)
        {
            today = 0;
            Saves.Preferences.SetInt(PreferenceKeys.Check30Day, 1);
        }
        var tables = Assets.Load<DataLobby>();
        bool isLater =
            Saves.Preferences.GetInt(PreferenceKeys.Check30Day) != 0
            || SaveData.GetCurrentLevelSE((int)TypeSE.Butterfly) > 0;
        listDataDailyBonus = (isLater ? tables.dataDailyBonusData2 : tables.dataDailyBonusData).listData;

        for (int day = 0; day < listDataDailyBonus.Count; day++)
        {
            var cell = cellTemplate.Instantiate(transListDailyBonus).Require<ElementDailyBonus>();
            cell.Init(listDataDailyBonus[day], day + 1, today);
            listDailyBonus.Add(cell);
            if (isNewDay && day == today)
                elementDailyBonusToday = cell;
        }

        bool pays = isNewDay && today < listDataDailyBonus.Count;
        btnClose.Interactable = !pays;
        if (!pays)
            return;
        today++;
        // The day's count and its reward are saved in the same frame, so quitting now loses neither.
        SaveData.SaveDailyBonusCount(today);
        Credit(listDataDailyBonus[today - 1]);
        Analytics.LogDailyGift(today);
        Run(Claim());
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
            return;
        for (int day = 0; day < listDailyBonus.Count; day++)
            listDailyBonus[day].Init(listDataDailyBonus[day], day + 1, today);
    }

    /// <summary>Put away for good: the next opening builds the panel anew.</summary>
    public void Close()
    {
        UIMainMenuController.Instance.ClosePanelDailyBonus();
        Node.Destroy();
    }

    /// <summary>Rings the day, then ticks it off and flies what it paid.</summary>
    private IEnumerator<Wait> Claim()
    {
        var cell = elementDailyBonusToday!;
        cell.border.SetActive(true);
        yield return Wait.Seconds(claimSeconds);
        cell.gSelected.SetActive(true);
        cell.border.SetActive(false);
        btnClose.Interactable = true;
        cell.CheckShowAniMoveItem(listDataDailyBonus[today - 1]);
    }

    /// <summary>Books one day's reward. Coins and diamonds reach the top bar with their icons.</summary>
    public static void Credit(ElementDailyBonusData data)
    {
        int quantity = data.quantity;
        switch (data.type)
        {
            case TypeDailyBonus.COIN:
                User.AddCoin(quantity, Analytics.DAILY_GIFT, isAnimMove: true);
                break;
            case TypeDailyBonus.DIAMON:
                User.AddDiamond(quantity, Analytics.DAILY_GIFT, isAnimMove: true);
                break;
            case TypeDailyBonus.SHEILD:
                User.AddShield(quantity);
                break;
            case TypeDailyBonus.BOMB:
                User.AddBomb(quantity);
                break;
            case TypeDailyBonus.MATERIAL_GEAR:
                User.AddMaterialGear(quantity);
                break;
            case TypeDailyBonus.NUT:
                User.AddNut(quantity);
                break;
            case TypeDailyBonus.GAS:
                User.AddGas(quantity);
                break;
            case TypeDailyBonus.SE4:
                User.AddSE((int)TypeSE.Butterfly);
                break;
            case TypeDailyBonus.AE4:
                User.AddAE((int)TypeAE.LaserRod);
                break;
            case TypeDailyBonus.SL4:
                User.AddSatellite((int)TypeSatellite.Beetle);
                break;
        }
    }
}
