namespace Lumora.Game.Bullets.Player;

/// <summary>
/// A boomerang: it flies out, hangs and burns whatever it touches, then comes back to the aircraft, hitting again on
/// the way. It pierces everything and ends only in the aircraft's hand.
/// </summary>
public sealed class HawkT2Bullet : ShipBullet
{
    /// <summary>Seconds that it flies out and then hangs, and how near the hand, in units, it is caught.</summary>
    [Range(0, 10)]
    public float time_Move_Up = 0.5f;

    [Range(0, 10)]
    public float time_Wait_Down = 0.3f;

    [Range(0, 10)]
    public float catchDistance = 0.3f;

    public enum StateMove
    {
        MOVE_UP = 0,
        WAIT_DOWN = 1,
        MOVE_DOWN = 2,
    }

    /// <summary>Plays "ScaleOn" as it leaves and "ScaleOff" as it turns back.</summary>
    public Animator? animScale;

    /// <summary>The child with the hit box, whose tag and layer change with the state.</summary>
    public required Node gBullet;

    public StateMove stateMove { get; private set; }
    public bool isMove { get; private set; }
    public bool isLobby { get; private set; }
    public float tmpTime { get; private set; }

    /// <summary>Arms the boomerang; its pattern calls it right after firing.</summary>
    public void Spawn(bool isLobby)
    {
        (tmpTime, isMove, stateMove, this.isLobby) = (0, true, StateMove.MOVE_UP, isLobby);
        animScale?.Play("ScaleOn");
        Hurt(Tags.PlayerBullet, Layers.PlayerBullet);
    }

    public override void UpdateMove()
    {
        if (!isMove)
        {
            base.UpdateMove();
            return;
        }

        tmpTime += Clock.Delta;
        switch (stateMove)
        {
            case StateMove.MOVE_UP:
                base.UpdateMove();
                if (tmpTime >= time_Move_Up)
                {
                    stateMove = StateMove.WAIT_DOWN;
                    tmpTime = 0;
                    Hurt(Tags.PlayerBulletDPS, Layers.PlayerDPS);
                }
                break;
            case StateMove.WAIT_DOWN:
                if (tmpTime < time_Wait_Down)
                    break;
                tmpTime = 0;
                animScale?.Play("ScaleOff");
                m_angle += 180;
                Node.Angle = m_angle;
                stateMove = StateMove.MOVE_DOWN;
                Hurt(Tags.PlayerBullet, Layers.PlayerBullet);
                break;
            case StateMove.MOVE_DOWN:
                ComeBack();
                break;
        }
    }

    public void OnCompleted() { }

    protected override void OnContactEnter(Collider other) => ExplodeOn(other);

    private void ComeBack()
    {
        if (isLobby || shipController is not ShipController ship)
        {
            base.UpdateMove();
            if (tmpTime >= time_Move_Up)
                Release();
            return;
        }

        var hand = ship.shipData.transformShip.Position;
        Node.Angle = PyxUtil.Aim(Node.Position, hand, out var way);
        Node.Position += way * (m_speed * PyxTimer.deltaTime);
        if (Vector2.Distance(Node.Position, hand) >= catchDistance)
            return;
        (isMove, tmpTime) = (false, 0);
        Release();
    }

    private void Hurt(string tag, int layer) => (gBullet.Tag, gBullet.Layer) = (tag, layer);
}
