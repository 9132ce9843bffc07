using Lumora.Desktop.Rendering.Art;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Sends quads to the graphics card in as few calls as their order allows. Colours are premultiplied, so an additive
/// quad is just one with no alpha and shares a call with ordinary ones.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int Capacity = 4096;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly short[] indices = new short[Capacity * 6];
    private readonly OutlineTrimmer trimmer = new();
    private QuadState state;
    private int count;
    private QuadRecording? recording;

    // The clip in force, in pixels of the render target.
    private Xna.Rectangle scissor;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        // The stock effect's fog blends a texel towards one colour and keeps its alpha, which is just what a solid
        // fill needs. A vertex's depth says how far.
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            FogStart = 0,
            FogEnd = 1,
        };
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
    }

    /// <summary>Takes world points to pixels from the top left of the viewport.</summary>
    public Matrix3x2 WorldToPixels { get; set; }

    public void Begin(Xna.Rectangle viewport)
    {
        device.Viewport = new Viewport(viewport);
        device.RasterizerState = rasterizer;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, -2, 2);
    }

    /// <summary>Confines what is added next to a rectangle of the render target.</summary>
    public void Clip(Xna.Rectangle pixels)
    {
        if (pixels == (recording is null ? device.ScissorRectangle : scissor))
            return;
        Flush();
        scissor = pixels;
        if (recording is null)
            device.ScissorRectangle = pixels;
    }

    /// <summary>
    /// While set, what is added is kept there, as the graphics card would have been given it, instead of being drawn,
    /// and the device is left alone.
    /// </summary>
    public QuadRecording? Recording
    {
        get => recording;
        set
        {
            Flush();
            recording = value;
        }
    }

    /// <summary>
    /// Draws again the recorded quads that reach into an area of the viewport, confined to it, as they were drawn.
    /// </summary>
    /// <param name="area">In pixels from the viewport's top left.</param>
    /// <param name="viewport">Where the viewport's top left lies in the present render target.</param>
    public void Replay(QuadRecording recorded, Xna.Rectangle area, Xna.Point viewport)
    {
        Flush();
        var vertices = recorded.Vertices;
        foreach (var (kept, clip, first, quads) in recorded.Batches)
        {
            var local = new Xna.Rectangle(clip.Location - recorded.Viewport, clip.Size);
            var inside = Xna.Rectangle.Intersect(local, area);
            if (inside.Width <= 0 || inside.Height <= 0)
                continue;
            var shown = new Xna.Rectangle(inside.Location + viewport, inside.Size);
            for (var quad = first; quad < first + quads; quad++)
            {
                if (!recorded.Bounds[quad].Intersects(area))
                    continue;
                if (count == Capacity || (count > 0 && (kept != state || shown != scissor)))
                    Flush();
                if (count == 0)
                {
                    state = kept;
                    if (shown != device.ScissorRectangle)
                        device.ScissorRectangle = shown;
                    scissor = shown;
                }
                vertices.Slice(quad * 4, 4).CopyTo(this.vertices.AsSpan(count++ * 4));
            }
        }
        Flush();
    }

    /// <summary>Makes an area of the render target clear, with no colour and no alpha.</summary>
    public void Erase(Xna.Rectangle area, Region white)
    {
        Flush();
        device.ScissorRectangle = scissor = area;
        state = new QuadState(white.Texture, IsSolid: true, default);
        var uv = white.Origin + white.Extent / 2;
        AddCorners(area, new Xna.Vector2(uv.X, uv.Y), Xna.Vector2.Zero, Xna.Color.Transparent);
        Flush();
    }

    /// <summary>
    /// Puts the texels of a picture of the target's own size on the same pixels of the viewport, one on one, blended.
    /// </summary>
    public void AddPixels(Xna.Rectangle area, Texture2D texture)
    {
        var next = new QuadState(texture, IsSolid: false, default, IsPointSampled: true);
        if (next != state || count == Capacity)
        {
            Flush();
            state = next;
        }
        var size = new Xna.Vector2(texture.Width, texture.Height);
        AddCorners(area, area.Location.ToVector2() / size, area.Size.ToVector2() / size, Xna.Color.White);
    }

    private void AddCorners(Xna.Rectangle area, Xna.Vector2 uv, Xna.Vector2 uvSize, Xna.Color color)
    {
        var at = count++ * 4;
        var (left, top, right, bottom) = (area.Left, area.Top, area.Right, area.Bottom);
        vertices[at] = new VertexPositionColorTexture(new Xna.Vector3(left, top, 0), color, uv);
        vertices[at + 1] = new VertexPositionColorTexture(
            new Xna.Vector3(right, top, 0),
            color,
            uv + new Xna.Vector2(uvSize.X, 0)
        );
        vertices[at + 2] = new VertexPositionColorTexture(new Xna.Vector3(right, bottom, 0), color, uv + uvSize);
        vertices[at + 3] = new VertexPositionColorTexture(
            new Xna.Vector3(left, bottom, 0),
            color,
            uv + new Xna.Vector2(0, uvSize.Y)
        );
    }

    public void Add(in Quad quad, Region region)
    {
        // A fill colours clear texels too, so such a quad is drawn whole.
        if (region.Outline is { } outline && quad.Paint.Fill.A <= 0 && trimmer.Split(quad, outline))
        {
            foreach (ref readonly var part in trimmer.Parts)
                AddWhole(part, region);
            return;
        }
        AddWhole(quad, region);
    }

    private void AddWhole(in Quad quad, Region region)
    {
        var paint = quad.Paint;
        var isSolid =
            region.IsOpaque
            && !paint.Additive
            && quad.A.Color.A + quad.B.Color.A + quad.C.Color.A + quad.D.Color.A >= 4;
        var next = new QuadState(
            region.Texture,
            isSolid,
            paint.Fill.A > 0 && !paint.Additive ? paint.Fill.WithAlpha(1) : default
        );
        if (next != state || count == Capacity)
        {
            Flush();
            state = next;
        }

        var at = count++ * 4;
        vertices[at] = Convert(quad.A, region, paint);
        vertices[at + 1] = Convert(quad.B, region, paint);
        vertices[at + 2] = Convert(quad.C, region, paint);
        vertices[at + 3] = Convert(quad.D, region, paint);
    }

    public void Flush()
    {
        if (count == 0)
            return;
        if (recording is not null)
        {
            recording.Add(state, scissor, vertices.AsSpan(0, count * 4));
            count = 0;
            return;
        }
        device.BlendState = state.IsSolid ? BlendState.Opaque : BlendState.AlphaBlend;
        device.SamplerStates[0] = state.IsPointSampled ? SamplerState.PointClamp : SamplerState.LinearClamp;
        // The device skips binding a texture that it thinks is bound already, but making or filling a texture, as
        // text and art do between two draws, binds that one behind its back.
        device.Textures[0] = null;
        effect.Texture = state.Texture;
        effect.FogEnabled = state.Fill.A > 0;
        effect.FogColor = new Xna.Vector3(state.Fill.R, state.Fill.G, state.Fill.B);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2);
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        rasterizer.Dispose();
    }

    private VertexPositionColorTexture Convert(in Vertex vertex, Region region, in Paint paint)
    {
        var position = Vector2.Transform(vertex.Position, WorldToPixels);
        var uv = region.Origin + vertex.Uv * region.Extent;
        var (color, alpha) = (vertex.Color, Math.Clamp(vertex.Color.A, 0, 1));
        return new VertexPositionColorTexture(
            new Xna.Vector3(position.X, position.Y, -Math.Clamp(paint.Fill.A, 0, 1)),
            new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, paint.Additive ? 0 : alpha),
            new Xna.Vector2(uv.X, uv.Y)
        );
    }
}

/// <summary>How the quads of one call are drawn.</summary>
/// <param name="IsPointSampled">Takes the nearest texel: for pictures put on the pixels one on one.</param>
public readonly record struct QuadState(Texture2D Texture, bool IsSolid, Color Fill, bool IsPointSampled = false);
