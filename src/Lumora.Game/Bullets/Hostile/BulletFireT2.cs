namespace Lumora.Game.Bullets.Hostile;

/// <summary>A ball of fire that swells to <see cref="ScaleDetal"/> times its size over <see cref="timeScale"/> seconds.</summary>
public sealed class BulletFireT2 : BulletFan, ISwellsAhead
{
    public float timeScale = 2;
    public float ScaleDetal = 3;

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        Node.KillTweens();
        Node.LocalScale = Vector2.One;
        Node.TweenScale(ScaleDetal, timeScale);
    }

    // It flies from its own size, whatever its template's, so it reaches that many times its size as made.
    public (Node Part, float Growth) Swell => (Node, ScaleDetal / Math.Max(Math.Abs(Node.LocalScale.X), 1e-3f));
}
