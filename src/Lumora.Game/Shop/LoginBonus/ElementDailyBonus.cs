using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.LoginBonus;

/// <summary>One day of the login bonus: its reward, its number, and a tick once it has been paid.</summary>
public sealed class ElementDailyBonus : Component
{
    /// <summary>Rings the day that is being paid.</summary>
    public required Node border;
    public required Image imgIconGift;
    public required Node gSelected;
    public required Text txtQuantity;
    public required Text txtDay;

    public void Init(ElementDailyBonusData data, int day, int toDay)
    {
        imgIconGift.image = Assets.Load<DataLobby>().listSpriteDailyBonus[(int)data.type];
        txtQuantity.Value = string.Format(CultureInfo.InvariantCulture, "X{0}", data.quantity);
        txtDay.Show("lb_day", day);
        gSelected.SetActive(toDay >= day);
    }

    /// <summary>Coins and diamonds fly to their counters, which count them as they land.</summary>
    public void CheckShowAniMoveItem(ElementDailyBonusData data)
    {
        switch (data.type)
        {
            case TypeDailyBonus.COIN:
                MoveCollectCoin();
                break;
            case TypeDailyBonus.DIAMON:
                MoveCollectDiamond();
                break;
        }
    }

    public void MoveCollectCoin() => MoveCollect(TypeMoveItem.Coin, top => top.PosIconCoin());

    public void MoveCollectDiamond() => MoveCollect(TypeMoveItem.Diamond, top => top.PosIconDiamond());

    private void MoveCollect(TypeMoveItem kind, Func<Lobby.Home.UITopMainMenu, Vector2> target)
    {
        if (UIMainMenuController.Instantiated)
            Run(Fly(kind, target(UIMainMenuController.Instance.uiTopMainMenu)));
    }

    private IEnumerator<Wait> Fly(TypeMoveItem kind, Vector2 target)
    {
        yield return Wait.Seconds(0.3f);
        yield return Wait.For(Helper.RunAniMoveItem(kind, imgIconGift.Node.Position, target));
    }
}
