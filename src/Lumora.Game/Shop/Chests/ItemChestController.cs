namespace Lumora.Game.Shop.Chests;

/// <summary>
/// The chest screen's strip of what the normal chest holds, every row once in a random order, drifting slowly. The
/// player may drag it, and it drifts on the way it was last dragged.
/// </summary>
public sealed class ItemChestController : Component, IChestReelSource
{
    /// <summary>Pixels a second of the drift.</summary>
    [Range(0, 1000)]
    public float driftSpeed = 50;

    public required ChestReel scroller;

    /// <summary>The strip drifts while its screen shows.</summary>
    public bool isActive;

    /// <summary>The way it drifts: -1 to the left, 1 to the right.</summary>
    public int dir { get; private set; } = -1;

    private List<int> listPosItem = [];

    public int numberOfCells => UIChestData.NormalRows;

    protected override void OnStart()
    {
        listPosItem = Helper.GenerateRandom(UIChestData.NormalRows, 0, UIChestData.NormalRows);
        scroller.SetSource(this);
    }

    protected override void OnFrame()
    {
        if (isActive && !scroller.isDragging)
            scroller.Move(Clock.Delta * driftSpeed * dir);
    }

    public void GetCellView(ElementItemChest cell, int dataIndex)
    {
        if (scroller.isDragging)
            dir = scroller.dragVelocity > 0 ? 1 : -1;
        cell.SetInfo(Assets.Load<DataLobby>().uiChestData.GetItemNormalChest(listPosItem[dataIndex]));
    }
}
