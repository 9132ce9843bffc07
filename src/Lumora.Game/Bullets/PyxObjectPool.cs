namespace Lumora.Game.Bullets;

/// <summary>
/// Owns every pattern bullet and reuses them by template. The fight's pool must sit unturned at the origin; the
/// lobby's sits inside its showcase, so that the previews' bullets take the showcase's scale and layer.
/// </summary>
public sealed class PyxObjectPool : PyxSingletonMonoBehavior<PyxObjectPool>
{
    /// <summary>The pool of the lobby's previews: bullets are placed in its own space and no ceiling takes them.</summary>
    public bool isLobby;

    /// <summary>In the lobby, how far from the pool a bullet flies before it goes back, in the pool's units: about the ring.</summary>
    public float lobbyReach = 1.3f;

    /// <summary>The first entry is made ahead of the fight when the player flies the Linnet.</summary>
    public List<InitializePool> m_initializePoolList_Linnet = [];

    // Room in each template's stack of idle bullets, more than any fight has of one kind.
    private const int IdleCapacity = 1024;

    private readonly Dictionary<Template, Stack<PyxBullet>> m_pooledBulletDic = new(256);

    /// <summary>An active, registered bullet that waits for its launch; null without a template.</summary>
    public PyxBullet? GetBullet(Template? goPrefab, Vector2 position, float rotation, bool forceInstantiate = false)
    {
        if (goPrefab is null)
            return null;
        if (!m_pooledBulletDic.TryGetValue(goPrefab, out var idle))
            m_pooledBulletDic[goPrefab] = idle = new(IdleCapacity);

        if (isLobby)
            position = Node.ToLocal(position);
        var bullet = (forceInstantiate ? null : TakeIdle(idle)) ?? Make(goPrefab, position, rotation);
        bullet.Home = idle;
        bullet.InLobby = isLobby;
        bullet.Node.LocalPosition = position;
        bullet.Node.LocalAngle = rotation;
        bullet.Node.SetActive(true);
        PyxBulletManager.instance.AddBullet(bullet);
        return bullet;
    }

    public void ReleaseBullet(PyxBullet? bullet, bool destroy = false)
    {
        bullet.IfAlive?.Release();
        if (destroy)
            bullet.IfAlive?.Node.Destroy();
    }

    /// <summary>
    /// Makes room, ahead of a fight, for the bullets of the templates that a level will copy, so that neither the idle
    /// stacks nor the pool's own node grow in play.
    /// </summary>
    public void Reserve(IEnumerable<(Template Template, int Count)> copies)
    {
        int bullets = Node.Children.Count;
        foreach (var (template, count) in copies)
        {
            if (template.Root.Get<PyxBullet>() is null)
                continue;
            m_pooledBulletDic.TryAdd(template, new(IdleCapacity));
            bullets += count;
        }
        Node.ReserveChildren(bullets);
    }

    /// <summary>Makes idle bullets now, so that the fight need not.</summary>
    public void CreatePool(Template? goPrefab, int createNum)
    {
        for (int i = 0; i < createNum; i++)
            GetBullet(goPrefab, Vector2.Zero, 0, forceInstantiate: true)?.Release();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_initializePoolList_Linnet is [var first, ..] && IsLinnetSelected)
            CreatePool(first.m_bulletPrefab, first.m_initialPoolNum);
    }

    private static bool IsLinnetSelected => (TypeAircraft)User.GetCurrentPlayerSelect() == TypeAircraft.LinnetAircraft;

    private PyxBullet Make(Template goPrefab, Vector2 position, float rotation)
    {
        var made = goPrefab.Instantiate(position, rotation, Node);
        // A bullet names the fight's layer; in the lobby it must draw in the showcase's, under its mask.
        if (isLobby)
        {
            foreach (var sortable in made.GetAllInChildren<Sortable>(includeInactive: true))
                sortable.layer = SortLayer.Inherited;
        }
        return made.GetOrAdd<PyxBullet>();
    }

    private static PyxBullet? TakeIdle(Stack<PyxBullet> idle)
    {
        while (idle.TryPop(out var bullet))
        {
            if (bullet.IsAlive && !bullet.Node.ActiveSelf)
                return bullet;
        }
        return null;
    }

    /// <summary>How many bullets of a template to make ahead.</summary>
    public sealed class InitializePool
    {
        public required Template m_bulletPrefab;
        public int m_initialPoolNum;
    }
}
