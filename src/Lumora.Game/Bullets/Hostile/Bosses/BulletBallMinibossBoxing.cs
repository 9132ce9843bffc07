namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A field of the boxing mini-boss, its charged ball or one of its beams: while it is on, a touch hurts the aircraft
/// by a share of its full hit points, and the field then shuts for a tenth of a second so that a touch that lasts
/// hurts about ten times a second. The boss switches it on and off; what it looks like is its clips' business.
/// </summary>
public sealed class BulletBallMinibossBoxing : Component
{
    /// <summary>Seconds that the field stays shut after a touch.</summary>
    private const float RearmSeconds = 0.1f;

    /// <summary>What a touch takes, as a plain share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float atk = 0.02f;

    /// <summary>Its hit box, which the template leaves off until the boss switches the field on.</summary>
    public required Collider box;

    /// <summary>The flare of a touch, shown until the field opens again.</summary>
    public Node? fx;

    /// <summary>The boss has the field on, whether or not it is shut after a touch now.</summary>
    public bool isActive { get; private set; }

    /// <summary>Touches that hurt, for whoever follows the fight.</summary>
    public int Hits { get; private set; }

    /// <summary>A touch has hurt and the field is shut until it opens again.</summary>
    public bool isAttacked { get; private set; }

    private float tmpTime;

    public void SetStartDPS()
    {
        isActive = true;
        isAttacked = false;
        box.Enabled = true;
        fx?.SetActive(false);
        tmpTime = 0;
    }

    public void SetStopDPS()
    {
        isActive = false;
        isAttacked = false;
        box.Enabled = false;
        tmpTime = 0;
        fx?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!isActive || !isAttacked)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime < RearmSeconds)
            return;
        tmpTime = 0;
        isAttacked = false;
        fx?.SetActive(false);
        box.Enabled = true;
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!isActive || !box.Enabled)
            return;
        if (other.Node.Tag == Tags.Player && PlayerSide.Aircraft is { } ship)
            ship.HP(atk * ship.maxHp, true, Node);
        else if (other.Node.Tag == Tags.PlayerSupport && PlayerSide.Escort is { } unit)
            unit.HP(atk);
        else
            return;
        Hits++;
        fx?.SetActive(true);
        // Shut at once: its other touches of this step are dropped, and it opens again with a fresh one.
        isAttacked = true;
        box.Enabled = false;
        tmpTime = 0;
    }
}
