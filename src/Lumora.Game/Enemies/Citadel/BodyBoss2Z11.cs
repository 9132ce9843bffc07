namespace Lumora.Game.Enemies.Citadel;

/// <summary>
/// An armoured body segment of the citadel that rolls across the screen sideways from just beyond one edge at a
/// random height, and is taken away once well beyond the other. It hurts on touch like any enemy.
/// </summary>
public sealed class BodyBoss2Z11 : EnemyMoveStraight
{
    /// <summary>Where it starts, beyond an edge, in world units from the middle.</summary>
    public const float SideX = 5.2f;

    /// <summary>Beyond this distance from the middle it is taken away.</summary>
    public const float RemovalX = 18;

    /// <summary>Units kept clear of the top and bottom of the screen by its starting height.</summary>
    public const float Margin = 2;

    public Vector2 posStart { get; private set; }

    /// <summary>It starts on the left and moves right.</summary>
    public bool isRight { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isRight = Dice.Range(0, 2) == 0;
        Node.LocalScale = new(isRight ? 1 : -1, 1);
        posStart = new(isRight ? -SideX : SideX, Dice.Range(PlayArea.Bottom + Margin, PlayArea.Top - Margin));
        Node.Position = posStart;
    }

    public override void Move(Vector2 dir) =>
        Node.Position += new Vector2((isRight ? 1 : -1) * moveSpeed * Clock.Delta, 0);

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (Node.ActiveSelf && MathF.Abs(Node.Position.X) > RemovalX)
            Game.RemoveEnemy(this, true);
    }
}
