using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Quads as a <see cref="QuadBatch"/> would have handed them to the graphics card, kept to be drawn later, each with the
/// pixels that it may touch and a digest of all that decides how it is drawn.
/// </summary>
public sealed class QuadRecording
{
    /// <summary>Past this many textures met, their numbers start again, and every digest with them.</summary>
    private const int MostTextures = 1024;

    private readonly List<Batch> batches = [];
    private readonly Dictionary<Texture2D, int> textureNumbers = new(ReferenceEqualityComparer.Instance);
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
    private Xna.Rectangle[] bounds = new Xna.Rectangle[1024];
    private ulong[] digests = new ulong[1024];
    private ulong generation;

    /// <summary>One call's worth: its state and clip, in pixels of the render target, and its quads.</summary>
    public readonly record struct Batch(QuadState State, Xna.Rectangle Clip, int First, int Count);

    public int Count { get; private set; }

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Four corners a quad, in pixels from the viewport's top left.</summary>
    public ReadOnlySpan<VertexPositionColorTexture> Vertices => vertices.AsSpan(0, Count * 4);

    /// <summary>For each quad, the pixels from the viewport's top left that it may change, within its clip.</summary>
    public ReadOnlySpan<Xna.Rectangle> Bounds => bounds.AsSpan(0, Count);

    /// <summary>
    /// For each quad, a digest of its corners, its texture, how it is drawn and its clip: two quads with the same
    /// digest paint the same pixels the same way.
    /// </summary>
    public ReadOnlySpan<ulong> Digests => digests.AsSpan(0, Count);

    /// <param name="viewport">The viewport's place in the render target, to take the clip into its pixels.</param>
    public void Clear(Xna.Point viewport = default)
    {
        batches.Clear();
        Count = 0;
        Viewport = viewport;
    }

    /// <summary>Where the viewport's top left lay in the render target that the quads were recorded for.</summary>
    public Xna.Point Viewport { get; private set; }

    internal void Add(QuadState state, Xna.Rectangle clip, ReadOnlySpan<VertexPositionColorTexture> added)
    {
        var quads = added.Length / 4;
        if (Count + quads > bounds.Length)
        {
            var size = Math.Max(bounds.Length * 2, Count + quads);
            Array.Resize(ref bounds, size);
            Array.Resize(ref digests, size);
            Array.Resize(ref vertices, size * 4);
        }
        batches.Add(new Batch(state, clip, Count, quads));
        added.CopyTo(vertices.AsSpan(Count * 4));
        var local = new Xna.Rectangle(clip.Location - Viewport, clip.Size);
        var drawn = Digest(state, clip);
        for (var quad = 0; quad < quads; quad++)
        {
            var corners = added.Slice(quad * 4, 4);
            bounds[Count] = BoundsOf(corners, local);
            digests[Count] = Mix(drawn, MemoryMarshal.AsBytes(corners));
            Count++;
        }
    }

    private static Xna.Rectangle BoundsOf(ReadOnlySpan<VertexPositionColorTexture> corners, Xna.Rectangle clip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var at = new Vector2(corner.Position.X, corner.Position.Y);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        // A pixel is drawn when its centre falls inside; a rounding error either way is allowed for.
        var (left, top) = (
            (int)Math.Clamp(MathF.Floor(min.X) - 1, -1e6f, 1e6f),
            (int)Math.Clamp(MathF.Floor(min.Y) - 1, -1e6f, 1e6f)
        );
        var (right, bottom) = (
            (int)Math.Clamp(MathF.Ceiling(max.X) + 1, -1e6f, 1e6f),
            (int)Math.Clamp(MathF.Ceiling(max.Y) + 1, -1e6f, 1e6f)
        );
        var box = Xna.Rectangle.Intersect(new Xna.Rectangle(left, top, right - left, bottom - top), clip);
        return box.Width > 0 && box.Height > 0 ? box : Xna.Rectangle.Empty;
    }

    private ulong Digest(QuadState state, Xna.Rectangle clip)
    {
        if (!textureNumbers.TryGetValue(state.Texture, out var number))
        {
            if (textureNumbers.Count == MostTextures)
            {
                textureNumbers.Clear();
                generation++;
            }
            textureNumbers[state.Texture] = number = textureNumbers.Count + 1;
        }
        ReadOnlySpan<int> fields =
        [
            number,
            (state.IsSolid ? 1 : 0) | (state.IsPointSampled ? 2 : 0),
            BitConverter.SingleToInt32Bits(state.Fill.R),
            BitConverter.SingleToInt32Bits(state.Fill.G),
            BitConverter.SingleToInt32Bits(state.Fill.B),
            BitConverter.SingleToInt32Bits(state.Fill.A),
            clip.X,
            clip.Y,
            clip.Width,
            clip.Height,
        ];
        return Mix(generation * Prime + 1, MemoryMarshal.AsBytes(fields));
    }

    /// <summary>A digest of a digest and a word after it.</summary>
    internal static ulong Mix(ulong seed, ulong word) => Finish(Step(seed, word));

    /// <summary>A 64-bit digest of some bytes, seeded; order and every bit count.</summary>
    internal static ulong Mix(ulong seed, ReadOnlySpan<byte> bytes)
    {
        var hash = seed ^ ((ulong)bytes.Length * Prime);
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
            hash = Step(hash, word);
        for (var i = words.Length * 8; i < bytes.Length; i++)
            hash = Step(hash, bytes[i]);
        return Finish(hash);
    }

    private const ulong Prime = 0x9E3779B97F4A7C15UL;

    private static ulong Step(ulong hash, ulong word) =>
        (System.Numerics.BitOperations.RotateLeft(hash ^ (word * Prime), 27) * 5) + 0x52DCE729;

    private static ulong Finish(ulong hash)
    {
        hash ^= hash >> 29;
        hash *= 0xBF58476D1CE4E5B9UL;
        return hash ^ (hash >> 32);
    }
}
