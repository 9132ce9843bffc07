using FontStashSharp;
using FontStashSharp.Interfaces;
using Lumora.Desktop.Rendering.Art;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Rendering.Text;

/// <summary>A rasterised character, and the box that it covers around the pen, in ems, y up.</summary>
public sealed record Glyph(Region Region, Area Box);

/// <summary>Rasterises single characters on demand. Placing them is left to the engine's own measures.</summary>
public sealed class GlyphCache(GraphicsDevice device) : IFontStashRenderer, IDisposable
{
    private readonly Dictionary<Font, FontSystem> systems = [];
    private readonly Dictionary<(Font Font, int Size, char Character), Glyph?> glyphs = [];
    private (Texture2D Texture, Xna.Vector2 Position, Xna.Rectangle Source)? drawn;

    GraphicsDevice IFontStashRenderer.GraphicsDevice => device;

    /// <summary>The characters rasterised so far, each at one size of one font.</summary>
    public int Rasterised => glyphs.Count;

    /// <summary>Returns null for a character that leaves no mark.</summary>
    /// <param name="size">The font's ascent plus descent, in pixels.</param>
    public Glyph? Get(Font font, int size, char character)
    {
        if (!glyphs.TryGetValue((font, size, character), out var glyph))
            glyphs[(font, size, character)] = glyph = Rasterise(font, size, font.Shown(character));
        return glyph;
    }

    /// <summary>Rasterises a character of a font file and throws it away, so that the first real text comes quickly.</summary>
    public void WarmUp(byte[] file)
    {
        using var system = new FontSystem();
        system.AddFont(file);
        system.GetFont(32).DrawText(this, "0", Xna.Vector2.Zero, Xna.Color.White);
        system.Atlases.ForEach(atlas => atlas.Texture?.Dispose());
        drawn = null;
    }

    public void Dispose()
    {
        foreach (var system in systems.Values)
        {
            system.Atlases.ForEach(atlas => atlas.Texture?.Dispose());
            system.Dispose();
        }
    }

    // The library only tells where a glyph lies by drawing it, so this takes the place of a sprite batch.
    void IFontStashRenderer.Draw(
        Texture2D texture,
        Xna.Vector2 pos,
        Xna.Rectangle? src,
        Xna.Color color,
        float rotation,
        Xna.Vector2 scale,
        float depth
    ) => drawn = (texture, pos, src ?? texture.Bounds);

    private Glyph? Rasterise(Font font, int size, char character)
    {
        if (!systems.TryGetValue(font, out var system))
        {
            systems[font] = system = new FontSystem();
            system.AddFont(font.File);
        }

        drawn = null;
        system.GetFont(size).DrawText(this, character.ToString(), Xna.Vector2.Zero, Xna.Color.White);
        if (drawn is not var (texture, position, source))
            return null;

        var pixelsPerEm = size / (font.Ascent + font.Descent);
        // The library measures from the top of the line, which it puts a whole number of pixels above the baseline.
        var ascent = MathF.Floor(font.Ascent * pixelsPerEm + 0.5f);
        var bottomLeft = new Vector2(position.X, ascent - position.Y - source.Height) - Vector2.One;
        // One blank texel all round keeps the edges soft wherever the glyph falls between pixels.
        source.Inflate(1, 1);
        var textureSize = new Vector2(texture.Width, texture.Height);
        var region = new Region(
            texture,
            new Vector2(source.Left, source.Bottom) / textureSize,
            new Vector2(source.Width, -source.Height) / textureSize,
            IsOpaque: false
        );
        return new Glyph(
            region,
            new Area(bottomLeft / pixelsPerEm, (bottomLeft + new Vector2(source.Width, source.Height)) / pixelsPerEm)
        );
    }
}
