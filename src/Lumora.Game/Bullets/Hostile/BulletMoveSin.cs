namespace Lumora.Game.Bullets.Hostile;

/// <summary>A bullet that falls or climbs while it weaves from side to side.</summary>
public sealed class BulletMoveSin : BulletNotPyx
{
    // Degrees a second at which the picture turns towards the way it flies.
    private const float TurnSpeed = 500;

    /// <summary>Units a second up the screen; negative falls.</summary>
    public float speedMove;

    /// <summary>Units to each side.</summary>
    public float amplitude = 0.5f;

    /// <summary>Weaves about the point of launch rather than about the middle of the screen.</summary>
    public bool isOriginOxy;

    /// <summary>The picture, which turns along the flight.</summary>
    public Node? rotationBullet;

    public Vector2 _startPosition { get; private set; }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void Init(float speedMove, float amplitude, float damage, bool isOriginOxy)
    {
        (this.speedMove, this.amplitude, this.isOriginOxy) = (speedMove, amplitude, isOriginOxy);
        atk = PlayerSide.PercentOfHull(damage);
        _startPosition = Node.Position;
    }

    public override void ShowExploision()
    {
        posExploision = Node.Position;
        base.ShowExploision();
    }

    protected override void OnCreate() => rotationBullet ??= Node.Find("BulletSprite");

    protected override void OnFrame()
    {
        var old = Node.Position;
        float y = old.Y + speedMove * Clock.Delta;
        float x = isOriginOxy
            ? _startPosition.X + amplitude * MathF.Sin(y - _startPosition.Y)
            : amplitude * MathF.Sin(old.Y);
        Node.Position = new(x, y);
        if (rotationBullet is not null)
            Helper.LookAtToDirection((Node.Position - old).Normalized, rotationBullet, TurnSpeed);
    }
}
