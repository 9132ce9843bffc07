/*
 * Shows one step of the online rewards as waiting, claimable or claimed, and pays it on a press.
 * Init reads the step's minutes and amount from tables that typeItemOnlineReward indexes, and
 * SetInfo then picks the look from the saved flag and the seconds played. The panel calls SetInfo
 * again when it opens and once a mark is reached. A press tests the flag and the time again before
 * it saves the flag, grants the reward and sends the icon to the top bar.
 */
using System.Globalization;
using Lumora.Game.Lobby.Home;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Lobby.OnlineReward;

/// <summary>One step of the online rewards: waiting for its minute mark, claimable, or claimed for the day.</summary>
public sealed class ElementOnlineReward : Component
{
    /// <summary>Both the step and the kind of its reward.</summary>
    public TypeItemOnlineReward typeItemOnlineReward;

    public required Button btnClaim;
    public required Node objBtnToClaim;
    public required Node objBtnClaimed;
    public required Node objTick;
    public required Node objLight;
    public required Node objBound;
    public required Image icon;
    public required Image bg;
    public required Text txtCount;
    public required Text txtTime;

    /// <summary>The minutes of play that the step asks for.</summary>
    public int time { get; private set; }

    /// <summary>
    /// The enum's number indexes the minutes, the reward pack and both sprite lists, and is the key
    /// of the saved flag, so their order must follow the enum's.
    /// </summary>
    private int Step => (int)typeItemOnlineReward;

    public bool IsClaimed => SaveData.GetClaimedOnlineReward(Step);

    private static DataLobby Tables => Assets.Load<DataLobby>();

    private RewardIap Reward => Manager.iapConfig.onlineReward.listRewardPack[Step];

    protected override void OnCreate() => Init();

    public void Init()
    {
        time = Tables.listTimeRewarded[Step];
        txtTime.Value = string.Create(CultureInfo.InvariantCulture, $"00:{time:00}:00");
        txtCount.Value = string.Create(CultureInfo.InvariantCulture, $"x{Helper.Amount(Reward.amount)}");
        SetInfo((int)Manager.timeOnlineInGame);
    }

    public void SetInfo(int seconds)
    {
        // The flag is tested first, since a claimed step has normally passed its mark too. With a
        // mark of 5 minutes, 299 seconds still waits and 300 is claimable.
        if (IsClaimed)
            SetInfoClaimed();
        else if (seconds < time * 60)
            SetInfoToClaim();
        else
            SetInfoPrepareToClaim();
    }

    public void SetInfoClaimed() => Look(claimable: false, waiting: false, claimed: true);

    /// <summary>
    /// The waiting look, not the claimable one: the button is off and objBtnToClaim shows instead.
    /// </summary>
    public void SetInfoToClaim() => Look(claimable: false, waiting: true, claimed: false);

    public void SetInfoPrepareToClaim() => Look(claimable: true, waiting: false, claimed: false);

    private void Look(bool claimable, bool waiting, bool claimed)
    {
        btnClaim.Node.SetActive(claimable);
        objBtnToClaim.SetActive(waiting);
        objBtnClaimed.SetActive(claimed);
        objTick.SetActive(claimed);
        objLight.SetActive(claimable);
        objBound.SetActive(claimable);
        icon.image = (claimed ? Tables.listSpriteItemDisableOnlineReward : Tables.listSpriteItemEnableOnlineReward)[
            Step
        ];
        bg.image = claimed ? Tables.sprBgClaimed : Tables.sprBgClaim;
    }

    public void OnClickBtnClaim()
    {
        // Tests the state at the moment of the press, so a second press or an early one pays
        // nothing.
        if (IsClaimed || Manager.timeOnlineInGame < time * 60)
            return;
        // The flag and the grant are saved in the same frame.
        SaveData.SaveClaimedOnlineReward(Step, true);
        Manager.iapController.SetRewardPurchase(Reward, "online_reward");
        MoveItemClaim(typeItemOnlineReward);
        SetInfoClaimed();
    }

    public void MoveItemClaim(TypeItemOnlineReward type)
    {
        var top = UIMainMenuController.Instance.uiTopMainMenu;
        var (kind, target) = type switch
        {
            TypeItemOnlineReward.Nut => (TypeMoveItem.Nut, TopUIMenuPanel.GetPosAvatar()),
            TypeItemOnlineReward.Gas => (TypeMoveItem.Gas, TopUIMenuPanel.GetPosAvatar()),
            TypeItemOnlineReward.Gear => (TypeMoveItem.Gear, TopUIMenuPanel.GetPosAvatar()),
            TypeItemOnlineReward.Coin => (TypeMoveItem.Coin, top.PosIconCoin()),
            _ => (TypeMoveItem.Diamond, top.PosIconDiamond()),
        };
        UIMainMenuController.Instance.Run(Helper.RunAniMoveItem(kind, icon.Node.Position, target));
    }
}
