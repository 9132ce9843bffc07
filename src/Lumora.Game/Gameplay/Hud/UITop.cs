/*
 * Writes the player's balances as text and keeps them current while the panel exists. Showing it
 * rewrites all three amounts; in between, an EventUpdateUITop rewrites just the coins or the
 * diamonds. The listener is held from creation to destruction, so a hidden panel is still
 * registered for these events.
 */
using System.Globalization;

namespace Lumora.Game.Gameplay.Hud;

/// <summary>The player's coins, energy and diamonds, beside the panels of a run that may cost them.</summary>
public sealed class UITop : RunPanel
{
    public required Text txtEnergy;
    public required Text txtCoin;
    public required Text txtDiamond;

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            SetInfo();
    }

    public void SetInfo()
    {
        UpdateUiCoin();
        UpdateUiEnegry();
        UpdateUiDiamond();
    }

    public void OnUpdateUiTop(EventUpdateUITop topEvent)
    {
        // Energy has no branch here, so its text changes when SetInfo runs.
        if (topEvent.type == TypeUITop.DIAMOND)
            UpdateUiDiamond();
        else if (topEvent.type == TypeUITop.COIN)
            UpdateUiCoin();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Instance.AddListener<EventUpdateUITop>(OnUpdateUiTop);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventUpdateUITop>(OnUpdateUiTop);

    private void UpdateUiCoin() => txtCoin.Value = Helper.Amount(User.GetCoin());

    private void UpdateUiEnegry() => txtEnergy.Value = Helper.Amount(User.GetEnergy());

    private void UpdateUiDiamond() => txtDiamond.Value = Helper.Amount(User.GetDiamond());
}
