namespace Lumora.Game.Bullets.Hostile.Hazards;

/// <summary>
/// A stream of bullets along a heading that its owner chooses for each volley. Any weaving comes from the bullet's own
/// movement.
/// </summary>
public sealed class WaveBulletZicZac : VolleyShot
{
    /// <summary>Seconds between two bullets.</summary>
    public float m_betweenDelay = 0.1f;

    /// <summary>Degrees: 180 is down the screen.</summary>
    public float angle = 180;

    /// <summary>Fires at the owner's bullet speed rather than the template's.</summary>
    public bool isHoldInfoParent = true;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        if (isHoldInfoParent && character is BaseEnemy enemy)
            m_bulletSpeed = enemy.bulletSpeed;
    }

    /// <summary>Fires a volley along <paramref name="angle"/>, unless one is still running.</summary>
    public void Shoot(float angle)
    {
        this.angle = angle;
        Shot();
    }

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    protected override PyxBullet? FireBullet(int index) => Launch(angle);
}
