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
    private State state;
    private int count;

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

    /// <summary>
    /// Whether a quad over a large picture is drawn only over the cells of it that hold ink (see
    /// <see cref="OutlineTrimmer.SplitCells"/>); on but to check that the cut leaves every pixel as it was.
    /// </summary>
    public bool CutsIntoCells { get; set; } = true;

    /// <summary>Takes world points to pixels from the top left of the viewport.</summary>
    public Matrix3x2 WorldToPixels { get; set; }

    public void Begin(Xna.Rectangle viewport)
    {
        device.Viewport = new Viewport(viewport);
        device.RasterizerState = rasterizer;
        device.DepthStencilState = DepthStencilState.None;
        // Each pixel takes the texel nearest its middle. The pictures are rasterised at about the size that they are
        // drawn at, and the game has always been drawn so: the software driver, told to leave out its filtering
        // (see SoftwareDriver), took the nearest texel whatever was asked for. Filtering between four texels there
        // cost up to a tenth more for the sea and a fifth more for a frame of the busiest fight at 1080 by 1920, and
        // on four drawing threads drew the sea's faint drifting copy as a flat pale veil.
        device.SamplerStates[0] = SamplerState.PointClamp;
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, -2, 2);
    }

    /// <summary>Confines what is added next to a rectangle of the render target.</summary>
    public void Clip(Xna.Rectangle pixels)
    {
        if (pixels == device.ScissorRectangle)
            return;
        Flush();
        device.ScissorRectangle = pixels;
    }

    public void Add(in Quad quad, Region region)
    {
        // A fill colours clear texels too, so such a quad is drawn whole.
        if (
            quad.Paint.Fill.A <= 0
            && (
                region.Outline is { } outline && trimmer.Split(quad, outline)
                || CutsIntoCells && region.Cells is { } cells && trimmer.SplitCells(quad, cells)
            )
        )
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
        var next = new State(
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
        device.BlendState = state.IsSolid ? BlendState.Opaque : BlendState.AlphaBlend;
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

    private readonly record struct State(Texture2D Texture, bool IsSolid, Color Fill);
}
