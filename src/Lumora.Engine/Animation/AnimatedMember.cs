/*
 * Turns a field or property found by reflection into two delegates, one that reads it into a
 * TrackValue and one that writes it back. Of picks the TrackValue property whose type equals the
 * member's, builds the delegates on first use and keeps them in a static cache. MemberChannel
 * takes its rest value through Read and sends later values through Write.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Lumora.Engine.Animation;

/// <summary>Compiled access to a content member of a component class, so that playing needs no reflection.</summary>
internal sealed class AnimatedMember
{
    private static readonly ConcurrentDictionary<ContentMember, AnimatedMember> known = [];

    private AnimatedMember(ContentMember member, PropertyInfo view)
    {
        var component = Expression.Parameter(typeof(Component));
        var value = Expression.Parameter(typeof(TrackValue));
        // The same expression is the source of the read and the target of the assignment. Its cast
        // fails for a component that is not of the declaring class.
        var access = Expression.MakeMemberAccess(
            Expression.Convert(component, member.Info.DeclaringType!),
            member.Info
        );
        var wrapped = Expression.Call(
            typeof(TrackValue).GetMethod(nameof(TrackValue.Of), [view.PropertyType])!,
            access
        );
        var assigned = Expression.Assign(access, Expression.Property(value, view));

        Type = view.PropertyType;
        Read = Expression.Lambda<Func<Component, TrackValue>>(wrapped, component).Compile();
        Write = Expression.Lambda<Action<Component, TrackValue>>(assigned, component, value).Compile();
    }

    public Type Type { get; }
    public Func<Component, TrackValue> Read { get; }
    public Action<Component, TrackValue> Write { get; }

    /// <summary>Null when a track cannot hold the member's type, or cannot set it.</summary>
    public static AnimatedMember? Of(ContentMember member)
    {
        var type = member.Info switch
        {
            FieldInfo { IsInitOnly: false } field => field.FieldType,
            PropertyInfo { CanWrite: true } property => property.PropertyType,
            _ => null,
        };
        // No property has a null type, so a member that cannot be set finds no view here either.
        var view = Array.Find(typeof(TrackValue).GetProperties(), property => property.PropertyType == type);
        return view is null ? null : known.GetOrAdd(member, _ => new AnimatedMember(member, view));
    }
}
