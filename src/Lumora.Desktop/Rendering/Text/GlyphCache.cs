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

    // The sizes at which each character has been rasterised, and those that stood in for since the last catching up.
    private readonly Dictionary<(Font Font, char Character), List<int>> sizes = [];
    private readonly List<(Font Font, int Size, char Character)> stoodIn = [];

    GraphicsDevice IFontStashRenderer.GraphicsDevice => device;

    /// <summary>The characters rasterised so far, each at one size of one font.</summary>
    public int Rasterised => glyphs.Count;

    /// <summary>Returns null for a character that leaves no mark.</summary>
    /// <param name="size">The font's ascent plus descent, in pixels.</param>
    public Glyph? Get(Font font, int size, char character)
    {
        if (glyphs.TryGetValue((font, size, character), out var glyph))
            return glyph;
        glyphs[(font, size, character)] = glyph = Rasterise(font, size, font.Shown(character));
        if (!sizes.TryGetValue((font, character), out var done))
            sizes[(font, character)] = done = [];
        done.Add(size);
        return glyph;
    }

    /// <summary>
    /// As <see cref="Get"/>, but a character already rasterised at another size stands in, scaled, for one that is not
    /// yet at this size, which <see cref="CatchUp"/> rasterises later: text that swells as a panel opens meets a new
    /// size each frame, and rasterising them all at once holds those frames up.
    /// </summary>
    public Glyph? GetOrStandIn(Font font, int size, char character)
    {
        if (glyphs.ContainsKey((font, size, character)) || StandIn(font, size, character) is not { } near)
            return Get(font, size, character);
        stoodIn.Add((font, size, character));
        return glyphs[(font, near, character)];
    }

    /// <summary>Rasterises up to this many of the characters that others stood in for; the rest are forgotten.</summary>
    public void CatchUp(int most)
    {
        foreach (var (font, size, character) in stoodIn)
        {
            if (most == 0)
                break;
            if (!glyphs.ContainsKey((font, size, character)))
            {
                Get(font, size, character);
                most--;
            }
        }
        stoodIn.Clear();
    }

    /// <summary>The nearest size, the nearest larger first, at which the character has been rasterised.</summary>
    private int? StandIn(Font font, int size, char character)
    {
        if (!sizes.TryGetValue((font, character), out var done))
            return null;
        int? larger = null,
            smaller = null;
        foreach (var other in done)
        {
            if (other > size && (larger is null || other < larger))
                larger = other;
            if (other < size && (smaller is null || other > smaller))
                smaller = other;
        }
        return larger ?? smaller;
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
