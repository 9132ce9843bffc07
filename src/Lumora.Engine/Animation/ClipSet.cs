/*
 * Holds what ClipReader has read and answers the animator's searches by name and layer. Clips
 * refer to targets and methods by index, so a copy must keep the order of both arrays. Copying
 * shares the clips themselves and redirects only the targets and calls through the copier.
 */
namespace Lumora.Engine.Animation;

/// <summary>An animator's clips, which copies share, and the nodes and methods that they reach in one tree.</summary>
public sealed class ClipSet : IContentValue<ClipSet>, ICopied
{
    private readonly Clip[] clips;

    internal ClipSet(Clip[] clips, Target[] targets, MethodCall[] methods) =>
        (this.clips, Targets, Methods) = (clips, targets, methods);

    public static ClipSet Empty { get; } = new([], [], []);

    public IEnumerable<string> Names => clips.Select(clip => clip.Name);

    internal IReadOnlyList<Clip> All => clips;
    internal Target[] Targets { get; }
    internal MethodCall[] Methods { get; }
    /// <summary>
    /// Max throws on an empty array, hence the zero; the animator then still makes layer 0.
    /// </summary>
    internal int TopLayer => clips.Length == 0 ? 0 : clips.Max(clip => clip.Layer);

    public static ClipSet Read(ContentValue value) => new ClipReader().Read(value);

    object ICopied.Copy(Copier copier) =>
        new ClipSet(
            clips,
            Array.ConvertAll(Targets, target => target with { Subject = copier.Copy(target.Subject) }),
            Array.ConvertAll(Methods, method => method.Retargeted(copier))
        );

    internal Clip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    /// <summary>
    /// The first in order, or null. The animator's validation finds a second start by comparing
    /// with this one.
    /// </summary>
    internal Clip? StartOn(int layer) => Array.Find(clips, clip => clip.Layer == layer && clip.IsStart);

    internal Clip[] EntriesOn(int layer) => Array.FindAll(clips, clip => clip.Layer == layer && clip.Entry is not null);
}
