namespace Lumora.Game.Core.Events;

/// <summary>An event of the <see cref="EventManager"/>. A raiser may reuse it, so listeners must not keep it.</summary>
public abstract class GameEvent;

/// <summary>A counter of the top bar has changed.</summary>
public sealed class EventUpdateUITop(TypeUITop type) : GameEvent
{
    public TypeUITop type = type;
}

/// <summary>The player owns something new, so the marks that announce an upgrade may change.</summary>
public sealed class EventNotiUpgrade : GameEvent;

/// <summary>A pack is saved as bought.</summary>
public sealed class EventBuySuccess(IdPackIap typeIdPack) : GameEvent
{
    public IdPackIap typeIdPack = typeIdPack;
}

/// <summary>The store is ready.</summary>
public sealed class EventInitIAPSuccess : GameEvent;

/// <summary>A purchase has ended, well or badly.</summary>
public sealed class EventPurchaseDiamondSuccess(bool isSucess) : GameEvent
{
    public bool isSucess = isSucess;
}

/// <summary>Soul medals were added.</summary>
public sealed class EventPurchaseSoulMedalSuccess : GameEvent;

/// <summary>A video has paid the run's coins a second time.</summary>
public sealed class EventX2CoinSuccess : GameEvent;

/// <summary>The player has shared a result.</summary>
public sealed class EventShareSuccess : GameEvent;

/// <summary>A flying reward icon has reached its counter.</summary>
public sealed class EventAniItemMoveFinish(int idItem) : GameEvent
{
    public int idItem = idItem;
}

/// <summary>Something large has exploded.</summary>
public sealed class EventShakingCamera : GameEvent;

/// <summary>Play has begun or resumed.</summary>
public sealed class EventStartIngameState : GameEvent;

/// <summary>The aircraft's hit points have changed, as a fraction of its maximum.</summary>
public sealed class EventUpdateHp(float ratioHp) : GameEvent
{
    public float ratioHp = ratioHp;
}

/// <summary>The invisible mini-boss has died.</summary>
public sealed class EventMinibossI3Die : GameEvent;

/// <summary>A dialog about the network has closed.</summary>
public sealed class EventCloseNoEnternet : GameEvent;

/// <summary>A purchase has made up for a shortage.</summary>
public sealed class EventClosePanelNotEnough : GameEvent;

/// <summary>The rating prompt, or its thanks, has closed.</summary>
public sealed class EventCloseRateGame : GameEvent;

/// <summary>A social account has been stored.</summary>
public sealed class EventLoginFBSuccess(bool isLoginFBSuccess) : GameEvent
{
    public bool isLoginFBSuccess = isLoginFBSuccess;
}

/// <summary>The player's social picture has loaded.</summary>
public sealed class EventAvatarFB(Picture avatarFB) : GameEvent
{
    public Picture avatarFB = avatarFB;
}

/// <summary>The player's display name has loaded.</summary>
public sealed class EventTextUserName(string str) : GameEvent
{
    public string str = str;
}

/// <summary>The counters of the top bar.</summary>
public enum TypeUITop
{
    COIN,
    DIAMOND,
    ENERGY,
}
