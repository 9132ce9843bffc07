using System.Runtime.InteropServices;

namespace Lumora.Desktop.Windowing;

/// <summary>The kinds of SDL event that the game reads.</summary>
internal enum SdlEventType : uint
{
    Window = 0x200,
    MouseMove = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    MouseWheel = 0x403,
}

/// <summary>What happened to the window.</summary>
internal enum SdlWindowChange : byte
{
    Minimised = 7,
    Maximised = 8,
    Restored = 9,
}

/// <summary>The fields that the game reads of SDL's event union. Which of them hold depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)]
    public readonly SdlEventType Type;

    [FieldOffset(12)]
    public readonly SdlWindowChange WindowChange;

    [FieldOffset(16)]
    public readonly byte Button;

    [FieldOffset(20)]
    public readonly int MouseX;

    [FieldOffset(24)]
    public readonly int MouseY;

    /// <summary>In notches; a touch pad gives fractions.</summary>
    [FieldOffset(32)]
    public readonly float WheelY;
}
