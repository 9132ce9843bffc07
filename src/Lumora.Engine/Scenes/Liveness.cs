namespace Lumora.Engine.Scenes;

/// <summary>Tests references that may outlive what they point at.</summary>
public static class Liveness
{
    extension(Node? node)
    {
        /// <summary>False for null and for a destroyed node.</summary>
        public bool IsAlive => node is { IsDestroyed: false };

        /// <summary>The node, or null once it is destroyed: <c>target.IfAlive?.SetActive(false)</c>.</summary>
        public Node? IfAlive => node.IsAlive ? node : null;
    }

    extension<T>(T? component)
        where T : Component
    {
        /// <summary>False for null, for a removed component and for one whose node is destroyed.</summary>
        public bool IsAlive => component is { IsDestroyed: false };

        /// <summary>The component, or null once it is gone: <c>panel.IfAlive?.UpdateUI()</c>.</summary>
        public T? IfAlive => component is { IsDestroyed: false } ? component : null;
    }
}
