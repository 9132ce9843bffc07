namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A hovering boss whose attacks come in shuffled passes: each attack of <see cref="allAtateAttack"/> runs once a
/// pass, and a new order is drawn after the last one. A boss fills the list in <see cref="SetUpStateAttack"/>, starts
/// <see cref="CurrentAttack"/> from its <see cref="Shoot"/> when <see cref="BossH.CountToAttack"/> says so, and at
/// the end of every attack clears <see cref="BossH.isShooting"/> and calls <see cref="ChangeStateAttack"/>.
/// </summary>
public abstract class BossAttackSequen : BossH
{
    /// <summary>The attack ids in their current order. One list for the boss's life: set-up empties it.</summary>
    public List<int> allAtateAttack { get; } = [];

    /// <summary>Where in <see cref="allAtateAttack"/> the running or next attack is.</summary>
    public int currentStateAttack;

    /// <summary>The attack that runs now, or next.</summary>
    public int CurrentAttack => allAtateAttack[currentStateAttack];

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        SetUpStateAttack();
        DisruptiveStateAttack();
    }

    /// <summary>Empties the list and starts at its head; a boss appends its own ids after calling this.</summary>
    public virtual void SetUpStateAttack()
    {
        allAtateAttack.Clear();
        currentStateAttack = 0;
    }

    public void DisruptiveStateAttack() => Helper.DisruptiveList(allAtateAttack);

    /// <summary>On to the next attack; after the last one, a new pass in a new order.</summary>
    public virtual void ChangeStateAttack() => AttackPass.Advance(allAtateAttack, ref currentStateAttack);
}
