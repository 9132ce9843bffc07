/*
 * Passes each frame on to the four offers, which keep their own clocks, and closes through the
 * main menu.
 */
namespace Lumora.Game.Shop.Video;

/// <summary>The shop's video section: four free offers, whose countdowns it steps every frame.</summary>
public sealed class UIShopVideo : UICanvas
{
    public required ElementShopVideo videoMoney;
    public required ElementShopVideo videoFragment;
    public required ElementShopVideo videoSpecial;
    public required ElementShopVideo videoMaterials;

    protected override void OnFrame() => UpdateTme();

    public void UpdateTme()
    {
        // An offer gathers unscaled time and steps only at a full second: frames of 0.4 s move it
        // on the third call, by 1.2.
        videoMoney.TimeCountDownReset();
        videoFragment.TimeCountDownReset();
        videoSpecial.TimeCountDownReset();
        videoMaterials.TimeCountDownReset();
    }

    public void Close() => Lobby.Hub.UIMainMenuController.Instance.OpenPanelShopVideo(false);
}
