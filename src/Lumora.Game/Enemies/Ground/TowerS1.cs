namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A tower that looses every barrel at once: half the time at once, otherwise after charging its core for a moment.
/// Destroyed, it leaves its wreck to scroll away.
/// </summary>
public class TowerS1 : EnemyMoveStraight
{
    /// <summary>Seconds that its core charges before a charged volley.</summary>
    [Range(0, 10)]
    public float chargeSeconds = 0.4f;

    /// <summary>The trigger of the charging clip.</summary>
    public const string GunX = "gunx";

    public required MultiBulletController bulletController;
    public Animator? animator;

    /// <summary>The tower's second collider, switched with the main one.</summary>
    public Collider? colEnemy;
    public Node? objBreak;

    public float tmpTime { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController.InitBullet(this);
        ActiveBoxCollider(true);
    }

    /// <summary>Switches both colliders, and shows the wreck exactly when they are off.</summary>
    public void ActiveBoxCollider(bool isActive)
    {
        BattleShip.SetEnabled(col, isActive);
        BattleShip.SetEnabled(colEnemy, isActive);
        objBreak?.SetActive(!isActive);
    }

    public override void Shoot()
    {
        if (isDie)
            return;
        float timer = tmpTime;
        bool isDue = IsShotDue(ref timer, timeShoot);
        tmpTime = timer;
        if (!isDue)
            return;
        if (Dice.Range(0, 2) == 0)
            AllWaveShoot();
        else
        {
            animator?.Trigger(GunX);
            Run(ChargeAndShoot());
        }
    }

    /// <summary>Leaves its wreck on the list, to scroll off the bottom of the screen.</summary>
    public override void Die()
    {
        ActiveBoxCollider(false);
        ShowBar(false);
        PayForKill();
        Game.RemoveEnemy(this, false);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water2);

    private void AllWaveShoot()
    {
        for (int shot = 0; shot < bulletController.countWave; shot++)
            bulletController.Shoot(shot);
    }

    private IEnumerator<Wait> ChargeAndShoot()
    {
        yield return Wait.Seconds(chargeSeconds);
        AllWaveShoot();
    }
}
