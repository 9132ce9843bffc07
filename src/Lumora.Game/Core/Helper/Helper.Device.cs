using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Lumora.Game.Core;

// Pictures kept in the preferences, and what a developer asks about the device and the content.
public static partial class Helper
{
    private const string Unknown = "unknown";
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>Keeps a picture of an image file under a preference key.</summary>
    /// <exception cref="ArgumentException">The picture is drawn art, which has no image file to keep.</exception>
    public static void WriteTextureToPlayerPrefs(string tag, Picture tex)
    {
        if (tex.Source is not ImageSource image)
            throw new ArgumentException("Only a picture of an image file can be kept.", nameof(tex));
        Saves.Preferences.SetString(tag, Convert.ToBase64String(image.Bytes));
    }

    /// <summary>The picture kept under a key, or null when there is none or it is damaged.</summary>
    public static Picture? ReadTextureFromPlayerPrefs(string tag)
    {
        string text = Saves.Preferences.GetString(tag);
        if (text.Length == 0)
            return null;

        var bytes = new byte[text.Length * 3 / 4];
        return Convert.TryFromBase64String(text, bytes, out int length) ? Picture.FromImage(bytes[..length]) : null;
    }

    /// <summary>Seconds; 0 when the animator has no such clip.</summary>
    public static float GetTimeAnimation(Animator animator, string animationName) => animator.LengthOf(animationName);

    /// <summary>A name followed by a number of at least three digits: "star007".</summary>
    public static string GetName(string res, int num) => res + num.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>The scene's first object of a class, or one made from the template of its <see cref="SingletonAttribute"/>.</summary>
    public static T? GetInstance<T>()
        where T : Component
    {
        if (Stage.Find<T>() is { } found)
            return found;
        if (
            typeof(T).GetCustomAttributes(typeof(SingletonAttribute), inherit: true)
                is not [SingletonAttribute { Name.Length: > 0 } declared]
            || Assets.FindTemplate(declared.Name) is not { } template
        )
            return null;

        var node = template.Instantiate();
        node.Name = typeof(T).Name;
        return node.Get<T>();
    }

    /// <summary>What a developer needs to know of the device when a player reports a fault.</summary>
    public static string getSystemInfo()
    {
        var graphics = App.Current.FindService<GraphicsReport>();
        var report = new StringBuilder("<color=red>SYSTEM INFO</color>");
        void Line(string label, object? value) =>
            report.Append(
                CultureInfo.InvariantCulture,
                $"\n{label}{(label.EndsWith(' ') ? "" : " ")}{value ?? Unknown}"
            );

        Line("[system info]", Environment.MachineName);
        Line("[type]", "Desktop");
        Line("[os version]", RuntimeInformation.OSDescription);
        Line("[system memory size]", GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
        Line(
            "[graphic device name]",
            graphics is null ? null : graphics.DeviceName + " (version " + graphics.Version + ")"
        );
        Line("[graphic memory size]", null);
        Line("[graphic max texSize]", graphics?.MaxTextureSize);
        Line("[graphic shader level]", null);
        Line("[support compute shader]", graphics?.SupportsComputeShaders);
        Line("[processor count]", Environment.ProcessorCount);
        Line("[processor type]", RuntimeInformation.ProcessArchitecture);
        Line("[support 3d texture]", graphics?.Supports3DTextures);
        Line("[support shadow]", null);
        Line("[platform] ", RuntimeInformation.RuntimeIdentifier);
        Line("[screen size] ", graphics is null ? null : $"{graphics.ScreenSize.Width} x {graphics.ScreenSize.Height}");
        Line("[screen pixel density dpi] ", null);
        return report.ToString();
    }
}
