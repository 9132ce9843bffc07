namespace Lumora.Game.Bullets;

/// <summary>A pooled bullet that a shot launches. It ends on its first contact.</summary>
public partial class PyxBullet : Component
{
    /// <summary>Hit points that it takes from the player's side.</summary>
    public float atk;
    public bool isEnemyBullet;

    /// <summary>Where its hit effect shows; the bullet itself unless the template names a child.</summary>
    public Node? transformBullet;

    private PyxTentacleBullet? m_tentacleBullet;

    public bool shooting { get; set; }
    public Vector2 posExploision { get; set; }

    protected bool isAutoRelease { get; set; }
    protected float countUpTime { get; set; }
    protected float m_autoReleaseTime { get; set; }

    internal int Slot { get; set; } = PyxBulletManager.NoSlot;

    /// <summary>The pool's idle bullets of the same template, while this one is out.</summary>
    internal Stack<PyxBullet>? Home { get; set; }

    /// <summary>Fired by a lobby preview: it goes back at its shot's timer or on leaving the showcase.</summary>
    internal bool InLobby { get; set; }

    /// <summary>A lobby bullet that has left the showcase goes back, whatever its own flight does.</summary>
    internal void ReleaseOutsideLobby()
    {
        if (InLobby && Node.LocalPosition.Length() > PyxObjectPool.instance.lobbyReach)
            Release();
    }

    /// <summary>Called with the shot's owner before every launch.</summary>
    public virtual void Init(Component? charracter) { }

    /// <param name="_atk">Percent of the aircraft's maximum hit points.</param>
    public virtual void SetDamage(float _atk) => atk = PlayerSide.PercentOfHull(_atk);

    /// <summary>Sends the bullet back to the pool now.</summary>
    public void Release() => Node.SetActive(false);

    /// <summary>Sends the bullet back to the pool after some seconds.</summary>
    public void ReleaseBullet(float time) => (m_autoReleaseTime, isAutoRelease, countUpTime) = (time, true, 0);

    /// <summary>One frame of the release timer.</summary>
    public virtual void AutoReleaseBullet()
    {
        if (!isAutoRelease)
            return;
        countUpTime += PyxTimer.deltaTime;
        if (countUpTime >= m_autoReleaseTime)
            Release();
    }

    public virtual void ShowExploision() => HitEffect.Show(posExploision);

    protected override void OnCreate()
    {
        transformBullet ??= Node;
        m_tentacleBullet = Node.Get<PyxTentacleBullet>();
    }

    /// <summary>However a bullet is switched off, this returns it to the pool: overrides must call it.</summary>
    protected override void OnDisable()
    {
        Node.LocalPosition = Vector2.Zero;
        Node.LocalAngle = 0;
        (shooting, isAutoRelease, countUpTime) = (false, false, 0);
        if (Slot != PyxBulletManager.NoSlot)
            PyxBulletManager.Existing?.RemoveBullet(this);
        Home?.Push(this);
        Home = null;
    }

    protected override void OnContactEnter(Collider other)
    {
        if (isEnemyBullet)
            PlayerSide.TryHit(other, atk);
        ExplodeOn(other);
        Release();
    }

    /// <summary>Shows the hit effect, unless the bullet only met the border or has been released meanwhile.</summary>
    protected void ExplodeOn(Collider other)
    {
        if (other.Node.Tag == Tags.DestroyArena || Node.Position.IsNegligible)
            return;
        posExploision = (transformBullet ?? Node).Position;
        ShowExploision();
    }
}
