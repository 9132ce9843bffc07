namespace Lumora.Game.Shop.Chests;

/// <summary>What a <see cref="ChestReel"/> shows: how many cells go round, and what each shows.</summary>
public interface IChestReelSource
{
    int numberOfCells { get; }

    /// <summary>Fills a cell that has just come into view for a data index.</summary>
    void GetCellView(ElementItemChest cell, int dataIndex);
}

/// <summary>
/// A horizontal strip of reward cells that goes round without end: data index 0 follows the last. Code moves it, jumps
/// it or glides it so that a data index stands in the middle; the player may drag it where it allows. Only the cells in
/// view exist, and each is filled again as it comes into view.
/// </summary>
public sealed class ChestReel : Component, IDragListener
{
    /// <summary>One cell, made as many times as the view holds.</summary>
    public required Template cellTemplate;

    /// <summary>Pixels from one cell's middle to the next.</summary>
    [Range(1, 1000)]
    public float cellWidth = 100;

    /// <summary>The player may drag the strip.</summary>
    public bool draggable;

    private readonly List<(ElementItemChest Cell, int Slot)> cells = [];
    private IChestReelSource? source;
    private ValueTween<float>? glide;

    /// <summary>Pixels that the strip has moved to the right since data index 0 stood in the middle.</summary>
    public float position { get; private set; }

    /// <summary>The data index of the cell furthest to the right that shows, wholly or in part.</summary>
    public int indexLast { get; private set; }

    public bool isDragging { get; private set; }

    /// <summary>The strip's speed in pixels a second over the last frames of a drag; positive to the right.</summary>
    public float dragVelocity { get; private set; }

    private Box View => field ??= Node.Require<Box>();

    /// <summary>Takes a source and shows its cells from the present position.</summary>
    public void SetSource(IChestReelSource reelSource)
    {
        source = reelSource;
        ReloadData();
    }

    /// <summary>Fills every cell in view again, as after a change of the source's contents.</summary>
    public void ReloadData()
    {
        foreach (var entry in cells)
            entry.Cell.Node.Destroy();
        cells.Clear();
        LayOutCells();
    }

    /// <summary>Moves the strip by pixels; negative to the left.</summary>
    public void Move(float pixels)
    {
        position += pixels;
        LayOutCells();
    }

    /// <summary>Puts a data index in the middle at once, ending a glide.</summary>
    public void JumpTo(int dataIndex)
    {
        glide?.Kill();
        glide = null;
        position = TargetOf(dataIndex);
        LayOutCells();
    }

    /// <summary>Glides on to the left until a data index stands in the middle.</summary>
    public void GlideTo(int dataIndex, float seconds, Ease ease, Action? onDone)
    {
        glide?.Kill();
        glide = Tween
            .Value(position, TargetOf(dataIndex), seconds, value => Move(value - position))
            .Ease(ease)
            .For(this)
            .OnComplete(() =>
            {
                glide = null;
                onDone?.Invoke();
            });
    }

    /// <summary>The next place to the left, or this one, at which the data index stands in the middle.</summary>
    private float TargetOf(int dataIndex)
    {
        int count = Count;
        // The strip's slot in the middle, counted from data index 0's first turn.
        int slot = (int)MathF.Ceiling(-position / cellWidth - 0.001f);
        int turns = FloorDiv(slot - dataIndex + count - 1, count);
        return -(dataIndex + turns * count) * cellWidth;
    }

    private int Count => Math.Max(1, source?.numberOfCells ?? 1);

    private void LayOutCells()
    {
        if (source is null)
            return;
        int count = Count;
        float half = View.Width / 2;
        int first = (int)MathF.Floor((-half - position) / cellWidth + 0.5f);
        int last = (int)MathF.Ceiling((half - position) / cellWidth - 0.5f);
        indexLast = FloorMod(last, count);

        // Keep the cells whose slot still shows, and hand the others the slots that came into view.
        var free = new Stack<ElementItemChest>();
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            if (cells[i].Slot < first || cells[i].Slot > last)
            {
                free.Push(cells[i].Cell);
                cells.RemoveAt(i);
            }
        }
        for (int slot = first; slot <= last; slot++)
        {
            if (cells.Exists(entry => entry.Slot == slot))
                continue;
            var cell = free.Count > 0 ? free.Pop() : cellTemplate.Instantiate(Node).Require<ElementItemChest>();
            cell.Node.SetActive(true);
            cells.Add((cell, slot));
            source.GetCellView(cell, FloorMod(slot, count));
        }
        foreach (var unused in free)
            unused.Node.SetActive(false);
        foreach (var (cell, slot) in cells)
            cell.Node.LocalPosition = new Vector2(slot * cellWidth + position, 0);
    }

    private static int FloorDiv(int value, int divisor) => (int)Math.Floor((double)value / divisor);

    private static int FloorMod(int value, int divisor) => value - FloorDiv(value, divisor) * divisor;

    void IDragListener.OnDragStart(PointerEvent pointer)
    {
        if (!draggable)
            return;
        isDragging = true;
        dragVelocity = 0;
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (!isDragging)
            return;
        float pixels = View.ToLocal(pointer.Position).X - View.ToLocal(pointer.Position - pointer.Delta).X;
        if (Clock.UnscaledDelta > 0)
            dragVelocity = Maths.Lerp(dragVelocity, pixels / Clock.UnscaledDelta, 0.4f);
        Move(pixels);
    }

    void IDragListener.OnDragEnd(PointerEvent pointer) => isDragging = false;

    bool IDragListener.WantsDrag(PointerEvent pointer) => draggable;
}
