namespace Lumora.Game.Core.Effects;

/// <summary>A way for a reward icon to travel: from its source, by a first point, to its counter.</summary>
public interface IMove
{
    void Move(TypeMoveItem typeItem, Vector2 posInstance, Vector2 v3Target1, Vector2 v3Target2);
}

/// <summary>One icon's flight in two straight legs. Its arrival raises <see cref="EventAniItemMoveFinish"/>.</summary>
public sealed class MoveLine : IMove
{
    // Seconds: each leg, and the rest before it.
    private const float timeMove1 = 0.3f;
    private const float timeDelay = 0.3f;

    private Node objMove = null!;
    private TypeMoveItem idItem;

    public void Move(TypeMoveItem typeItem, Vector2 posInstance, Vector2 v3Target1, Vector2 v3Target2)
    {
        idItem = typeItem;
        objMove = Manager.SqawnItemMove(typeItem);
        objMove.Position = posInstance;
        FlyTo(v3Target1, () => MoveTarget2(v3Target2));
    }

    private void MoveTarget2(Vector2 target) => FlyTo(target, CompletedMove);

    private void CompletedMove()
    {
        Manager.RemoveItemMove(objMove, idItem);
        EventManager.Instance.Raise(new EventAniItemMoveFinish((int)idItem));
    }

    private void FlyTo(Vector2 target, Action onArrival) =>
        objMove.TweenMove(target, timeMove1).Delay(timeDelay).OnComplete(onArrival);
}
