using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Bullets.Devices;

/// <summary>
/// A grenade: it bursts into its inner pattern when its fuse runs out, or on the first thing that it can hurt, which
/// takes its damage too. What cannot be hurt it passes by.
/// </summary>
public sealed class AE3Bullet : ShipBullet
{
    /// <summary>The burst.</summary>
    public required WaveAE3Special wave;

    /// <summary>Seconds from launch to the burst.</summary>
    public float timeExploision = 1.5f;

    public float tmpTimeExploision { get; private set; }
    public bool isStart { get; private set; }
    public Vector2 pos { get; private set; }
    public IHealth? health { get; private set; }

    /// <summary>Arms the fuse and binds the burst to the grenade's owner.</summary>
    public void Init(bool isLobby)
    {
        (tmpTimeExploision, isStart) = (0, true);
        wave.Init(shipController, isLobby);
    }

    /// <summary>Fires the burst from a point.</summary>
    public void Shot(Vector2 at)
    {
        wave.pos = at;
        wave.Shot();
    }

    public override void UpdateMove()
    {
        if (!isStart)
            return;
        tmpTimeExploision += Clock.Delta;
        if (tmpTimeExploision > timeExploision)
        {
            isStart = false;
            Shot(Node.Position);
            Release();
            return;
        }
        base.UpdateMove();
    }

    protected override void OnDisable()
    {
        isStart = false;
        base.OnDisable();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag == Tags.DestroyArena)
        {
            Release();
            return;
        }
        health = other.Node.Parent?.Get<IHealth>();
        if (health is null || !isStart)
            return;
        isStart = false;
        pos = Node.Position;
        Shot(pos);
        HitEffect.Show(other.Node.Position);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Exploision);
        health.HP(atk, false, null);
        Release();
    }
}
