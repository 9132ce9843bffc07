using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Data.Resources;

/// <summary>
/// One balance of the player's record: where it is saved and what a new player holds, how analytics hears of its
/// changes, and where the lobby shows it. Its picture and name are content (<see cref="ResourceConfig"/>).
/// </summary>
/// <param name="Name">The balance in log lines: "coins".</param>
/// <param name="Key">Its save key.</param>
/// <param name="Default">What a new player holds.</param>
public sealed record Resource(TypeResource Kind, string Name, string Key, int Default)
{
    /// <summary>Every resource, in the order of <see cref="TypeResource"/>.</summary>
    public static IReadOnlyList<Resource> All { get; } =
    [
        new(TypeResource.Coin, "coins", Helper.Coin, 2000)
        {
            Report = new(Analytics.COLLECT_COIN, Analytics.SPENT_COIN, "coin"),
            Counter = TypeUITop.COIN,
            Flight = TypeMoveItem.Coin,
            NotifiesUpgrade = true,
            IgnoresZero = true,
        },
        new(TypeResource.Diamond, "diamonds", Helper.Diamond, 20)
        {
            Report = new(Analytics.COLLECT_DIAMOND, Analytics.SPENT_DIAMOND, "diamond", "Diamond"),
            Counter = TypeUITop.DIAMOND,
            Flight = TypeMoveItem.Diamond,
        },
        new(TypeResource.Energy, "energy", Helper.Energy, 100)
        {
            Counter = TypeUITop.ENERGY,
            Flight = TypeMoveItem.Enegry,
        },
        new(TypeResource.Gear, "gear", Helper.MaterialGear, 0)
        {
            Tag = "gear",
            Flight = TypeMoveItem.Gear,
            NotifiesUpgrade = true,
        },
        new(TypeResource.Nut, "nuts", Helper.Nut, 0)
        {
            Tag = "nut",
            Flight = TypeMoveItem.Nut,
            NotifiesUpgrade = true,
        },
        new(TypeResource.Gas, "gas", Helper.Gas, 0)
        {
            Tag = "gas",
            Flight = TypeMoveItem.Gas,
            NotifiesUpgrade = true,
        },
        new(TypeResource.SoulMedal, "soul medals", Helper.SoulMedal, 0) { Tag = "soul_medal" },
        new(TypeResource.PvpMedal, "PvP medals", Helper.PvpMedal, 0) { Flight = TypeMoveItem.PvPCoin },
        new(TypeResource.WarMedal, "war medals", Helper.WarMedal, 0) { Flight = TypeMoveItem.PvPWarMedail },
        new(TypeResource.Bomb, "bombs", Helper.Bomb, 1) { Flight = TypeMoveItem.Bomb },
        new(TypeResource.Shield, "shields", Helper.Shield, 0) { Flight = TypeMoveItem.Shield },
        new(TypeResource.BoosterPow, "power boosters", Helper.BoosterPow, 0),
        new(TypeResource.BoosterHp, "hit point boosters", Helper.BoosterHP, 0),
        new(TypeResource.KeyChest, "chest keys", Helper.NumKeyChest, 0),
        new(TypeResource.AceBadge, "ace badges", Helper.NumACE_BADGE, 0),
        new(TypeResource.Unicards, "unicards", Helper.NumUNICRADS, 0),
        new(TypeResource.MiniUnicards, "mini unicards", Helper.NumMINI_UNICRADS, 0),
        new(TypeResource.Pumpkin, "pumpkins", Helper.Punkin, 0) { Flight = TypeMoveItem.Punkin },
    ];

    /// <summary>
    /// Its word in the sources that analytics files changes under and in the placements of rewarded videos, such as
    /// "gear" in "popupgear"; empty for the resources that have none.
    /// </summary>
    public string Tag { get; init; } = "";

    /// <summary>How analytics hears of a grant or a spend; null when it does not.</summary>
    public ResourceReport? Report { get; init; }

    /// <summary>The lobby's top-bar counter that shows the balance, if one does.</summary>
    public TypeUITop? Counter { get; init; }

    /// <summary>The icon that flies from a reward of it to the top bar.</summary>
    public TypeMoveItem? Flight { get; init; }

    /// <summary>The counter that its icons fly to: its own, or else the energy plate at the bar's end.</summary>
    public TypeUITop FlyTarget => Counter ?? TypeUITop.ENERGY;

    /// <summary>
    /// Upgrades are paid in it: a change may make one affordable, and the hangar's marks are checked again.
    /// </summary>
    public bool NotifiesUpgrade { get; init; }

    /// <summary>
    /// One of the three materials that the hangar's upgrades cost besides coins: rewarded videos pay them, the
    /// buy-resource popup sells them and a materials video pays a level's twice.
    /// </summary>
    public bool IsMaterial => Kind is TypeResource.Gear or TypeResource.Nut or TypeResource.Gas;

    /// <summary>A change of 0 is no change at all: nothing is reported or announced.</summary>
    public bool IgnoresZero { get; init; }

    /// <summary>Its picture and name.</summary>
    public ResourceLook Look => Assets.Load<ResourceConfig>().resources[Kind];

    public static Resource Of(TypeResource kind) => All[(int)kind];
}

/// <summary>
/// The names that analytics gives the changes of a balance: the events of a grant and of a spend, to which the
/// change's source is appended, the parameter that carries the amount, and the user property that follows a grant.
/// </summary>
public sealed record ResourceReport(string Collected, string Spent, string Parameter, string? Property = null);
