namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A ball of lightning that falls straight down the screen. Its boss keeps the one ball and sends it again; any
/// contact but the border's bursts it.
/// </summary>
public sealed class LightningSphereBullet : BulletNotPyx
{
    /// <summary>World units a second.</summary>
    public float speedMove { get; private set; }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void Init(float speedMove, float damage)
    {
        this.speedMove = speedMove;
        atk = PlayerSide.PercentOfHull(damage);
    }

    protected override void OnFrame() => Node.Position += new Vector2(0, -speedMove * Clock.Delta);

    protected override void OnContactEnter(Collider other)
    {
        PlayerSide.TryHit(other, atk);
        if (other.Node.Tag != Tags.DestroyArena)
        {
            posExploision = Node.Position;
            GameController
                .Find()
                ?.poolController.SpawnFXExloision(posExploision, TypeEffectExploision.Effect_Exploision_Bullet);
        }
        Retire();
    }
}
