namespace Lumora.Game.Bullets;

/// <summary>The bullets in flight. Each knows its slot, so adding and removing one needs no search.</summary>
public sealed class PyxBulletManager : PyxSingletonMonoBehavior<PyxBulletManager>
{
    internal const int NoSlot = -1;
    private const int Capacity = 2048;

    private readonly List<PyxBullet?> m_bulletList = new(Capacity);
    private readonly Stack<int> emptySlots = new(Capacity);

    public int Count => m_bulletList.Count - emptySlots.Count;

    public IEnumerable<PyxBullet> Bullets => m_bulletList.OfType<PyxBullet>();

    /// <summary>The height above which bullets go back to the pool.</summary>
    public float Ceiling { get; private set; } = float.PositiveInfinity;

    public void AddBullet(PyxBullet bullet)
    {
        if (bullet.Slot != NoSlot)
        {
            Log.Warning("This bullet is already added in m_bulletList.");
            return;
        }
        if (!emptySlots.TryPop(out int slot))
        {
            slot = m_bulletList.Count;
            m_bulletList.Add(null);
        }
        m_bulletList[slot] = bullet;
        bullet.Slot = slot;
    }

    public void RemoveBullet(PyxBullet bullet)
    {
        if (bullet.Slot == NoSlot)
        {
            DebugCustom.LogWarning("This bullet is not found in m_bulletList.");
            return;
        }
        m_bulletList[bullet.Slot] = null;
        emptySlots.Push(bullet.Slot);
        bullet.Slot = NoSlot;
    }

    /// <summary>Clears the screen of pattern bullets, ours and theirs.</summary>
    public void RemoveAllBulletAppear()
    {
        for (int slot = 0; slot < m_bulletList.Count; slot++)
            m_bulletList[slot]?.Release();
    }

    internal void UpdateBullets()
    {
        Ceiling = PlayArea.Top + Manager.dataPlayer.offsetYRemoveBullet;
        // A step may release its bullet or fire new ones, so the slot and the length are read afresh.
        for (int slot = 0; slot < m_bulletList.Count; slot++)
        {
            m_bulletList[slot]?.UpdateMove();
            m_bulletList[slot]?.AutoReleaseBullet();
            m_bulletList[slot]?.ReleaseOutsideLobby();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = PyxTimer.instance;
    }
}
