using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Lumora.Desktop.Windowing;

/// <summary>
/// Passes the window's mouse and keys to the engine. It watches the mouse's events rather than asking for its state,
/// which would miss a click that begins and ends between two frames.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly GameWindow window;
    private readonly InputSystem input;

    // Held in a field so that it lives for as long as SDL may call it.
    private readonly Sdl.EventWatch watch;
    private bool isBackDown;

    public WindowInput(GameWindow window, InputSystem input)
    {
        this.window = window;
        this.input = input;
        window.TextInput += (_, typed) => input.ReportText([typed.Character]);
        window.KeyDown += (_, pressed) => OnKeyDown(pressed.Key);
        window.KeyUp += (_, released) => isBackDown &= released.Key != Keys.Escape;
        watch = OnEvent;
        Sdl.AddEventWatch(watch, 0);
    }

    public bool IsMinimised { get; private set; }

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    private void OnKeyDown(Keys key)
    {
        // Editing keys repeat while held; the back key must not close one screen after another.
        if (key == Keys.Escape && !isBackDown)
        {
            isBackDown = true;
            input.ReportBack();
        }
        else if (ToEditKey(key) is var edit and not EditKey.None)
            input.ReportKey(edit);
    }

    private static EditKey ToEditKey(Keys key) =>
        key switch
        {
            Keys.Back => EditKey.Backspace,
            Keys.Delete => EditKey.Delete,
            Keys.Left => EditKey.Left,
            Keys.Right => EditKey.Right,
            Keys.Home => EditKey.Home,
            Keys.End => EditKey.End,
            Keys.Enter => EditKey.Enter,
            _ => EditKey.None,
        };

    private int OnEvent(nint context, in SdlEvent happening)
    {
        switch (happening.Type)
        {
            case SdlEventType.MouseMove:
                ReportPosition(happening);
                break;
            case SdlEventType.MouseDown when happening.Button == SdlEvent.LeftButton:
                ReportPosition(happening);
                input.ReportPress();
                break;
            case SdlEventType.MouseUp when happening.Button == SdlEvent.LeftButton:
                input.ReportRelease();
                break;
            case SdlEventType.MouseWheel:
                input.ReportWheel(happening.WheelY);
                break;
            case SdlEventType.Window when Enum.IsDefined(happening.WindowChange):
                IsMinimised = happening.WindowChange == SdlWindowChange.Minimised;
                break;
        }
        return 0;
    }

    private void ReportPosition(in SdlEvent happening)
    {
        var letterbox = Letterbox.Fit(window.ClientBounds.Width, window.ClientBounds.Height);
        input.ReportMove(letterbox.ToScreen(happening.MouseX, happening.MouseY));
    }
}
