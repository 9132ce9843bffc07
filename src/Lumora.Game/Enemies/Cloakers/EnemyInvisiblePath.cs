namespace Lumora.Game.Enemies.Cloakers;

/// <summary>
/// The path cloaker: it flies its path, blinking out for a second after each half second in sight, and fires its gun on
/// its shot timer whether it can be seen or not. Unseen, it cannot be hit.
/// </summary>
public class EnemyInvisiblePath : EnemyMoveFollowPath
{
    public Animator? animator;

    /// <summary>A second hit box, switched with <see cref="EnemyController.col"/>.</summary>
    public Collider? colEnemy;
    public required BulletController bulletController;

    /// <summary>Seconds unseen, and seconds in sight between two blinks.</summary>
    public float timeInvisble = 1;
    public float timeToInvisble = 0.5f;

    public Node? objEffInvisible;
    public Node? objShadow;

    /// <summary>Seconds in sight, and seconds unseen.</summary>
    public float time { get; private set; }
    public float time1 { get; private set; }
    public bool isInvisible { get; private set; }
    public Particles? effInvisible { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Reset();
        bulletController.InitBullet(this);
    }

    public void Reset()
    {
        (tmpTimeShot, time, time1) = (0, 0, 0);
        isInvisible = false;
        if (objEffInvisible is null)
            return;
        objEffInvisible.SetActive(false);
        effInvisible ??= objEffInvisible.Get<Particles>();
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        Invisible();
    }

    public override void Shoot()
    {
        if (!isDie && IsShotDue())
            bulletController.Shoot();
    }

    public void ActiveBoxCollider(bool isActive)
    {
        if (col is not null)
            col.Enabled = isActive;
        if (colEnemy is not null)
            colEnemy.Enabled = isActive;
    }

    public void ActiveEffInvisible(bool isActive, bool isActiveShadow) =>
        CloakShimmer.Switch(effInvisible, objEffInvisible, objShadow, isActive, isActiveShadow);

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    private void Invisible()
    {
        if (!isInvisible)
        {
            time += Clock.Delta;
            if (time <= timeToInvisble)
                return;
            time1 = 0;
            isInvisible = true;
            ActiveBoxCollider(false);
            if (g_Hp is { ActiveSelf: true })
                g_Hp.SetActive(false);
            if (animator is { Enabled: true })
                animator.Trigger(EnemyInvisibleAI.ANI_INVISIBLE_ON);
            ActiveEffInvisible(true, false);
        }
        time1 += Clock.Delta;
        if (time1 <= timeInvisble)
            return;
        time = 0;
        isInvisible = false;
        ActiveBoxCollider(true);
        if (hpMax > hp)
            g_Hp?.SetActive(true);
        if (animator is { Enabled: true })
            animator.Trigger(EnemyInvisibleAI.ANI_INVISIBLE_OFF);
        ActiveEffInvisible(true, true);
    }
}
