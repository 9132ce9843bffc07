namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A bunker that rides the ground down the screen. It stays shut, and no shot can touch it, until it opens at
/// intervals to loose a ring of strings of shots, or a cross of them; it can be hit only while it stands open.
/// Destroyed, it leaves its wreck to scroll away.
/// </summary>
public class EnemyBlockHouse : EnemyMoveStraight
{
    public enum EBlockHouseType
    {
        Attack_Normal = 0,
        Attack_X = 1,
    }

    public const string StartAttack = "StartAttack";
    public const string StopAttack = "StopAttack";
    public const string AttackParam = "AttackParam";

    /// <summary>The shots of each attack: the ring fires the first eight of the list, the cross the next eight.</summary>
    public const int ShotsPerAttack = 8;

    // Seconds from the start of an attack until the hatch stands open: the ring's hatch and the cross's heavier doors.
    private const float NormalOpening = 0.5f;
    private const float CrossOpening = 0.8f;

    // Seconds from opening to firing, and from firing to shutting.
    private const float BeforeFire = 0.1f;
    private const float OpenAfterFire = 1;

    public EBlockHouseType blockType;

    /// <summary>Its clips: layer 1 carries the ring's hatch, layer 2 the cross's doors.</summary>
    public Animator? animator;

    public required MultiBulletController bulletController;

    /// <summary>The second hit collider, switched with the main one.</summary>
    public Collider? box;
    public Node? objBreak;

    /// <summary>Seconds between two attacks, counted while it is on screen.</summary>
    [Range(0.5, 30)]
    public float timeInterval = 3.5f;

    public float timeCounter { get; private set; }

    /// <summary>Whether it stands open, and so can be hit.</summary>
    public bool isOpen => col?.Enabled ?? false;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        // It stands on the ground, which scrolls at the map's pace whatever the wave's speed.
        moveSpeed = Game.mapController.moveSpeed;
        bulletController.InitBullet(this, false);
        StopRoutines();
        SetColliders(false);
        objBreak?.SetActive(false);
        timeCounter = 0;
        if (animator is not null)
        {
            animator.SetWeight(0, 0);
            animator.SetWeight(1, blockType == EBlockHouseType.Attack_Normal ? 1 : 0);
            animator.SetWeight(2, blockType == EBlockHouseType.Attack_X ? 1 : 0);
        }
    }

    public override void Shoot()
    {
        timeCounter += Clock.Delta;
        if (isDie || timeCounter < timeInterval)
            return;
        timeCounter = 0;
        Run(blockType == EBlockHouseType.Attack_Normal ? NormalAttack() : CrossAttack());
    }

    private IEnumerator<Wait> NormalAttack()
    {
        yield return Wait.Frame;
        animator?.Trigger(StartAttack);
        yield return Wait.Seconds(NormalOpening);
        foreach (var wait in FireAndShut(0))
            yield return wait;
    }

    private IEnumerator<Wait> CrossAttack()
    {
        yield return Wait.Frame;
        animator?.Trigger(StartAttack);
        animator?.SetNumber(AttackParam, Dice.Range(0, 2));
        yield return Wait.Seconds(CrossOpening);
        foreach (var wait in FireAndShut(ShotsPerAttack))
            yield return wait;
    }

    private IEnumerable<Wait> FireAndShut(int firstShot)
    {
        SetColliders(true);
        yield return Wait.Seconds(BeforeFire);
        for (int shot = firstShot; shot < firstShot + ShotsPerAttack && shot < bulletController.countWave; shot++)
            bulletController.Shoot(shot);
        yield return Wait.Seconds(OpenAfterFire);
        animator?.Trigger(StopAttack);
        SetColliders(false);
    }

    /// <summary>Shows its wreck and stays on the list, to scroll off the bottom of the screen.</summary>
    public override void Die()
    {
        StopRoutines();
        objBreak?.SetActive(true);
        SetColliders(false);
        ShowBar(false);
        PayForKill();
        Game.RemoveEnemy(this, false);
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);
    }

    private void SetColliders(bool isEnabled)
    {
        BattleShip.SetEnabled(col, isEnabled);
        BattleShip.SetEnabled(box, isEnabled);
    }
}
