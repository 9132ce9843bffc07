/*
 * Binds the native device, context, source and buffer functions that streaming needs, and keeps no
 * state of its own. A caller opens a device, creates a context on it and makes that current, since
 * the source and buffer calls act on the current context. It then fills buffers, queues them on a
 * source, plays it, and unqueues played ones to fill again.
 */
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Audio;

/// <summary>
/// The few calls needed to stream to the OpenAL library that MonoGame ships. MonoGame's own streaming hands back
/// played buffers only on the game's thread, so the music would stutter whenever a scene loads.
/// </summary>
internal static class OpenAl
{
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;
    public const int Stereo16 = 0x1103;

    private const string Library = "openal";

    /// <summary>
    /// A name of 0 asks for the default device; a result of 0 means that none was opened.
    /// </summary>
    [DllImport(Library, EntryPoint = "alcOpenDevice")]
    public static extern nint OpenDevice(nint name);

    [DllImport(Library, EntryPoint = "alcCloseDevice")]
    public static extern void CloseDevice(nint device);

    [DllImport(Library, EntryPoint = "alcCreateContext")]
    public static extern nint CreateContext(nint device, nint attributes);

    [DllImport(Library, EntryPoint = "alcMakeContextCurrent")]
    public static extern void MakeContextCurrent(nint context);

    [DllImport(Library, EntryPoint = "alcDestroyContext")]
    public static extern void DestroyContext(nint context);

    /// <summary>
    /// The out parameter has room for one name, so the count must be 1.
    /// </summary>
    [DllImport(Library, EntryPoint = "alGenSources")]
    public static extern void CreateSources(int count, out uint source);

    [DllImport(Library, EntryPoint = "alDeleteSources")]
    public static extern void DeleteSources(int count, in uint source);

    [DllImport(Library, EntryPoint = "alGetSourcei")]
    public static extern void ReadSource(uint source, int property, out int value);

    [DllImport(Library, EntryPoint = "alSourcePlay")]
    public static extern void Play(uint source);

    [DllImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static extern void Queue(uint source, int count, in uint buffer);

    /// <summary>
    /// Only played buffers can be taken back, so BuffersProcessed limits how many to ask for.
    /// </summary>
    [DllImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static extern void Unqueue(uint source, int count, out uint buffer);

    [DllImport(Library, EntryPoint = "alGenBuffers")]
    public static extern void CreateBuffers(int count, [Out] uint[] buffers);

    [DllImport(Library, EntryPoint = "alDeleteBuffers")]
    public static extern void DeleteBuffers(int count, uint[] buffers);

    /// <summary>
    /// The size is in bytes: 512 stereo frames are 1,024 shorts, or 2,048 bytes.
    /// </summary>
    [DllImport(Library, EntryPoint = "alBufferData")]
    public static extern void Fill(uint buffer, int format, short[] samples, int bytes, int sampleRate);
}
