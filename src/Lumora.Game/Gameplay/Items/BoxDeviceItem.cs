namespace Lumora.Game.Gameplay.Items;

/// <summary>An equipment box, granted at the end of the level. It flies to its icon on the HUD.</summary>
public sealed class BoxDeviceItem : BaseItem
{
    private const float RiseHeight = 1.5f;
    private const float RiseSeconds = 0.7f;
    private const float FlySeconds = 0.8f;
    private static readonly Vector2 startScale = new(0.5f);
    private static readonly Vector2 endScale = new(0.3f);

    // It counts even after the win, so it skips the common part with its text and score.
    public override void ActiveItem(ShipController ship)
    {
        var at = Node.Position;
        var box = Items.SqawnBoxDevice(TypeItem.BoxDevice, at);
        Items.SetBoxDevice(1);
        var hud = Game.uiController.topUIPanel;
        box.Node.LocalScale = startScale;
        Tween
            .Sequence()
            .Then(box.Node.TweenMove(at + Vector2.Up * RiseHeight, RiseSeconds))
            .Then(box.Node.TweenMove(hud.objBoxDevice.Position, FlySeconds))
            .OnComplete(() =>
            {
                hud.ActiveBoxDevice(true);
                Items.DestroyTextItem(box);
            });
        Tween.Sequence().Then(box.Node.TweenScale(1, RiseSeconds)).Then(box.Node.TweenScale(endScale, FlySeconds));
        Items.DestroyItem(this);
    }
}
