namespace Lumora.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>
    /// A collider on this node, or below its <see cref="Body"/>, began to overlap another. Disabled components hear
    /// contacts too.
    /// </summary>
    protected virtual void OnContactEnter(Collider other) { }

    /// <summary>Every later physics step of the overlap.</summary>
    protected virtual void OnContactStay(Collider other) { }

    /// <summary>The two colliders have parted. Switching one off ends the contact without this call.</summary>
    protected virtual void OnContactExit(Collider other) { }

    internal const Hook AnyContact = Hook.ContactEnter | Hook.ContactStay | Hook.ContactExit;

    internal Hook ContactHooks => (Tickets.Type ??= ContentType.Of(GetType())).Hooks & AnyContact;

    internal void Call(Hook hook, Collider other)
    {
        if (isTornDown)
            return;
        try
        {
            if (hook == Hook.ContactStay)
                OnContactStay(other);
            else if (hook == Hook.ContactEnter)
                OnContactEnter(other);
            else
                OnContactExit(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
        }
    }
}
