using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.BigBoss5;

// The core's three attacks, their order, and the fading out of reach once the pods are gone.
public sealed partial class BigBoss5Controller
{
    // The animator's flags of the fade, and its layers.
    public const string OnInvisible = "OnInvisible";
    public const string OffInvisible = "OffInvisible";
    private const int LayerInvisible = 2;
    private const int LayerSoundWave = 3;
    private const int LayerAttackC = 4;

    // Attack C1 fires three sprays, this many seconds apart, and ends as long after the last.
    private const int SpraysC1 = 3;
    private const float SpraySpaceC1 = 1.5f;

    // The sound wave fires three volleys, and ends this many seconds after the last wait.
    private const int VolleysSoundWave = 3;
    private const float SoundWaveTail = 0.5f;

    // Seconds from the end of the fade to the core's being hittable again.
    private const float RevealSeconds = 1;

    // Every frame: the fade once the pods are gone, and an attack of the core 5 s after the last one ended.
    private void MainBossAttack()
    {
        if (isDie)
            return;
        if (isInvisibling)
        {
            BattleShip.SetEnabled(collider, false);
            ShowBar(false);
        }
        else if (countGuns <= 0)
        {
            tmpTimeInvisble += Clock.Delta;
            if (tmpTimeInvisble >= timeDelayInvisble)
            {
                tmpTimeInvisble = 0;
                if (percenInvisible >= Dice.Range(1, 101))
                    InvisibleBody();
            }
        }

        if (isMainBossAttacking)
            return;
        tmpTimeAttacMainBoss += Clock.Delta;
        if (tmpTimeAttacMainBoss < timeDelayAttackMainBoss)
            return;
        tmpTimeAttacMainBoss = 0;
        isMainBossAttacking = true;
        var attack = countGuns > 0 ? StateAttack.AttackC1 : (StateAttack)CurrentAttack;
        Started[(int)attack]++;
        Run(
            attack switch
            {
                StateAttack.AttackC => ShootBulletC(),
                StateAttack.AttackSoundWave => ShootSoundWave(),
                _ => ShootBulletC1(),
            }
        );
    }

    private IEnumerator<Wait> ShootBulletC1()
    {
        for (int turn = 1; turn <= SpraysC1; turn++)
        {
            if (isDie)
                yield break;
            bulletController_C1?.Shoot();
            yield return Wait.Seconds(SpraySpaceC1);
        }
        if (!isDie)
            EndMainAttack();
    }

    private IEnumerator<Wait> ShootBulletC()
    {
        if (isDie)
            yield break;
        animator?.SetWeight(LayerAttackC, 1);
        attackCEffect?.SetActive(true);
        for (int turn = 1; turn <= numShootICInTurn; turn++)
        {
            if (isDie)
                yield break;
            if (bulletCPrefab is not null)
            {
                var ring = Game.poolController.GetPoolBulletCBigBoss5(posSpawnBulletC, bulletCPrefab);
                ring.Init(0, damageBulletC, timeScaleBulletC, speedRotationBulletC);
            }
            yield return Wait.Seconds(spaceTimeShootC);
        }
        if (isDie)
            yield break;
        animator?.SetWeight(LayerAttackC, 0);
        attackCEffect?.SetActive(false);
        EndMainAttack();
    }

    private IEnumerator<Wait> ShootSoundWave()
    {
        for (int turn = 1; turn <= VolleysSoundWave; turn++)
        {
            if (isDie)
                yield break;
            soundWaveAttackEffect?.SetActive(true);
            bulletControllerSoundWave?.Shoot();
            animator?.SetWeight(LayerSoundWave, 1);
            yield return Wait.Seconds(timeDelayTurnSoundWave);
        }
        yield return Wait.Seconds(SoundWaveTail);
        if (isDie)
            yield break;
        animator?.SetWeight(LayerSoundWave, 0);
        soundWaveAttackEffect?.SetActive(false);
        EndMainAttack();
    }

    private void EndMainAttack()
    {
        isMainBossAttacking = false;
        RandomStateAttack();
    }

    /// <summary>
    /// The next attack of the core: C1 while pods stand; at the first end after the last has fallen, the sound wave,
    /// C and C1 in that order; then a new shuffled pass after each.
    /// </summary>
    public void RandomStateAttack()
    {
        if (countGuns > 0)
            return;
        if (allAtateAttack.Count > 2)
        {
            ChangeStateAttack();
            return;
        }
        allAtateAttack.Clear();
        allAtateAttack.AddRange([
            (int)StateAttack.AttackSoundWave,
            (int)StateAttack.AttackC,
            (int)StateAttack.AttackC1,
        ]);
        currentStateAttack = 0;
    }

    /// <summary>Fades out of reach for a while; nothing if dead or faded already.</summary>
    public void InvisibleBody()
    {
        if (isDie || isInvisibling)
            return;
        isInvisibling = true;
        Started[(int)StateAttack.Invisible]++;
        ActiveBodyEffect(false);
        animator?.SetFlag(OffInvisible, false);
        animator?.SetFlag(OnInvisible, true);
        animator?.SetWeight(LayerInvisible, 1);
        Run(EndInvisble());
    }

    private IEnumerator<Wait> EndInvisble()
    {
        yield return Wait.Seconds(durationInvisble);
        if (isDie)
            yield break;
        animator?.SetFlag(OffInvisible, true);
        animator?.SetFlag(OnInvisible, false);
        ActiveBodyEffect(true);
        yield return Wait.Seconds(RevealSeconds);
        if (isDie)
            yield break;
        animator?.SetWeight(LayerInvisible, 0);
        animator?.SetFlag(OffInvisible, false);
        animator?.SetFlag(OnInvisible, false);
        isInvisibling = false;
        BattleShip.SetEnabled(collider, true);
        if (hpMax > hp)
            ShowBar(true);
    }
}
