namespace Lumora.Game.Bullets.Hostile.Hazards;

/// <summary>
/// An energy ball. It grows where it is placed, drifts down, hurts the aircraft at every touch without bursting, and
/// after its life blows up, hurting whatever is within its reach.
/// </summary>
public sealed class BulletShazamD2 : BulletNotPyx
{
    /// <summary>The pool's name of the ball, whose template is "Bullet/" followed by it.</summary>
    public const string NameBullet = "BulletShazamD2";

    /// <summary>Seconds in which the ball swells to full size.</summary>
    [Range(0, 10)]
    public float growSeconds = 1;

    /// <summary>Seconds from full size to the blast.</summary>
    public float timeLife;

    /// <summary>Units a second down the screen.</summary>
    public float speedMove = 0.8f;

    /// <summary>Units from the ball within which the blast hurts.</summary>
    public float radiusDamage;

    private readonly EventShakingCamera shakingCamera = new();
    private IDisposable? blast;

    /// <param name="damage">Percent of the aircraft's maximum hit points, for a touch and for the blast.</param>
    public void Init(float damage, float timeLife, float speedMove, float radiusDamage)
    {
        atk = PlayerSide.PercentOfHull(damage);
        (this.timeLife, this.speedMove, this.radiusDamage) = (timeLife, speedMove, radiusDamage);
        blast?.Dispose();
        Node.KillTweens();
        Node.LocalScale = Vector2.Zero;
        Node.TweenScale(1, growSeconds).OnComplete(() => blast = CallAfter(this.timeLife, Exloision));
    }

    /// <summary>Blows the ball up, if it is still in play.</summary>
    public void Exloision()
    {
        if (!Node.ActiveSelf)
            return;
        GameController.Instance.poolController.SpawnFXExloision(
            Node.Position,
            TypeEffectExploision.EffectE_xploision_Enemy_Sky3
        );
        if (PlayerSide.Aircraft is { } ship && Vector2.Distance(ship.Node.Position, Node.Position) <= radiusDamage)
            ship.HP(atk);
        Retire();
        EventManager.Instance.Raise(shakingCamera);
    }

    public override void Resets()
    {
        Node.KillTweens();
        blast?.Dispose();
        blast = null;
    }

    protected override void OnFrame() => Node.Position += Vector2.Down * (speedMove * Clock.Delta);

    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag == Tags.DestroyArena)
            Retire();
        else
            PlayerSide.TryHit(other, atk);
    }
}
