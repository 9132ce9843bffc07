namespace Lumora.Engine.Animation;

/// <summary>What a track drives: a part of a node's pose, a member of a component or else a node's active flag.</summary>
internal readonly record struct Target(object Subject, PosePart? Part = null, AnimatedMember? Member = null)
{
    public Channel NewChannel() =>
        Member is not null ? new MemberChannel((Component)Subject, Member)
        : Part is { } part ? new PoseChannel((Node)Subject, part)
        : new ActiveChannel((Node)Subject);
}
