using System.Globalization;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>
/// A run's shortage of diamonds: how many are missing. Buying a pack here comes with the store; until then the panel
/// only tells, and its closing hands the choice back to the offer below it.
/// </summary>
public sealed class NotEnoughDiamondsPanel : RunPanel
{
    public required Button btnClose;
    public required Text txtAmount;

    /// <summary>The diamonds missing at the last opening.</summary>
    public int amountDiamond { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnClose.onClick.Add(OnClickClose);
    }

    public void SetInfo(int amountDiamond)
    {
        this.amountDiamond = Math.Max(amountDiamond, 0);
        txtAmount.Value = $"x{this.amountDiamond.ToString(CultureInfo.InvariantCulture)}";
    }

    public void OnClickClose()
    {
        GameController.Instance.uiController.ShowNotEnoughDiamondsPanel(false, 0);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
    }
}
