namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A homing rocket that follows the aircraft for its follow time and then bursts into a fan of bullets where it is.
/// Without an aircraft to follow it climbs and never bursts.
/// </summary>
public sealed class RocketBigBossTank : BulletBase3
{
    /// <summary>The fan of its burst, which belongs to the same enemy.</summary>
    public WaveBulletRocketSpecial? waveSpecial;

    // The fan leaves the rocket as the rocket is made: the rocket goes back to its pool as it bursts, which would
    // otherwise stop the fan after its first line.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (waveSpecial is not null && PyxObjectPool.instance is { } pool)
            waveSpecial.Node.SetParent(pool.Node);
    }

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        waveSpecial?.Init(charracter, false);
    }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        // Its follow time is over: it steered one frame more, and bursts now.
        if (PlayerSide.Aircraft is { } ship && Follows(ship) && !isTarget)
        {
            Shot(Node.Position);
            Release();
            return;
        }
        base.UpdateMove();
    }

    public void Shot(Vector2 pos)
    {
        if (waveSpecial is null)
            return;
        waveSpecial.pos = pos;
        waveSpecial.Shot();
    }
}
