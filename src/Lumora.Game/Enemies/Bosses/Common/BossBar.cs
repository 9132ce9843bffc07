namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// The wide bar of a boss's hit points across the top of the view. It shows while the boss lives and is on screen,
/// and its fill's x scale is the share left, parts' losses included.
/// </summary>
public sealed class BossBar : Component
{
    // Below the top edge, clear of the score and the pause button.
    private const float BelowTop = 1.3f;

    public required Node fill;

    /// <summary>The boss whose hit points it shows; the nearest enemy above it when left out.</summary>
    public EnemyController? boss;

    /// <summary>The picture of the bar, hidden while the boss is away or dead.</summary>
    public Node? frame;

    protected override void OnCreate() => boss ??= Node.GetInParent<EnemyController>();

    protected override void OnLateFrame()
    {
        if (boss is null)
            return;
        bool isShown = !boss.isDie && boss.hpMax > 0 && boss.Node.ActiveInHierarchy && boss.isCheckEnemyShoot();
        var shown = frame ?? fill;
        if (shown.ActiveSelf != isShown)
            shown.SetActive(isShown);
        if (!isShown)
            return;
        Node.Position = new(0, PlayArea.Top - BelowTop);
        Node.Angle = 0;
        fill.LocalScale = new(Math.Clamp(boss.hp / boss.hpMax, 0, 1), 1);
    }
}
