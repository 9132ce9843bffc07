namespace Lumora.Game.Bullets.Hostile;

/// <summary>An enemy rocket that turns towards the aircraft for a while after its launch, then flies straight.</summary>
public class BulletBase3 : EnemyBullet
{
    /// <summary>The share of the remaining turn taken each frame, whatever the frame's length.</summary>
    [Range(0, 1)]
    public float turnShare = 0.15f;

    /// <summary>Without an aircraft the rocket climbs towards a point this far above itself.</summary>
    [Range(0, 50)]
    public float climbHeight = 3;

    /// <summary>Seconds of following the aircraft. Set it on the template.</summary>
    public float timeFollow = 1;

    public Vector2 pseudoTarget { get; private set; }

    /// <summary>The heading that the rocket turns to.</summary>
    public float newRotation { get; private set; }
    public bool isTarget { get; private set; }
    public float tmpTimeFollow { get; private set; }

    /// <summary>Seconds that this flight follows the aircraft.</summary>
    public float followSeconds { get; private set; }

    /// <summary>Whether the rocket steers after this aircraft; otherwise it climbs.</summary>
    protected virtual bool Follows(ShipController ship) => ship.Node.ActiveInHierarchy;

    /// <summary>Starts the following. The shot calls it right after the launch.</summary>
    public void FindTarget() => FindTarget(timeFollow);

    /// <summary>Starts the following for a time that the shot chooses, which leaves the template's as it is.</summary>
    public void FindTarget(float seconds) =>
        (isTarget, isSteered, tmpTimeFollow, followSeconds) = (true, true, 0, seconds);

    // A rocket that no shot has told to follow keeps the heading that it was launched on.
    private bool isSteered;

    // No top-edge release: contact or the release timer ends it.
    public override void UpdateMove()
    {
        if (!shooting)
            return;
        if (PlayerSide.Aircraft is { } ship && Follows(ship))
        {
            if (isTarget)
            {
                tmpTimeFollow += Clock.Delta;
                // This frame still aims.
                if (tmpTimeFollow > followSeconds)
                    isTarget = false;
                newRotation = PyxUtil.Heading(ship.Node.Position - Node.Position);
            }
            else if (!isSteered)
                newRotation = Node.Angle;
        }
        else
        {
            pseudoTarget = Node.Position + new Vector2(0, climbHeight);
            newRotation = PyxUtil.Heading(pseudoTarget - Node.Position);
        }
        Node.Angle = Maths.LerpAngle(Node.Angle, newRotation, turnShare);
        FlyAhead();
    }

    protected override void OnDisable()
    {
        (isTarget, isSteered) = (false, false);
        base.OnDisable();
    }
}
