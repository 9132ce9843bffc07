using Lumora.Engine.Drawing.Effects;
using Lumora.Engine.UI.Graphics;

namespace Lumora.Engine.Drawing.Pictures;

/// <summary>
/// What the next stretch of play will show, for a renderer to get ready behind a loading screen. The game draws the
/// hierarchies that it will copy (the roots of templates) into <see cref="Shown"/> as they stand, active or not; a
/// renderer that draws the run takes the list, gets its pictures ready at the detail that the list shows them at, and
/// says so. Without a renderer nothing is ready to wait for.
/// </summary>
public sealed class ArtAhead
{
    private static readonly PerRun<ArtAhead> current = new(() => new ArtAhead());

    private ArtAhead() { }

    public static ArtAhead Current => current.Value;

    /// <summary>The quads of the latest request, in world units.</summary>
    public DrawList Shown { get; } = new() { KeepsAll = true };

    /// <summary>Counts the requests, so that a renderer can tell a new one.</summary>
    public int Asked { get; private set; }

    /// <summary>Counts the requests that started the list afresh: a renderer may let go of what the others asked for.</summary>
    public int Started { get; private set; }

    /// <summary>The last request that a renderer has got ready.</summary>
    public int Readied { get; private set; }

    /// <summary>Set by a renderer as it draws the run; a run without one has nothing to wait for.</summary>
    public bool HasRenderer { get; set; }

    public bool IsReady => !HasRenderer || Readied == Asked;

    /// <summary>Draws these hierarchies as they stand, inactive parts included, in place of what was asked before.</summary>
    public void Ask(IEnumerable<Node> roots)
    {
        Shown.Clear();
        Started++;
        Add(roots);
    }

    /// <summary>Adds these hierarchies to what was asked for before, as a further request.</summary>
    public void Add(IEnumerable<Node> roots)
    {
        foreach (var root in roots)
            Draw(root);
        Asked++;
    }

    public void MarkReady(int request) => Readied = Math.Max(Readied, request);

    private void Draw(Node node)
    {
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Sprite sprite:
                    sprite.Draw(Shown);
                    break;
                case TiledSprite tiled:
                    tiled.Draw(Shown);
                    break;
                case Particles particles:
                    particles.DrawAhead(Shown);
                    break;
                case Shadow shadow:
                    shadow.Draw(Shown);
                    break;
                case Image image:
                    image.Draw(Shown, node.WorldMatrix, Brush.Plain);
                    break;
            }
        }
        foreach (var child in node.Children)
            Draw(child);
    }
}
