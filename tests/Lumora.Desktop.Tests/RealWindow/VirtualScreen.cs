using System.Buffers.Binary;
using System.Diagnostics;

namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>An X server with a mouse and a keyboard of its own, so that tests can run side by side.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumora-screen-");
    private readonly Process server;

    public VirtualScreen(int width = 1280, int height = 1080)
    {
        (Width, Height) = (width, height);
        string[] arguments =
        [
            .. $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset -fbdir".Split(' '),
            folder.FullName,
        ];
        server = Start("Xvfb", arguments);
        server.BeginErrorReadLine();
        // Xvfb picks a free number and prints it once it is ready.
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    public string Display { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Runs xdotool on this screen and returns what it printed.</summary>
    public string Xdotool(params object[] arguments)
    {
        using var tool = Start("xdotool", arguments.Select(argument => FormattableString.Invariant($"{argument}")));
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The colour, as 0xRRGGBB, of a pixel counted from the top left.</summary>
    public int Pixel(int x, int y)
    {
        // Xvfb keeps the screen in an XWD file: a header of big-endian words, a colour table, then the rows.
        using var file = File.OpenHandle(Path.Combine(folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var (headerSize, bytesPerRow, colours) = (Word(0), Word(12 * 4), Word(19 * 4));
        var pixel = Word(headerSize + colours * 12 + y * bytesPerRow + x * 4);
        return BinaryPrimitives.ReverseEndianness(pixel) & 0xffffff;

        int Word(int offset)
        {
            Span<byte> bytes = stackalloc byte[4];
            RandomAccess.Read(file, bytes, offset);
            return BinaryPrimitives.ReadInt32BigEndian(bytes);
        }
    }

    /// <summary>Copies the whole screen, as an XWD file, for a person to look at.</summary>
    public void CopyTo(string file) => File.Copy(Path.Combine(folder.FullName, "Xvfb_screen0"), file, overwrite: true);

    public void Dispose()
    {
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private Process Start(string program, IEnumerable<string> arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = Display },
            }
        )!;
}
