namespace Lumora.Game.Bullets.Guns;

/// <summary>A gun with several shots, fired together or one by one.</summary>
public sealed class MultiBulletController : BaseBulletController, IValidated
{
    public List<PyxBaseShot> listWave = [];

    /// <summary>The bullet counts that <see cref="SetNumberBullet"/> chooses from.</summary>
    public int[] bulletNumberWave = [];

    /// <summary>Zero until the gun is bound, so that an unbound gun fires nothing.</summary>
    public int countWave { get; private set; }

    public override void InitBullet(Component character, bool isLobby = false)
    {
        countWave = listWave.Count;
        foreach (var shot in listWave)
            shot.Init(character, isLobby);
    }

    public override void Shoot()
    {
        for (int index = 0; index < countWave; index++)
            Shoot(index);
    }

    public override void Shoot(int index) => listWave[index].Shot();

    /// <summary>Sets how many bullets the first shot fires.</summary>
    public void SetNumberBullet(int wave) => listWave[0].m_bulletNum = bulletNumberWave[wave];

    public void ForceStopShooting()
    {
        countWave = listWave.Count;
        foreach (var shot in listWave)
            shot.ForceStopShooting();
    }

    public void Validate(ContentCheck check) =>
        check.Require(listWave.TrueForAll(shot => shot is not null), "listWave must have no gaps", nameof(listWave));
}
