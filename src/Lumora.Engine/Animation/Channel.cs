namespace Lumora.Engine.Animation;

/// <summary>One animated member of one live object.</summary>
internal abstract class Channel
{
    /// <summary>The value while no clip drives it.</summary>
    public TrackValue Rest { get; protected init; }

    /// <summary>Whether a clip wrote it last, so that it must be put back to rest when none does.</summary>
    public bool IsDriven { get; set; }

    /// <summary>Whether code has taken it away from the animation for now.</summary>
    public virtual bool IsTakenOver => false;

    public abstract void Write(TrackValue value);

    public virtual TrackValue Blend(TrackValue from, TrackValue to, float t) => TrackValue.Lerp(from, to, t);
}

internal enum PosePart
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,
}

/// <summary>A part of a node's local pose. Its values are offsets from, or for scales factors of, the rest pose.</summary>
internal sealed class PoseChannel : Channel
{
    private readonly Node node;
    private readonly Joint? joint;
    private readonly PosePart part;
    private readonly float origin;

    public PoseChannel(Node node, PosePart part)
    {
        (this.node, this.part) = (node, part);
        joint = node.Get<Joint>();
        Rest = TrackValue.Of(part is PosePart.ScaleX or PosePart.ScaleY ? 1f : 0f);
        origin = part switch
        {
            PosePart.X => node.LocalPosition.X,
            PosePart.Y => node.LocalPosition.Y,
            PosePart.Angle => node.LocalAngle,
            PosePart.ScaleX => node.LocalScale.X,
            _ => node.LocalScale.Y,
        };
    }

    public override bool IsTakenOver => joint is { IsTakenOver: true } && (part != PosePart.Angle || joint.TakesAngle);

    public override void Write(TrackValue value)
    {
        if (!node.IsAlive)
            return;
        switch (part)
        {
            case PosePart.X:
                node.LocalPosition = node.LocalPosition with { X = origin + value.Number };
                break;
            case PosePart.Y:
                node.LocalPosition = node.LocalPosition with { Y = origin + value.Number };
                break;
            case PosePart.Angle:
                node.LocalAngle = origin + value.Number;
                break;
            case PosePart.ScaleX:
                node.LocalScale = node.LocalScale with { X = origin * value.Number };
                break;
            default:
                node.LocalScale = node.LocalScale with { Y = origin * value.Number };
                break;
        }
    }

    public override TrackValue Blend(TrackValue from, TrackValue to, float t) =>
        part == PosePart.Angle ? TrackValue.Of(Maths.LerpAngle(from.Number, to.Number, t)) : base.Blend(from, to, t);
}

/// <summary>Whether a node is active.</summary>
internal sealed class ActiveChannel : Channel
{
    private readonly Node node;

    public ActiveChannel(Node node) => (this.node, Rest) = (node, TrackValue.Of(node.ActiveSelf));

    public override void Write(TrackValue value)
    {
        if (node.IsAlive && node.ActiveSelf != value.Flag)
            node.SetActive(value.Flag);
    }
}

/// <summary>A member of a component.</summary>
internal sealed class MemberChannel : Channel
{
    private readonly Component component;
    private readonly AnimatedMember member;

    public MemberChannel(Component component, AnimatedMember member) =>
        (this.component, this.member, Rest) = (component, member, member.Read(component));

    public override void Write(TrackValue value)
    {
        if (component.IsAlive)
            member.Write(component, value);
    }
}
