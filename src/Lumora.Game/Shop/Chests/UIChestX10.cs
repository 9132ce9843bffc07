using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Chests;

/// <summary>
/// The multi-chest's grid of ten prizes. Each prize flies in from the reel and then shows in its cell; a coin prize
/// raises the lobby's shown coins once, when its cell first shows it.
/// </summary>
public sealed class UIChestX10 : Component, IValidated
{
    /// <summary>Seconds of a prize's flight into its cell.</summary>
    [Range(0, 5)]
    public float flightSeconds = 0.5f;

    public required List<ElementItemChestView> listItem;

    /// <summary>The cell that flies a prize to the grid.</summary>
    public required ElementItemChest itemMove;

    /// <summary>Where a flight starts.</summary>
    public required Node pos;

    private readonly bool[] isShown = new bool[ChestDraws.MaxChests];

    public void Validate(ContentCheck check) => check.RequireCount(listItem, ChestDraws.MaxChests, nameof(listItem));

    /// <summary>Empties every cell and ends a flight.</summary>
    public void ResetItem()
    {
        StopFlight();
        Array.Clear(isShown);
        foreach (var cell in listItem)
            cell.Active(false);
    }

    /// <summary>Flies a prize from the reel into cell <paramref name="index"/>, which shows it on arrival.</summary>
    public void Move(InfoElementChest prize, int index)
    {
        StopFlight();
        itemMove.SetInfo(prize);
        itemMove.Node.Position = pos.Position;
        itemMove.Node.SetActive(true);
        itemMove
            .Node.TweenMove(listItem[index].Node.Position, flightSeconds)
            .Ease(Ease.Linear)
            .For(this)
            .OnComplete(() => SetData(prize, index));
    }

    /// <summary>Shows a prize in its cell; its coins count on the top bar only the first time.</summary>
    public void SetData(InfoElementChest prize, int index)
    {
        var cell = listItem[index];
        cell.SetInfo(prize);
        cell.Active(true);
        itemMove.Node.SetActive(false);
        if (isShown[index])
            return;
        isShown[index] = true;
        if (prize.typeReward == GiftCodeType.COIN && UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.uiTopMainMenu.UpdateUICoinTopCustom(prize.quantity);
    }

    /// <summary>Ends a flight under way without its arrival, and hides the flying cell.</summary>
    public void StopFlight()
    {
        Tween.KillFor(this);
        itemMove.Node.SetActive(false);
    }
}
