/*
 * Shows the soul medals held over the price of one aircraft's next active-skill level, as text and
 * as a bar. SetInfo chooses the aircraft and remembers it, and a medal purchase event runs SetInfo
 * again for the same one.
 */
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Skills;

/// <summary>The soul medals held against the price of an aircraft's next active-skill level.</summary>
public sealed class PreviewSoulMedalPanel : UIPopup
{
    public required Image imgProgressBar;
    public required Text txtQuantityPercent;

    public int tmpIdShip { get; private set; } = -1;

    protected override void OnStart()
    {
        base.OnStart();
        EventManager.Instance.AddListener<EventPurchaseSoulMedalSuccess>(UpdateMedalCount);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventPurchaseSoulMedalSuccess>(UpdateMedalCount);
        base.OnDestroy();
    }

    public void SetInfo(int idShip)
    {
        // The id starts at -1, so a purchase event that comes before any aircraft was chosen ends
        // here.
        if (idShip < 0)
            return;
        tmpIdShip = idShip;
        int held = User.GetSoulMedal();
        int price = Helper.GetPriceUpgradeActiveSkill(SaveData.GetLevelSkillActiveShip(idShip) + 1);
        txtQuantityPercent.Value = SkillRules.Medals(held, price);
        // The cast keeps the fraction: 30 of 40 fills 0.75, where whole numbers would give 0.
        imgProgressBar.Fill = price <= 0 ? 1 : Math.Min((float)held / price, 1);
    }

    public void UpdateMedalCount(EventPurchaseSoulMedalSuccess data) => SetInfo(tmpIdShip);

    public void BtnCloseClicked()
    {
        UIMainMenuController.Instance.ShowPreviewSoulMedalPanel(false);
    }
}
