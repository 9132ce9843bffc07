namespace Lumora.Game.Hangar.Showcase;

/// <summary>A wing gun on show beside the aircraft.</summary>
public sealed class ElementAEMainMenu : Component;
