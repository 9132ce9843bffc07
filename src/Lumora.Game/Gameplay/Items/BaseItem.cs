namespace Lumora.Game.Gameplay.Items;

/// <summary>
/// A pick-up. It pops out where it was dropped, then falls, or flies to the aircraft once that comes near. The
/// aircraft collects it by deactivating it; only during play does that grant anything.
/// </summary>
public class BaseItem : Component
{
    private const float EdgeMargin = 0.25f;
    private const float PopDrift = 0.1f;

    public TypeItem type;

    /// <summary>Falling speed, in units a second.</summary>
    public float speed = 1;

    /// <summary>Speed toward the aircraft, in units a second.</summary>
    public float speedMove = 10;

    /// <summary>Growth of the scale during the pop, a second.</summary>
    public float speedScale = 2.5f;
    public Vector2 v3Start = new(0.2f, 0.2f);

    /// <summary>Sideways scatter, and the least drop below the point of the pop.</summary>
    public float offset = 0.5f;

    /// <summary>The most drop below the point of the pop.</summary>
    public float offsetY = 1;

    /// <summary>The squared distance to the aircraft, last measured.</summary>
    public float distance { get; private set; }
    public Vector2 v3Tmp { get; private set; }
    public bool isFollow { get; private set; }

    /// <summary>A deactivation of the item is a pick-up.</summary>
    public bool isDisableByPlayer { get; set; }

    protected Vector2 tmp { get; private set; }
    protected Vector2 target { get; private set; }

    protected static GameController Game => GameController.Instance;

    protected static ItemController Items => Game.itemController;

    public void Init()
    {
        Node.LocalScale = v3Start;
        tmp = Vector2.Zero;
        var at = Node.Position;
        float x = Math.Clamp(
            Dice.Range(at.X - offset, at.X + offset),
            PlayArea.Left + EdgeMargin,
            PlayArea.Right - EdgeMargin
        );
        target = new(x, Dice.Range(at.Y - offsetY, at.Y - offset));
        isDisableByPlayer = true;
    }

    /// <summary>Every frame of play.</summary>
    public virtual void Move()
    {
        if (!IsShowEffectSpawn())
            return;
        var ship = Game.shipController;
        if (ship is not null && IsCheckMoveFollowPlayer(ship))
        {
            float step = speedMove * Clock.Delta;
            if (Game.data.distanceMax == Manager.dataPlayer.distanceMagnet)
                step *= 2;
            Node.Position = Maths.MoveTowards(Node.Position, ship.shipData.transformShip.Position, step);
        }
        else
            Node.Position += Vector2.Down * (speed * Clock.Delta);
        CheckDisable();
    }

    /// <summary>Grants the item. Every kind but the equipment box first runs this common part.</summary>
    public virtual void ActiveItem(ShipController ship)
    {
        Items.SpawnTextItem(type);
        Items.DestroyItem(this);
        if (User.IsPlayingPvp() && type != TypeItem.Coin)
            Game.RecordItem(type);
        Game.uiController.topUIPanel.ShowScore(Manager.dataPlayer.listScoreItem[(int)type]);
    }

    // The aircraft's trigger deactivates what it touches; a pause or the end of the run grants nothing.
    protected override void OnDisable()
    {
        if (!isDisableByPlayer || GameController.Find() is not { } game || game.State != GameState.InGame)
            return;
        if (game.shipController is { } ship)
            ActiveItem(ship);
    }

    /// <summary>True once the pop is over.</summary>
    private bool IsShowEffectSpawn()
    {
        if (tmp.X > 1)
            return true;
        tmp += new Vector2(speedScale * Clock.Delta);
        Node.LocalScale = tmp;
        Node.Position += (target - Node.Position) * PopDrift;
        return false;
    }

    private bool IsCheckMoveFollowPlayer(ShipController ship)
    {
        v3Tmp = ship.shipData.transformShip.Position - Node.Position;
        distance = v3Tmp.LengthSquared();
        isFollow = distance <= Game.data.distanceMax;
        return isFollow;
    }

    private void CheckDisable()
    {
        if (Node.Position.Y >= PlayArea.Bottom)
            return;
        isDisableByPlayer = false;
        Items.DestroyItem(this);
    }
}
