namespace Lumora.Game.Pvp.Ui;

/// <summary>Marks a screen's node for whoever looks it up; it does nothing itself.</summary>
public sealed class UIObject : Component;
