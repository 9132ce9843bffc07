namespace Lumora.Engine.Input;

/// <summary>The keys that edit a text rather than add to it.</summary>
public enum EditKey
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}

/// <summary>An editing key, or a printable <paramref name="Character"/> when the key is <see cref="EditKey.None"/>.</summary>
public readonly record struct Keystroke(EditKey Key, char Character = '\0');
