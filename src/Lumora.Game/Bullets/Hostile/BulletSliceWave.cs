namespace Lumora.Game.Bullets.Hostile;

/// <summary>A ring of sound that swells and fades in each time it is shown. It only draws.</summary>
public sealed class BulletSliceWave : Component
{
    public required Sprite sprite;
    public Vector2 scaleStart = new(0.3f, 0.3f);
    public Vector2 scaleEnd = Vector2.One;
    public float timeScale = 0.4f;

    protected override void OnEnable()
    {
        Reset();
        sprite.Node.TweenScale(scaleEnd, timeScale);
        sprite.TweenAlpha(1, timeScale / 2);
    }

    protected override void OnDisable()
    {
        sprite.Node.KillTweens();
        Reset();
    }

    private void Reset()
    {
        sprite.Node.LocalScale = scaleStart;
        sprite.color = sprite.color with { A = 0 };
    }
}
