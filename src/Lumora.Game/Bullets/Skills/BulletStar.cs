using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Skills;

/// <summary>A star of the support parrot: it swells to full size in its first moments and trails light.</summary>
public sealed class BulletStar : ShipBullet
{
    private const float StartScale = 0.4f;
    private const float GrowSeconds = 0.8f;

    public Trail? objTrail;

    /// <summary>The swelling, while it runs.</summary>
    public Tween? tween { get; private set; }

    protected override void OnEnable()
    {
        objTrail?.Node.SetActive(true);
        Node.LocalScale = new(StartScale);
        tween = Node.TweenScale(1, GrowSeconds);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (objTrail is not null)
        {
            objTrail.Clear();
            objTrail.Node.SetActive(false);
        }
        tween?.Kill();
        tween = null;
    }
}
