using System.Runtime.InteropServices;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z11;

/// <summary>A glow that lies along a beam drawn by code: its own line takes the beam's points after every frame.</summary>
public sealed class BeamGlow : Component
{
    public required Line line;

    private Line? own;

    protected override void OnCreate() => own = Node.Get<Line>();

    protected override void OnLateFrame() => own?.SetPoints(CollectionsMarshal.AsSpan(line.points));
}
