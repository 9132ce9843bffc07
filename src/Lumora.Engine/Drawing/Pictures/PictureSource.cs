namespace Lumora.Engine.Drawing.Pictures;

/// <summary>Where the renderer gets a picture's pixels from.</summary>
public abstract record PictureSource;

/// <summary>An SVG file among the content, or one symbol of it.</summary>
public sealed record SvgSource(string File, string? Symbol) : PictureSource;

/// <summary>The bytes of a PNG or JPEG file.</summary>
public sealed record ImageSource(byte[] Bytes) : PictureSource;
