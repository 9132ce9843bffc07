namespace Lumora.Game.Bullets.Hostile;

/// <summary>A tank's rocket: it follows the aircraft for the configured time, even while the aircraft is hidden.</summary>
public sealed class BulletRocketTank : BulletBase3
{
    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        timeFollow = Manager.enemyConfig.timeFollowRocketTank;
    }

    protected override bool Follows(ShipController ship) => true;
}
