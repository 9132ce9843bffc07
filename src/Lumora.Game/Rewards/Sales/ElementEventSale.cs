namespace Lumora.Game.Rewards.Sales;

/// <summary>The day's ship sale on the lobby's event tab: the ship's picture, the offer, the discount and the time left.</summary>
public sealed class ElementEventSale : Component
{
    public bool isComingSoon;
    public required Image iconEvent;
    public required Image bgEvent;
    public required Button btnEvent;
    public required Text timeEnd;
    public required Text txtDes;
    public required Text txtNoti;

    public bool isActive { get; private set; }

    public void InitDes(int discount, string name)
    {
        txtDes.Show(new TextKey("lb_EventSale"), discount, name);
        txtNoti.Value = $"-{discount}%";
    }

    public void ActiveEvent(bool isBool)
    {
        Node.SetActive(isBool);
        isActive = isBool;
    }

    public void SetInfo(InfoElementEvent info)
    {
        if (isComingSoon)
            iconEvent.image = info.iconEventOff;
        else
        {
            iconEvent.image = info.iconEvent;
            bgEvent.image = info.bgEvent;
        }
        iconEvent.UseNativeSize();
    }
}
