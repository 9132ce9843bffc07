using System.Reflection;
using Lumora.Engine.Animation;
using Lumora.Engine.Drawing.Effects;
using Lumora.Engine.UI.Graphics;
using Lumora.Engine.UI.Layout;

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

    /// <summary>By type of component: its fields that hold pictures, alone or in a collection.</summary>
    private readonly Dictionary<Type, FieldInfo[]> pictureFields = [];

    // A part drawn again at its largest is drawn as it stands: clips below it are not followed a second time.
    private bool isSwelling;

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

    /// <summary>
    /// Whether the stretch of play under way has asked, or will ask, for all the art that it shows: a renderer then
    /// gets ready only what the requests name, rather than every picture that the game loads meanwhile (the tables of
    /// the lobby's icons, say), which would take room that it never gives back.
    /// </summary>
    public bool IsFocused { get; private set; }

    /// <summary>Called as a scene begins to load, with whether that scene asks for its art ahead.</summary>
    public void Focus(bool asksAhead) => IsFocused = asksAhead;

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
            DrawHeld(component);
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
                case Animator animator when !isSwelling:
                    DrawAnimated(animator.clips);
                    break;
                case ISwellsAhead swells when !isSwelling:
                    DrawSwollen(swells.Swell.Part, swells.Swell.Growth);
                    break;
                case Shadow shadow:
                    shadow.DrawAhead(Shown);
                    break;
                case Image image:
                    image.Draw(Shown, node.WorldMatrix, Brush.Plain);
                    // A control that cannot be pressed shows its other picture.
                    if (image.disabledImage is not null)
                        image.Draw(Shown, node.WorldMatrix, Brush.Plain with { IsDull = true });
                    break;
                case Text text:
                    text.DrawAhead(Shown, node.WorldMatrix);
                    break;
            }
        }
        foreach (var child in node.Children)
            Draw(child);
    }

    /// <summary>
    /// Draws, at their own size, the pictures that a component holds to show later in place of others, such as a
    /// burnt hull or a lit pip. A widget's own size is in pixels, so its pictures are drawn as on the screen.
    /// </summary>
    private void DrawHeld(Component component)
    {
        var type = component.GetType();
        if (!pictureFields.TryGetValue(type, out var fields))
            pictureFields[type] = fields = [
                .. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(HoldsPictures),
            ];
        if (fields.Length == 0)
            return;
        var matrix = component.Node.Get<Box>() is null ? component.Node.WorldMatrix : Matrix3x2.Identity;
        foreach (var field in fields)
        {
            switch (field.GetValue(component))
            {
                case Picture picture:
                    Shown.Add(picture, picture.Bounds, matrix, Color.White);
                    break;
                case IEnumerable<Picture?> pictures:
                    foreach (var picture in pictures)
                    {
                        if (picture is not null)
                            Shown.Add(picture, picture.Bounds, matrix, Color.White);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Draws what clips make of the parts that they drive: the pictures that they swap in, and a part that they
    /// swell drawn again at its largest.
    /// </summary>
    private void DrawAnimated(ClipSet clips)
    {
        var targets = clips.Targets;
        for (var t = 0; t < targets.Length; t++)
        {
            var (growth, pictures) = (1f, new List<Picture>());
            foreach (var clip in clips.All)
            {
                if (clip.TrackFor(t) is not { } track)
                    continue;
                foreach (var key in track.Keys)
                {
                    if (key.Value.Picture is { } picture)
                        pictures.Add(picture);
                    if (targets[t] is { Subject: Node node, Part: PosePart.ScaleX or PosePart.ScaleY } part)
                    {
                        var rest = part.Part == PosePart.ScaleX ? node.LocalScale.X : node.LocalScale.Y;
                        if (rest != 0)
                            growth = Math.Max(growth, Math.Abs(key.Value.Number / rest));
                    }
                }
            }
            var subject = targets[t].Subject as Node ?? (targets[t].Subject as Component)?.Node;
            if (subject is null)
                continue;
            foreach (var picture in pictures)
                Shown.Add(picture, picture.Bounds, subject.WorldMatrix, Color.White);
            DrawSwollen(subject, growth);
        }
    }

    /// <summary>Draws a part again, scaled about its place, when it grows beyond its size as it stands.</summary>
    private void DrawSwollen(Node subject, float growth)
    {
        if (growth <= 1)
            return;
        var first = Shown.Quads.Length;
        isSwelling = true;
        Draw(subject);
        isSwelling = false;
        Shown.Retouch(first, Color.White, Matrix3x2.CreateScale(growth, subject.Position));
    }

    private static bool HoldsPictures(FieldInfo field) =>
        field.FieldType == typeof(Picture) || typeof(IEnumerable<Picture>).IsAssignableFrom(field.FieldType);
}
