using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.BigBossZone11;

/// <summary>A state of the great dragon's machine, with the dragon's head at hand as <see cref="_controller"/>.</summary>
public abstract class BBZ11Action : BossAction<BigBossZone11Controller>
{
    /// <summary>Starts the attack's routine now, or as play resumes if it is held.</summary>
    protected void Begin(Func<IEnumerator<Wait>> routine) => _controller.StartAttack(this, () => Run(routine()));

    /// <summary>The attack is over: the next course begins.</summary>
    protected void Finish() => _controller.FinishAttackState();

    protected static GameController Game => GameController.Instance;
}

/// <summary>The end of the entry course, in state 0: the first attack is drawn and the fight's clock starts.</summary>
public sealed class BBZ11MoveStartAction : BBZ11Action
{
    public override void OnEnter()
    {
        Finish();
        Game.data.isActiveTimePlay = true;
    }
}

/// <summary>A course that ends in no attack, in state 6: the next attack is drawn at once.</summary>
public sealed class BBZ11MoveNoAttackAction : BBZ11Action
{
    public override void OnEnter() => Finish();
}
