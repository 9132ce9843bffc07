namespace Lumora.Engine.UI.Controls;

/// <summary>One line of typed text. A press on it starts the editing; Enter, the back key or a press elsewhere ends it.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;

    /// <summary>Shows the value. It is anchored at the left of a masked parent, in which it slides to follow the caret.</summary>
    public required Text text;

    /// <summary>Shown while the field is empty.</summary>
    public Node? placeholder;

    /// <summary>A child of the text, anchored at its left.</summary>
    public Node? caret;

    /// <summary>The most characters that it holds; zero for no limit.</summary>
    public int maxLength;

    public bool digitsOnly;

    /// <summary>Shows a dot for each character, as a password is typed.</summary>
    public bool masked;

    private const char MaskCharacter = '•';

    public Signal<string> onChange = new();

    /// <summary>Enter was pressed; <see cref="onEndEdit"/> follows.</summary>
    public Signal<string> onSubmit = new();

    public Signal<string> onEndEdit = new();

    private int caretIndex;
    private float sinceKeystroke;

    public string Value
    {
        get;
        set
        {
            if (maxLength > 0 && value.Length > maxLength)
                value = value[..maxLength];
            if (field == value)
                return;
            caretIndex = caretIndex >= field.Length ? value.Length : Math.Min(caretIndex, value.Length);
            field = value;
            ShowValue();
            onChange.Invoke(value);
        }
    } = "";

    public bool IsEditing => App.Current.Widgets.Focus == this;

    public void BeginEditing()
    {
        if (!IsEditing)
            App.Current.Widgets.Focus?.EndEditing();
        App.Current.Widgets.Focus = this;
        caretIndex = Value.Length;
        sinceKeystroke = 0;
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        App.Current.Widgets.Focus = null;
        onEndEdit.Invoke(Value);
    }

    internal void Type(Keystroke stroke)
    {
        sinceKeystroke = 0;
        switch (stroke.Key)
        {
            case EditKey.None when Accepts(stroke.Character):
                Edit(Value.Insert(caretIndex, stroke.Character.ToString()), caretIndex + 1);
                break;
            case EditKey.Backspace when caretIndex > 0:
                Edit(Value.Remove(caretIndex - 1, 1), caretIndex - 1);
                break;
            case EditKey.Delete when caretIndex < Value.Length:
                Edit(Value.Remove(caretIndex, 1), caretIndex);
                break;
            case EditKey.Left or EditKey.Right:
                caretIndex = Math.Clamp(caretIndex + (stroke.Key == EditKey.Left ? -1 : 1), 0, Value.Length);
                break;
            case EditKey.Home or EditKey.End:
                caretIndex = stroke.Key == EditKey.Home ? 0 : Value.Length;
                break;
            case EditKey.Enter:
                onSubmit.Invoke(Value);
                EndEditing();
                break;
        }
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected override void OnLateFrame()
    {
        sinceKeystroke += Clock.UnscaledDelta;
        var caretX = IsEditing ? WidthUpTo(caretIndex) : 0;
        var room = (text.Node.Parent?.Get<Box>()?.Width ?? float.MaxValue) - 4;
        text.Node.LocalPosition = text.Node.LocalPosition with { X = Math.Min(0, room - caretX) };
        caret?.LocalPosition = caret.LocalPosition with { X = caretX };
        caret?.SetActive(IsEditing && sinceKeystroke % BlinkSeconds < BlinkSeconds / 2);
    }

    private protected override void OnPressed(PointerEvent pointer)
    {
        var x = text.Box.ToLocal(pointer.Position).X - text.Box.Area.Min.X;
        BeginEditing();
        while (caretIndex > 0 && (WidthUpTo(caretIndex - 1) + WidthUpTo(caretIndex)) / 2 > x)
            caretIndex--;
    }

    private float WidthUpTo(int index) => text.Font.Measure(Shown.AsSpan(0, index), text.size);

    private string Shown => masked ? new string(MaskCharacter, Value.Length) : Value;

    private bool Accepts(char character) =>
        (maxLength == 0 || Value.Length < maxLength)
        && (digitsOnly ? char.IsAsciiDigit(character) : !char.IsSurrogate(character));

    private void Edit(string edited, int newCaret)
    {
        Value = edited;
        // A listener may have put something else in its place.
        caretIndex = Value == edited ? newCaret : Value.Length;
    }

    private void ShowValue()
    {
        text.colorTags = false;
        text.Value = Shown;
        placeholder?.SetActive(Value.Length == 0);
    }
}
