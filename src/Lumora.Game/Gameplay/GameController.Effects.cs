namespace Lumora.Game.Gameplay;

// The effects that come and go during a fight.
public sealed partial class GameController
{
    /// <summary>Puts an effect that has played back into the pool of its type.</summary>
    public void RemoveFX(FX fx, TypeEffectExploision effectType) => poolController.StoreFX(fx, effectType);
}
