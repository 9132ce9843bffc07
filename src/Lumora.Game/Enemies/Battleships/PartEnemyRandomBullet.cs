namespace Lumora.Game.Enemies.Battleships;

/// <summary>A part that picks one shot of its gun as it is bound, and fires only that one for the whole life.</summary>
public sealed class PartEnemyRandomBullet : PartEnemy
{
    public MultiBulletController? multiBulletController;

    public int idBulletRandom { get; private set; }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        multiBulletController?.InitBullet(this);
        idBulletRandom = Dice.Range(0, multiBulletController?.listWave.Count ?? 0);
    }

    protected override void Fire()
    {
        if (multiBulletController is { countWave: > 0 } gun)
            gun.Shoot(idBulletRandom);
    }
}
