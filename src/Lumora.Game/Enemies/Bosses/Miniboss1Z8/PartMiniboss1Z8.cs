namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>
/// The central gun of the first zone-8 mini-boss. It neither aims nor fires by itself: the attacks fire its shots,
/// 0 to 2 the snake shots, 3 and 4 the missiles and 5 the sword.
/// </summary>
public sealed class PartMiniboss1Z8 : PartEnemy
{
    public const int ShotRocketLeft = 3;
    public const int ShotRocketRight = 4;
    public const int ShotSword = 5;

    // The snake shots of one phase.
    private const int SnakeShots = 3;

    /// <summary>Missile volleys of one missile attack, and seconds between two.</summary>
    [Range(0, 20)]
    public int rocketVolleys = 3;

    [Range(0, 10)]
    public float rocketGap = 1;

    private MultiBulletController Gun => (MultiBulletController)bulletController!;

    /// <summary>Snake phases fired in this life, by wave, for whoever follows the fight.</summary>
    public int[] snakePhases { get; private set; } = [];

    public override void InitPartEnemy(EnemyController owner)
    {
        StopRoutines();
        base.InitPartEnemy(owner);
        if (snakePhases.Length != Gun.bulletNumberWave.Length)
            snakePhases = new int[Gun.bulletNumberWave.Length];
        Array.Clear(snakePhases);
    }

    public override void UpdateEnemy(Vector2 dir) { }

    /// <summary>A phase of the snake gun: the first shot takes its count for the wave, then the three shots fire.</summary>
    public void ShootGunSnackePhase1(int wave)
    {
        Gun.SetNumberBullet(wave);
        snakePhases[wave]++;
        for (int shot = 0; shot < SnakeShots; shot++)
            Gun.Shoot(shot);
    }

    /// <summary>The missiles: both missile shots together, <see cref="rocketVolleys"/> times.</summary>
    public void GunShootRocket() => Run(ShootRockets());

    private IEnumerator<Wait> ShootRockets()
    {
        for (int volley = 0; volley < rocketVolleys; volley++)
        {
            Gun.Shoot(ShotRocketLeft);
            Gun.Shoot(ShotRocketRight);
            yield return Wait.Seconds(rocketGap);
        }
    }

    public void GunSowrd() => Gun.Shoot(ShotSword);

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
}
