namespace Lumora.Engine.Input;

/// <summary>The player's finger, which is the mouse with its left button, in this frame.</summary>
public static class Pointer
{
    /// <summary>In screen pixels from the bottom left. It can lie beside the screen.</summary>
    public static Vector2 Position => State.Position;

    /// <summary>The world point under the pointer.</summary>
    public static Vector2 WorldPosition => Camera.ScreenToWorld(Position);

    /// <summary>Screen pixels moved since the last frame; zero in the frame of a press.</summary>
    public static Vector2 Delta => State.Delta;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>A press began in this frame. It never ends in the same one.</summary>
    public static bool Pressed => State.Pressed;

    /// <summary>True from the frame of a press up to, but not in, the frame of its release.</summary>
    public static bool Held => State.Held;

    /// <summary>A press ended in this frame.</summary>
    public static bool Released => State.Released;

    /// <summary>This press began on a widget and must not steer. It holds through the frame of the release.</summary>
    public static bool BeganOnWidget => State.BeganOnWidget;

    private static InputSystem State => App.Current.Input;
}
