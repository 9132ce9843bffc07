namespace Lumora.Game.Gameplay.Tutorial;

/// <summary>
/// A control's own line of guidance, lifted with it above the overlay's cover. While one shows, the overlay keeps its
/// general prompt away, so that the player reads one instruction, not two.
/// </summary>
public sealed class TutorialHint : Component;
