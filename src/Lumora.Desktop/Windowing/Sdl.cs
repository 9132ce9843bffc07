using System.Runtime.InteropServices;

namespace Lumora.Desktop.Windowing;

/// <summary>The few calls into SDL, the library under MonoGame's window, that MonoGame does not pass on.</summary>
internal static class Sdl
{
    private const string Library = "SDL2";

    static Sdl()
    {
        var file =
            OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            (name, assembly, paths) => name == Library ? NativeLibrary.Load(file, assembly, paths) : 0
        );
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint context, in SdlEvent happening);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlFinish();

    /// <summary>Starts the video system and tells whether it found something that a person can look at.</summary>
    public static bool ConnectToDisplay()
    {
        const uint video = 0x20;
        // The game runs on without the focus, so the click that brings it back counts too.
        SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        // Looking for Wayland where there is none prints a complaint of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SetHint("SDL_VIDEODRIVER", "x11");
        return Init(video) == 0 && Marshal.PtrToStringUTF8(GetVideoDriver()) is not ("offscreen" or "dummy" or "evdev");
    }

    /// <summary>Waits until the graphics driver has done all the drawing that it was given.</summary>
    public static void FinishDrawing()
    {
        if (GetProcAddress("glFinish") is not 0 and var finish)
            Marshal.GetDelegateForFunctionPointer<GlFinish>(finish)();
    }

    /// <summary>
    /// Shows a message in a box of its own and waits until it is closed. It needs no window, nor the video system
    /// started; where no box can be shown, it returns at once.
    /// </summary>
    public static void ShowError(string title, string message)
    {
        const uint error = 0x10;
        _ = ShowSimpleMessageBox(error, title, message, 0);
    }

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint context);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint context);

    [DllImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static extern void PumpEvents();

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_Init")]
    private static extern int Init(uint systems);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    private static extern int SetHint(string name, string value);

    [DllImport(Library, EntryPoint = "SDL_GL_GetProcAddress")]
    private static extern nint GetProcAddress(string name);

    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    private static extern int ShowSimpleMessageBox(
        uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        nint window
    );

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint GetVideoDriver();
}
