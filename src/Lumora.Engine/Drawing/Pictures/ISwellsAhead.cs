namespace Lumora.Engine.Drawing.Pictures;

/// <summary>
/// A component that swells a part from code, as a fireball that grows as it flies. Art got ready ahead draws that
/// part again at its largest, or the renderer would meet it there in the middle of a fight.
/// </summary>
public interface ISwellsAhead
{
    /// <summary>The part that swells, and how many times its size as it stands it reaches.</summary>
    (Node Part, float Growth) Swell { get; }
}
