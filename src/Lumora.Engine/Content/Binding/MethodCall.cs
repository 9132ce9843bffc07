/*
 * Binds a method name written in content to an object and a MethodInfo once, at reading time, and
 * calls it by reflection later. Read splits the text, lists the candidate objects and takes the
 * first method whose parameters fit. Invoke then needs no further lookup. When a tree is copied,
 * Retargeted points the call at the copied target.
 */
using System.Reflection;

namespace Lumora.Engine.Content.Binding;

/// <summary>
/// A public method that content names: <c>Close</c> on the nearest component at or above the node that has it,
/// <c>panel.Close</c> on a named node or its components, <c>Select(2)</c> with a fixed argument.
/// </summary>
public sealed class MethodCall : IContentValue<MethodCall>, ICopied
{
    private readonly object target;
    private readonly MethodInfo method;
    /// <summary>
    /// Null means that Invoke passes its payload as the one argument; an empty array means a method
    /// without parameters.
    /// </summary>
    private readonly object?[]? arguments;

    private MethodCall(object target, MethodInfo method, object?[]? arguments) =>
        (this.target, this.method, this.arguments) = (target, method, arguments);

    public string Name => method.Name;

    private Node Node => target as Node ?? ((Component)target).Node;

    public static MethodCall Read(ContentValue value) => Read(value, payload: null);

    /// <summary>Calls the method, unless its object is gone or not yet in the scene.</summary>
    public void Invoke(object? payload = null)
    {
        if (Node.IsDormant || !Node.IsAlive)
            return;
        try
        {
            // DoNotWrapExceptions lets the catch below log the method's own exception rather than
            // a TargetInvocationException around it.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments ?? [payload], null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
        }
    }

    /// <summary>
    /// Null arguments must stay null, since that is what marks a call that takes the payload.
    /// </summary>
    public MethodCall Retargeted(Copier copier) =>
        new(copier.Copy(target), method, arguments is null ? null : Array.ConvertAll(arguments, copier.Copy));

    object ICopied.Copy(Copier copier) => Retargeted(copier);

    internal static MethodCall[] ReadAll(ContentValue value, Type? payload) =>
        [.. value.Items.Select(item => Read(item, payload))];

    private static MethodCall Read(ContentValue value, Type? payload)
    {
        // "panel.Select(2)" gives "panel.Select" and "2", then the last dot parts "panel" from
        // "Select". "Close()" leaves an empty second part, which counts as no argument.
        string[] parts = value.Text.TrimEnd(')').Split('(', 2);
        string? argument = parts is [_, { Length: > 0 } given] ? given : null;
        int dot = parts[0].LastIndexOf('.');
        string name = parts[0][(dot + 1)..];

        var targets = dot < 0 ? ComponentsUpFrom(value.Node) : Everything(References.FindNode(parts[0][..dot], value));
        foreach (object target in targets)
        {
            foreach (var method in target.GetType().GetMethods().Where(method => method.Name == name))
            {
                // A written argument rules out methods without parameters and is converted to the
                // type of the only parameter. Without one, a single parameter must be exactly the
                // payload type, so when payload is null only a method without parameters fits.
                switch (method.GetParameters())
                {
                    case [] when argument is null:
                        return new(target, method, []);
                    case [var only] when argument is not null:
                        return new(target, method, [value.WithText(argument).As(only.ParameterType)]);
                    case [var only] when only.ParameterType == payload:
                        return new(target, method, null);
                }
            }
        }
        throw value.Error($"no public method fits '{value.Text}' at or above {value.Node.Path}");
    }

    private static IEnumerable<object> Everything(Node node) => [.. node.Components, node];

    private static IEnumerable<object> ComponentsUpFrom(Node? node) =>
        node is null ? [] : node.Components.Concat(ComponentsUpFrom(node.Parent));
}
