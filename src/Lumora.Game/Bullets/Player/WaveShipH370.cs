namespace Lumora.Game.Bullets.Player;

/// <summary>
/// The H370's spread: an odd count lies on a shallow downward curve about the nose, an even count in pairs that step
/// outwards and back, so that more bullets widen and lengthen the stream.
/// </summary>
public sealed class WaveShipH370 : VolleyShot
{
    /// <summary>Degrees, for every bullet; 0 is up the screen.</summary>
    public float m_angle;

    /// <summary>Units between neighbouring bullets across the stream.</summary>
    public float spaceBullets_X = 0.15f;

    /// <summary>Units between rows of pairs.</summary>
    public float spaceBullets_Y = 0.15f;

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index) => Launch(m_angle, Node.Position + Offset(index, m_bulletNum));

    /// <summary>Where bullet <paramref name="index"/> of <paramref name="count"/> starts, from the shot's world place.</summary>
    public Vector2 Offset(int index, int count)
    {
        var local = Node.LocalPosition;
        if (count % 2 == 1)
        {
            // 0, -1, +1, -2, +2 … steps of the spacing, each lower by the square of its offset.
            int step = (index + 1) / 2;
            float x = index == 0 ? local.X : local.X + (index % 2 == 1 ? -step : step) * spaceBullets_X;
            return new(x, -x * x);
        }

        // Pair j at ∓(j + 0.5) spacings, left first, each pair two rows lower than the one before.
        int pair = index / 2;
        float across = (pair + 0.5f) * spaceBullets_X;
        float y = local.Y - spaceBullets_Y * 2 * pair;
        return new(local.X + (index % 2 == 0 ? -across : across), y);
    }
}
