namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>The two arms of the first zone-8 mini-boss, which index its arm bones and saw points.</summary>
public enum TypeArms
{
    Arm_Left = 0,
    Arm_Right = 1,
}

/// <summary>An arm of the first zone-8 mini-boss: it fires nothing, throws saws and hurts by its touch in the dives.</summary>
public sealed class PartArmMiniboss1Z8 : PartEnemy
{
    public required Miniboss1Z8Controller controller;
    public TypeArms type;

    public override void UpdateEnemy(Vector2 dir) { }

    /// <summary>It bursts, and the boss takes its bone and its saw point away.</summary>
    public override void FXExploision()
    {
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShowBar(false);
        controller.DestroyArm(type);
    }
}
