namespace Lumora.Game.Enemies;

/// <summary>A pooled wreck. It travels its owner's path unseen, and drifts down the screen once the owner has died.</summary>
public sealed class BattleBreakeMove : Component
{
    public TypeBattleBreak typeBattleBreak;

    /// <summary>Units a second.</summary>
    public float speedMoveStraight = 0.65f;

    /// <summary>The burning remains.</summary>
    public required Node objAnimation;

    public void UpdateEnemy() => Node.LocalPosition += Vector2.Down * (speedMoveStraight * Clock.Delta);

    public void ActiveAnimation(bool isActive) => objAnimation.SetActive(isActive);
}
