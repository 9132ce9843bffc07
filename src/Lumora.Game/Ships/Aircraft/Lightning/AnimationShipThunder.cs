namespace Lumora.Game.Ships.Aircraft.Lightning;

/// <summary>The NT07's model, whose coils crackle on a layer of their own all the time it flies.</summary>
public sealed class AnimationShipThunder : AnimationShipController
{
    private const int CoilTrack = 3;

    public string ANI_ATTACK_SUB = "Crackle";

    protected override void OnCreate()
    {
        base.OnCreate();
        SetAnimation(ANI_ATTACK_SUB, CoilTrack, loop: true);
    }
}
