namespace Lumora.Game.Hangar.Previews;

/// <summary>
/// A skinned aircraft model whose gun's first shot fans as many lines as the level gives, fired at the model's pace.
/// </summary>
public abstract class CountedShipLobby : SkinnedShipLobby
{
    private const int WaveNormal = 0;

    /// <summary>Some models start with no count of their own and wait for the level's.</summary>
    protected virtual bool SetsCountAtStart => true;

    public override void InitInfor()
    {
        base.InitInfor();
        if (SetsCountAtStart)
            SetAoe(1);
    }

    public override void SetAoe(int bulletNum)
    {
        base.SetAoe(bulletNum);
        SetBulletNum(WaveNormal, bulletNum);
    }

    // Only the first shot: a second one of the same gun is a power-up's or a skill's.
    public override void Shoot()
    {
        if (!IsShotDue())
            return;
        if (infoShip?.baseBulletController is Bullets.Guns.MultiBulletController multi)
            multi.Shoot(WaveNormal);
        else
            infoShip?.baseBulletController?.Shoot();
    }
}
