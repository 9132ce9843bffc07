namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A boss that hovers in the upper half of the screen, roams between random spots and attacks one attack at a time.
/// The boss itself moves and ends its entry (<see cref="BossShip.EndEntry"/>); this base says where it may go and
/// whether it may start an attack.
/// </summary>
public abstract class BossH : BossShip
{
    /// <summary>While set, the boss's roaming does nothing: some attacks need it to stand still.</summary>
    public bool isStopMove;

    /// <summary>The resting centre; its y is the line the boss passes downward to end its entry.</summary>
    public Vector2 halfCenter;

    /// <summary>Where the boss roams to now.</summary>
    public Vector2 destinationMove;

    /// <summary>Set when the entry has ended; before that the boss never attacks.</summary>
    public bool isStartTakeDamage => isEntryDone;

    /// <summary>Set while an attack runs.</summary>
    public bool isShooting;

    protected override void OnCreate()
    {
        base.OnCreate();
        halfCenter = new Vector2(0, 0.5f * PlayArea.Top);
    }

    /// <summary>A spot to roam to: within the middle half of the width, from the centre line up to four fifths of the top.</summary>
    public virtual Vector2 GetPositionRandom()
    {
        float x = Dice.Range(0.5f * PlayArea.Left, 0.5f * PlayArea.Right);
        float y = Dice.Range(0f, 0.8f * PlayArea.Top);
        return new Vector2(x, y);
    }

    public virtual bool IsCanShoot() => isStartTakeDamage && !isDie && !isShooting;

    /// <summary>
    /// The wait between attacks: counts this frame and says whether the next attack starts now, in which case the
    /// count starts again and <see cref="isShooting"/> is set. The caller has already checked <see cref="IsCanShoot"/>.
    /// </summary>
    protected bool CountToAttack(float wait)
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= wait)
            return false;
        tmpTimeShot = 0;
        isShooting = true;
        return true;
    }
}
