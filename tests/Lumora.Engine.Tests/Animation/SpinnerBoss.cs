/*
 * A test subject whose YAML template exercises the animator: clips on four layers, started by
 * triggers, flags and numbers, move its joints, write its fields and call its methods. Only layer
 * 0 starts with weight, so tests raise the others with SetWeight. The clips refer to members by
 * name, so renaming one means changing the template too.
 */
namespace Lumora.Engine.Tests.Animation;

/// <summary>A jointed boss that assembles itself, spins, fires lasers and throws its swords.</summary>
public sealed class SpinnerBoss : Component
{
    public const string Template = """
        SpinnerBoss:
        Animator:
          weights: [1, 0, 0, 0]
          numbers: { SpeedSpin: 1 }
          clips:
            Appear:
              start: true
              then: Idle
              body.scale: { 0: 0.5, 0.5: 1 outBack }
              handL, -handR.position: { 0: [1, 0], 1: [0, 0, outQuad] }
              events: { 0: Note(first), 1: Note(appeared) }
            Idle: { loop: true, length: 2, ease: inOutSine, body.y: [0, 0.2, 0] }
            Spin: { layer: 1, start: true, loop: true, speed: SpeedSpin, ring.angle: { 4: 360 } }
            LaserOpen:
              layer: 2
              on: LaserStart
              then: Laser
              handL, -handR.angle: { 0.5: 40 }
              laser.active: { 0.25: true }
              events: { 0.5: Note(armed) }
            Laser:
              layer: 2
              loop: true
              length: 0.2
              to: { LaserClose: LaserStop }
              handL, -handR.angle: 40
              laser.active: true
              .heat: [1, 2, 1]
              .tint: [ff0000, 0000ff]
            LaserClose:
              layer: 2
              then: rest
              handL, -handR.angle: { 0: 40, 0.5: 0 }
              events: { 0.5: StopLaserLayer }
            Dive: { layer: 3, while: IsDiving and Side < 0, fade: 0.5, sword*.y: -1, body.y: 1 }
        children:
          body:
            position: [0, 3]
            children:
              handL: { position: [-2, 0], angle: 10, Joint: }
              handR: { position: [2, 0], angle: -10, Joint: }
              laser: { active: false }
              ring:
                children:
                  sword: { repeat: 4, step: [1, 0], Joint: }
        """;

    /// <summary>
    /// The template gives this no value; loading fills it from the Animator on the same node.
    /// </summary>
    public required Animator animator;
    public float heat;
    public Color tint = Color.White;

    public List<string> Notes { get; } = [];

    /// <summary>
    /// Called from clip events, which need a public method; the text in the brackets becomes the
    /// argument.
    /// </summary>
    public void Note(string note) => Notes.Add(note);

    /// <summary>
    /// Runs from LaserClose's last event, so the laser layer loses its weight only once the closing
    /// clip is done.
    /// </summary>
    public void StopLaserLayer() => animator.SetWeight(2, 0);
}
