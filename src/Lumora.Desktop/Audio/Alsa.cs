using System.Runtime.InteropServices;

namespace Lumora.Desktop.Audio;

/// <summary>Linux's sound library, which OpenAL may use.</summary>
internal static class Alsa
{
    private const string Library = "libasound.so.2";

    // Held in a field so that it lives for as long as the library may call it.
    private static readonly ErrorHandler Ignore = () => { };

    private delegate void ErrorHandler();

    /// <summary>Stops the screenful of complaints that it prints on a machine without a sound card.</summary>
    public static void Hush()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out _))
            _ = SetErrorHandler(Ignore);
    }

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(ErrorHandler handler);
}
