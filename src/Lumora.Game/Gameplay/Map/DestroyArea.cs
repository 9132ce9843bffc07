namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// One side of the border around the play area. Shots that touch it vanish, which the layer table settles; its tag
/// tells them what they touched.
/// </summary>
public sealed class DestroyArea : Component { }
