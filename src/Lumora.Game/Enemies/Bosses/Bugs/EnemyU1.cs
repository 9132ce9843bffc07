namespace Lumora.Game.Enemies.Bosses.Bugs;

/// <summary>
/// A smaller beetle built from the bugs mini-boss: it comes down and roams the same way, but plays only three of its
/// attacks (homing barrage, warned salvo, light spears) whatever its hit points, and dies at once in one burst.
/// </summary>
public sealed class EnemyU1 : MiniBossBugsController
{
    public override void SetUpStateAttack()
    {
        base.SetUpStateAttack();
        allAtateAttack.Clear();
        allAtateAttack.AddRange([
            (int)StateAttack.BulletFollow,
            (int)StateAttack.RocketWarning3Gun,
            (int)StateAttack.BulletLightSpear,
        ]);
    }

    public override void RandomStateAttack(bool isLowHP) => ChangeStateAttack();

    // An ordinary enemy of a level, however it fights: the boss that closes the level starts the fight's clock.
    protected override bool StartsFightClock => false;

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    /// <summary>Pays and counts the kill, bursts, and leaves at once; the level then tests for victory.</summary>
    public override void Die()
    {
        if (isDie)
            return;
        PayForKill();
        isStopMove = true;
        FXExploision();
        EventManager.Instance.Raise(shakingCamera);
        Game.RemoveEnemy(this, true);
    }
}
