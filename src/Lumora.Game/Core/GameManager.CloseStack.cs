namespace Lumora.Game.Core;

// The back key runs the top close action without removing it; hiding a screen removes it.
public sealed partial class GameManager
{
    /// <summary>The close actions of the open screens, the frontmost on top.</summary>
    public Stack<Action> m_objectCloseStack { get; } = [];

    /// <summary>Runs after every <see cref="PopStack"/>.</summary>
    public Action? actionEndPop { get; set; }

    /// <summary>While set, the back key does nothing.</summary>
    public bool isNoBack { get; set; }

    /// <summary>Removes the top entry, whichever screen pushed it.</summary>
    public void PopStack()
    {
        m_objectCloseStack.TryPop(out _);
        try
        {
            actionEndPop?.Invoke();
        }
        catch (Exception exception)
        {
            // The end action brings the lobby back; without a second try the player could face an empty screen.
            Log.Exception(exception, Node);
            actionEndPop?.Invoke();
        }
    }

    /// <summary>
    /// Takes one screen's action off the stack wherever it lies, keeping the others in order, then pops as a closing
    /// screen does. Nothing happens when the action is not on the stack.
    /// </summary>
    public bool Forget(Action action)
    {
        var stack = m_objectCloseStack;
        if (!stack.Contains(action))
            return false;
        if (stack.Peek() != action)
        {
            var kept = stack.Where(other => other != action).Reverse().ToList();
            stack.Clear();
            foreach (var other in kept)
                stack.Push(other);
            stack.Push(action);
        }
        PopStack();
        return true;
    }
}
