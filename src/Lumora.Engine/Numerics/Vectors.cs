namespace Lumora.Engine.Numerics;

/// <summary>What the game needs of a vector beyond its arithmetic. Y points up.</summary>
public static class Vectors
{
    /// <summary>A vector no longer than this has no direction.</summary>
    private const float Negligible = 1e-5f;

    extension(Vector2 vector)
    {
        public static Vector2 Up => new(0, 1);
        public static Vector2 Down => new(0, -1);
        public static Vector2 Left => new(-1, 0);
        public static Vector2 Right => new(1, 0);

        /// <summary>The unit vector at an angle from the x axis.</summary>
        public static Vector2 FromAngle(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return new(cos, sin);
        }

        /// <summary>The unit vector in this direction, or zero when there is none.</summary>
        public Vector2 Normalized => vector.Length() is > Negligible and var length ? vector / length : Vector2.Zero;

        /// <summary>Too short to tell from zero.</summary>
        public bool IsNegligible => vector.LengthSquared() < Negligible * Negligible;

        /// <summary>Degrees from the x axis, in [-180, 180].</summary>
        public float Angle => MathF.Atan2(vector.Y, vector.X) * Maths.RadToDeg;

        /// <summary>This vector turned counter-clockwise.</summary>
        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
            return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }
    }
}
