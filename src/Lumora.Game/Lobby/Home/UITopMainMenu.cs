using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Resources;

namespace Lumora.Game.Lobby.Home;

/// <summary>
/// The currency bar: coins, diamonds and energy, whose icons are where reward icons fly to. It also regrows energy
/// while the lobby is open, and pays what grew while it was not. Its plates become the shops' buttons, with their plus
/// signs, when there are shops to open.
/// </summary>
public sealed partial class UITopMainMenu : Component
{
    /// <summary>Seconds that a counter takes to count to a new value.</summary>
    private const float CountSeconds = 0.3f;

    public required Text txtCoin;
    public required Text txtDiamond;
    public required Text txtEnergy;

    /// <summary>The time to the next point of energy, or "lb_max".</summary>
    public required Text txtTime;

    public required Node transCoin;
    public required Node transDiamond;
    public required Node transEnergy;

    /// <summary>The coin, diamond and energy icons, which pulse as a reward arrives.</summary>
    public required List<Node> listObjItem;

    private ValueTween<int>? tweenCoin;
    private ValueTween<int>? tweenDamond;
    private ValueTween<int>? tweenEnergy;

    // The values on display, which a new count starts from.
    private int tmpCoin;
    private int tmpDiamond;
    private int tmpEnergy;

    /// <summary>The coin plate sells coins for diamonds.</summary>
    public void OnClickCoin() => BuyResourcePopup.Instance.Show(TypeNotEnoughPopup.Coin, true);

    /// <summary>The energy plate opens the energy shop.</summary>
    public void OnClickEnergy() => UIMainMenuController.Instance.OpenPanelShopEnergy();

    public Vector2 PosIconCoin() => transCoin.Position;

    public Vector2 PosIconDiamond() => transDiamond.Position;

    public Vector2 PosIconEnergy() => transEnergy.Position;

    /// <summary>Where icons fly to that a counter counts.</summary>
    public Vector2 PosIcon(TypeUITop counter) =>
        counter switch
        {
            TypeUITop.COIN => PosIconCoin(),
            TypeUITop.DIAMOND => PosIconDiamond(),
            _ => PosIconEnergy(),
        };

    public void Init()
    {
        // Read the period before anything is paid out: the offline gain is measured in it.
        timeCountDownEnergy = RemoteKeys.TimeCountDownEnergy.Value;
        User.AddEnergy(GetEnergy(SaveData.GetTimeEnergy()));
        SetTextCoin(User.GetCoin());
        SetTextDiamond(User.GetDiamond());
        SetTextEnergy(User.GetEnergy());
        EventManager.Instance.AddListener<EventUpdateUITop>(UpdateUITop);
        EventManager.Instance.AddListener<EventAniItemMoveFinish>(PlayAniMoveFinish);
        UpdateUI();
    }

    /// <summary>Writes "lb_max" while energy is full, as after a change of language.</summary>
    public void UpdateUI()
    {
        if (User.isMaxEnergy)
            txtTime.Key = "lb_max";
    }

    public void SetTextCoin(int coin) => CountTo(ref tweenCoin, tmpCoin, coin, ShowCoin, User.GetCoin);

    public void SetTextDiamond(int diamond) =>
        CountTo(ref tweenDamond, tmpDiamond, diamond, ShowDiamond, User.GetDiamond);

    public void SetTextEnergy(int energy) => CountTo(ref tweenEnergy, tmpEnergy, energy, ShowEnergy, User.GetEnergy);

    public void UpdateUICoinTop(Node obj)
    {
        SetTextCoin(User.GetCoin());
        PlayAnimationScale(obj);
    }

    public void UpdateUIDiamondTop(Node obj)
    {
        SetTextDiamond(User.GetDiamond());
        PlayAnimationScale(obj);
    }

    public void UpdateUIEnergyTop(Node obj)
    {
        SetTextEnergy(User.GetEnergy());
        PlayAnimationScale(obj);
        UpdateUI();
    }

    /// <summary>Counts on from what is shown, for a reward that the profile may already hold.</summary>
    public void UpdateUICoinTopCustom(int bonus)
    {
        SetTextCoin(Balances.Count(tmpCoin, bonus));
        PlayAnimationScale(listObjItem[(int)TypeMoveItem.Coin]);
    }

    public static void PlayAnimationScale(Node obj) =>
        Tween.Sequence().Then(obj.TweenScale(new Vector2(1.2f), 0.1f)).Then(obj.TweenScale(Vector2.One, 0.05f));

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventUpdateUITop>(UpdateUITop);
        EventManager.Instance.RemoveListener<EventAniItemMoveFinish>(PlayAniMoveFinish);
    }

    /// <summary>Writes a balance at once, without counting.</summary>
    private void UpdateUITop(EventUpdateUITop data)
    {
        switch (data.type)
        {
            case TypeUITop.COIN:
                txtCoin.Value = Number(User.GetCoin());
                break;
            case TypeUITop.DIAMOND:
                txtDiamond.Value = Number(User.GetDiamond());
                break;
            case TypeUITop.ENERGY:
                txtEnergy.Value = Number(User.GetEnergy());
                break;
        }
    }

    /// <summary>A reward icon has arrived: the matching counter counts and pulses. Other kinds are not shown here.</summary>
    private void PlayAniMoveFinish(EventAniItemMoveFinish data)
    {
        if (data.idItem < 0 || data.idItem >= listObjItem.Count)
            return;
        var icon = listObjItem[data.idItem];
        switch ((TypeMoveItem)data.idItem)
        {
            case TypeMoveItem.Coin:
                UpdateUICoinTop(icon);
                break;
            case TypeMoveItem.Diamond:
                UpdateUIDiamondTop(icon);
                break;
            case TypeMoveItem.Enegry:
                UpdateUIEnergyTop(icon);
                break;
        }
    }

    private void ShowCoin(int value) => txtCoin.Value = Number(tmpCoin = value);

    private void ShowDiamond(int value) => txtDiamond.Value = Number(tmpDiamond = value);

    private void ShowEnergy(int value) => txtEnergy.Value = Number(tmpEnergy = value);

    /// <summary>One tween for each counter, made once and replayed: a new count starts from the number shown.</summary>
    private void CountTo(ref ValueTween<int>? tween, int from, int to, Action<int> show, Func<int> total)
    {
        if (tween is null)
            tween = Tween.Count(from, to, CountSeconds, show).OnComplete(() => show(total()));
        else
            tween.Restart(from, to);
    }

    private static string Number(int value) => Helper.Amount(value);
}
