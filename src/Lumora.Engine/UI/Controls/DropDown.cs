namespace Lumora.Engine.UI.Controls;

/// <summary>Shows the chosen one of some options, and a list of them all when it is clicked.</summary>
public sealed class DropDown : Clickable
{
    private const int MostRowsInView = 5;
    private const float SheetGap = 4;

    /// <summary>The options that it starts with.</summary>
    public List<TextKey> options = [];

    public required Text label;

    /// <summary>Active while the list is open. A button on it, behind the list, closes it.</summary>
    public required Node popup;

    /// <summary>The plate in the popup, anchored at its top, that holds a scroll view of the options.</summary>
    public required Box sheet;

    /// <summary>An inactive toggle with a text in it, copied beside itself for each option.</summary>
    public required Toggle option;

    public Signal<int> onChange = new();

    private readonly List<string> added = [];
    private readonly List<Node> rows = [];
    private int chosen;

    public int Count => options.Count + added.Count;

    public bool IsOpen => popup.ActiveSelf;

    /// <summary>The position of the chosen option, kept within the list.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(0, Count - 1));
            if (chosen == value)
                return;
            chosen = value;
            Show(label, value);
            onChange.Invoke(value);
        }
    }

    /// <summary>Adds an option that is shown as it stands.</summary>
    public void Add(string text)
    {
        added.Add(text);
        Show(label, Value);
    }

    /// <summary>Removes every option. The first one added next is the chosen one, without a change event.</summary>
    public void Clear()
    {
        options.Clear();
        added.Clear();
        chosen = 0;
        Show(label, 0);
        Close();
    }

    public void Close() => popup.SetActive(false);

    protected override void OnCreate() => popup.Get<Button>()?.onClick.Add(Close);

    protected override void OnEnable() => Show(label, Value);

    protected override void OnLateFrame()
    {
        if (IsOpen && !PointerRouter.Answers(Node))
            Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override void OnClicked()
    {
        if (Count == 0)
            return;
        rows.ForEach(row => row.DestroyNow());
        rows.Clear();
        for (var i = 0; i < Count; i++)
            rows.Add(CreateRow(i));
        popup.SetActive(true);
        PlaceSheet();
    }

    /// <summary>Hangs the list below the field, or above it where the screen ends too soon.</summary>
    private void PlaceSheet()
    {
        var (field, list) = (Node.Require<Box>(), option.Node.GetInParent<ScrollView>()!);
        field.LayOut();
        var rowHeight = rows[0].Require<Box>().Height;
        sheet.Height = Math.Min(Count, MostRowsInView) * rowHeight + list.Node.Require<Box>().margin.Total.Y;
        sheet.Node.LocalPosition = new Vector2(0, -field.Height - SheetGap);
        if (sheet.WorldArea.Min.Y < -Camera.Height / 2)
            sheet.Node.LocalPosition = new Vector2(0, sheet.Height + SheetGap);
        list.ScrollTo(rows[Value]);
    }

    private Node CreateRow(int index)
    {
        var row = option.Node.Clone(option.Node.Parent);
        row.Name = $"option{index}";
        row.SetActive(true);
        Show(row.GetInChildren<Text>(includeInactive: true)!, index);
        var toggle = row.Get<Toggle>()!;
        toggle.IsOn = index == Value;
        toggle.onChange.Add(_ =>
        {
            Close();
            Value = index;
        });
        return row;
    }

    private void Show(Text text, int index)
    {
        if (index < options.Count)
            text.Key = options[index];
        else
            text.Value = index < Count ? added[index - options.Count] : "";
    }
}
