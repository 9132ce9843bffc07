namespace Lumora.Game.Bullets.Player;

/// <summary>The HawkT2's fan of boomerangs, each armed as it leaves.</summary>
public sealed class WaveShipHawkT2 : ShipFanShot
{
    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = base.FireBullet(index);
        (bullet as HawkT2Bullet)?.Spawn(isLooby);
        return bullet;
    }
}
