namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A post of an electric fence, riding the ground. It cannot be damaged; its wire hurts the aircraft by its own
/// collider. A horizontal post stands at the left edge, at 30 % of the width or at the right edge of the screen.
/// </summary>
public class ElectricFrence : EnemyMoveStraight
{
    public enum TypeElectricFrence
    {
        Horizontal_Left = 0,
        Horizontal_Middle = 1,
        Horizontal_Right = 2,
        Vertical = 3,
    }

    /// <summary>Shares of the screen's width at which the middle posts stand.</summary>
    public const float MiddleShare = 0.3f;

    public TypeElectricFrence type;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        float? share = type switch
        {
            TypeElectricFrence.Horizontal_Left => 0,
            TypeElectricFrence.Horizontal_Middle => MiddleShare,
            TypeElectricFrence.Horizontal_Right => 1,
            _ => null,
        };
        if (share is { } x)
            PlaceAtScreenShare(x);
        RideGround();
    }

    /// <summary>Moves the post to a share of the screen's width, keeping its height.</summary>
    protected void PlaceAtScreenShare(float share) =>
        Node.Position = Node.Position with { X = Camera.ScreenToWorld(new(share * Screen.Width, 0)).X };

    /// <summary>The ground scrolls at the map's speed, and the post with it.</summary>
    protected void RideGround() => moveSpeed = Game.mapController.moveSpeed;

    /// <summary>Nothing hurts a fence.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null) { }
}
