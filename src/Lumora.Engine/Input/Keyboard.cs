namespace Lumora.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    /// <summary>The back key (Escape) went down in this frame.</summary>
    public static bool BackPressed => App.Current.Input.BackPressed;

    /// <summary>What was typed in this frame, in order.</summary>
    public static ReadOnlySpan<Keystroke> Typed => App.Current.Input.Typed;
}
