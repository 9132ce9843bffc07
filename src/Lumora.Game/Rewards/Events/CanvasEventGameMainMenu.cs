namespace Lumora.Game.Rewards.Events;

/// <summary>The lobby's event tab: a banner for each event that is coming, running or still open for exchange.</summary>
public sealed class CanvasEventGameMainMenu : Singleton<CanvasEventGameMainMenu>
{
    public required Node contentElementBanner;
    public required Template elementBanner;

    /// <summary>Shown until a banner is added.</summary>
    public required Node textNoEvent;

    /// <summary>Adds a banner for the event; nothing when it is not to be shown.</summary>
    public void Inits(EventActiving eventAct, EventGameData dataConfig, Action actionShowEvent, bool isShopExchangeLife)
    {
        if (!isShopExchangeLife)
            return;
        var banner = elementBanner.Instantiate<ElementBannerEvent>(contentElementBanner);
        banner.Init(
            eventAct.state,
            eventAct.typeEvent,
            dataConfig.bannerEvent,
            actionShowEvent,
            dataConfig.bannerEventDisable
        );
        textNoEvent.SetActive(false);
    }

    /// <summary>Hides the first shown banner of the event.</summary>
    public void HideBanner(TypeEventGame type)
    {
        foreach (var child in contentElementBanner.Children)
        {
            if (child.Get<ElementBannerEvent>() is { typeEvent: var shown } && shown == type && child.ActiveSelf)
            {
                child.SetActive(false);
                break;
            }
        }
        textNoEvent.SetActive(
            !contentElementBanner.Children.Any(child => child.ActiveSelf && child.Get<ElementBannerEvent>() is not null)
        );
    }
}
