namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bomb of mini-boss D2's bomb lines. The boss flies it; it bursts where it is told, or at once on touching the
/// aircraft, the escorted unit or the border, and hurts whatever is within its blast.
/// </summary>
public sealed class BombSkillD2 : Component
{
    /// <summary>Hit points that a burst on contact takes.</summary>
    public const float ContactDamage = 5;

    /// <summary>Units, in x and in y, within which a burst hurts.</summary>
    [Range(0, 12.8)]
    public float radiusDamage = 1.5f;

    /// <summary>Set once it has burst; the boss clears it while the bomb waits on its line.</summary>
    public bool isExprosion { get; set; }

    private readonly EventShakingCamera shakingCamera = new();

    /// <summary>Bursts, taking <paramref name="atk"/> hit points from what stands within the blast.</summary>
    public void Exloision(float atk)
    {
        isExprosion = true;
        var at = Node.Position;
        GameController.Instance.poolController.SpawnFXExloision(at, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        if (PlayerSide.Aircraft is { } ship && Reaches(at, ship.Node.Position))
            ship.HP(atk);
        if (PlayerSide.Escort is { } unit && Reaches(at, unit.Node.Position))
            unit.HP(Manager.enemyConfig.dmgSupportPlayer);
        Node.SetActive(false);
        EventManager.Instance.Raise(shakingCamera);
    }

    private bool Reaches(Vector2 from, Vector2 to) =>
        MathF.Abs(to.X - from.X) <= radiusDamage && MathF.Abs(to.Y - from.Y) <= radiusDamage;

    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag is Tags.Player or Tags.PlayerSupport or Tags.DestroyArena)
            Exloision(ContactDamage);
    }
}
