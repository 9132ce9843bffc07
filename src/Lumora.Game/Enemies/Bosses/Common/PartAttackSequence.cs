namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A gun part that plays its own attacks in shuffled passes, as a boss of <see cref="BossAttackSequen"/> does: each
/// attack of <see cref="allAtateAttack"/> runs once a pass, and a new order is drawn after the last one. A part fills
/// the list in <see cref="SetUpStateAttack"/> and, at the end of every attack, calls <see cref="ChangeStateAttack"/>.
/// </summary>
public abstract class PartAttackSequence : PartEnemy
{
    /// <summary>The attack ids in their current order. One list for the part's life: set-up empties it.</summary>
    public List<int> allAtateAttack { get; } = [];

    /// <summary>Where in <see cref="allAtateAttack"/> the running or next attack is.</summary>
    public int currentStateAttack;

    /// <summary>The attack that runs now, or next.</summary>
    public int CurrentAttack => allAtateAttack[currentStateAttack];

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        SetUpStateAttack();
        DisruptiveStateAttack();
    }

    /// <summary>Empties the list and starts at its head; a part appends its own ids after calling this.</summary>
    public virtual void SetUpStateAttack()
    {
        allAtateAttack.Clear();
        currentStateAttack = 0;
    }

    public void DisruptiveStateAttack() => Helper.DisruptiveList(allAtateAttack);

    /// <summary>On to the next attack; after the last one, a new pass in a new order.</summary>
    public virtual void ChangeStateAttack() => AttackPass.Advance(allAtateAttack, ref currentStateAttack);
}
