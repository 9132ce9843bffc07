namespace Lumora.Engine.UI;

/// <summary>Hands the pointer to the widgets at the start of a frame, and lays the canvases out at its end.</summary>
internal sealed class WidgetSystem
{
    public PointerRouter Router { get; } = new();

    /// <summary>The canvases that are running.</summary>
    public List<Canvas> Canvases { get; } = [];

    /// <summary>The field that typing goes to.</summary>
    public TextField? Focus { get; set; }

    /// <summary>Whether the present press began on a node or on one of its descendants.</summary>
    public bool IsPressedWithin(Node node) => Router.Touched?.IsWithin(node) == true;

    public void HandleInput(InputSystem input)
    {
        Router.Step(input);
        if (Focus is not { } focus)
            return;
        for (var i = 0; i < input.Typed.Length && Focus == focus; i++)
            focus.Type(input.Typed[i]);
        var pressedElsewhere = input.Pressed && !IsPressedWithin(focus.Node);
        if (input.BackPressed || pressedElsewhere || !focus.Interactable || !PointerRouter.Answers(focus.Node))
            focus.EndEditing();
        // The key that leaves a field does not also close the screen around it.
        input.BackPressed = false;
    }

    public void LayOut()
    {
        foreach (var canvas in Canvases)
        {
            try
            {
                if (canvas.Outer is null)
                    canvas.Node.Require<Box>().LayOut();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, canvas.Node);
            }
        }
    }
}
