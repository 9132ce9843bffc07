using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z12;

/// <summary>
/// A gun of the spire's three tiers. It neither aims nor fires by itself: the tower's attacks turn its bone and fire
/// its shots and beams. Broken, it stays on the tower as a wreck, shut to hits, and its beams go out at once.
/// </summary>
public sealed class MB2Z12GunPart : PartEnemy
{
    /// <summary>The tiers of the tower.</summary>
    public enum EGunPartPos
    {
        TopGun = 0,
        MiddleGun = 1,
        LowerGun = 2,
    }

    public EGunPartPos gunPartPos;

    /// <summary>Where a middle gun's parallel laser is aimed from.</summary>
    public Node? startPosBullet;

    /// <summary>The coupled laser, on the guns that have one.</summary>
    public BossEnemyLaserDamage? laser;

    public BossEnemyParallelLaserDamage? parallelLaser;

    /// <summary>The whole gun's picture, which its fall hides under the wreck of <see cref="PartEnemy.imgBreak"/>.</summary>
    public Node? objWhole;

    public MiniBoss2Z12Controller? _controller { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        _controller = owner as MiniBoss2Z12Controller;
        objWhole?.SetActive(true);
        // A new life starts with its bone at rest and its beams stowed, whatever the last one left.
        if (rotationEnemy is { } bone)
        {
            bone.KillTweens();
            bone.LocalAngle = 0;
        }
        laser?.Node.SetActive(false);
        parallelLaser?.Node.SetActive(false);
    }

    /// <summary>It fires only when an attack fires it.</summary>
    public override void Shoot() { }

    public override void RotationToShip() { }

    public override void Die()
    {
        base.Die();
        laser?.Node.SetActive(false);
        parallelLaser?.Node.SetActive(false);
        objWhole?.SetActive(false);
    }

    /// <summary>The broken gun stays on the tower, but no longer takes hits.</summary>
    public override void SetPartActiveWhenDie(bool isActive)
    {
        Node.SetActive(true);
        ActiveBoxCollider(false);
    }

    public Animator? GetAnimator() => animatorGun;
}
