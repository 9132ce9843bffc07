using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Skills;

/// <summary>A star of the support parrot: it swells to full size in its first moments and trails light.</summary>
public sealed class BulletStar : ShipBullet
{
    /// <summary>The scale that it starts at, and the seconds in which it swells to full size.</summary>
    [Range(0, 10)]
    public float startScale = 0.4f;

    [Range(0, 10)]
    public float growSeconds = 0.8f;

    public Trail? objTrail;

    /// <summary>The swelling, while it runs.</summary>
    public Tween? tween { get; private set; }

    protected override void OnEnable()
    {
        objTrail?.Node.SetActive(true);
        Node.LocalScale = new(startScale);
        tween = Node.TweenScale(1, growSeconds);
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
