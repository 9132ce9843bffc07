namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

// The saw blades: thrown from the arms that stand, they roam the screen for a while, then leave by a side.
public sealed partial class Miniboss1Z8Controller
{
    /// <summary>Seconds of smoothing of one leg of a saw, and seconds that it roams before it leaves.</summary>
    [Range(0, 30, AboveMin = true)]
    public float timeMoveSaw = 0.8f;

    [Range(0, 60)]
    public float timeLiveSaw = 5;

    /// <summary>A saw's touch, in percent of the aircraft's maximum hit points.</summary>
    [Range(0, 100)]
    public float ratioDmgSaw = 8;

    /// <summary>Saws of one saw attack, and seconds between two.</summary>
    [Range(0, 20)]
    public int countSaw = 3;

    [Range(0, 10)]
    public float sawGap = 0.5f;

    /// <summary>Where saws come from, one point on each arm, by <see cref="TypeArms"/>.</summary>
    public List<Node> listTransInstanceSaw = [];

    /// <summary>The points of the arms that still stand.</summary>
    public List<Node> tmpListTransInstaceSaw { get; } = [];

    /// <summary>The saws in flight, which the boss steps.</summary>
    public List<BulletSawMiniboss1Z8> listBulletSaw { get; } = [];

    /// <summary>Throws <see cref="countSaw"/> saws, <see cref="sawGap"/> seconds apart, while an arm stands.</summary>
    public void InstanceSaw() => Run(ThrowSaws(life));

    private IEnumerator<Wait> ThrowSaws(int thisLife)
    {
        for (int i = 0; i < countSaw; i++)
        {
            if (life != thisLife || isDie || tmpListTransInstaceSaw.Count == 0)
                yield break;
            var saw = Game.poolController.SpawnSawMiniboss1Z8(GetPosInstanceSaw());
            saw.SetupSaw(ratioDmgSaw, timeMoveSaw, timeLiveSaw, this);
            saw.Init(this);
            listBulletSaw.Add(saw);
            yield return Wait.Seconds(sawGap);
        }
    }

    /// <summary>The point of a standing arm, drawn at random.</summary>
    public Vector2 GetPosInstanceSaw() => tmpListTransInstaceSaw[Dice.Range(0, tmpListTransInstaceSaw.Count)].Position;

    /// <summary>Steps every saw in turn; one that has left the screen leaves the list as it is stepped.</summary>
    public void UpdateMoveSaw()
    {
        for (int i = 0; i < listBulletSaw.Count; i++)
        {
            var saw = listBulletSaw[i];
            saw.UpdateMove();
            if (i >= listBulletSaw.Count || listBulletSaw[i] != saw)
                i--;
        }
    }

    public void RemoveSaw(BulletSawMiniboss1Z8 saw) => listBulletSaw.Remove(saw);

    // Every saw goes back to its pool, as the boss dies or begins a new life.
    private void ReleaseSaws()
    {
        foreach (var saw in listBulletSaw)
            Game.poolController.DestroyBulletSaw(saw);
        listBulletSaw.Clear();
    }
}
