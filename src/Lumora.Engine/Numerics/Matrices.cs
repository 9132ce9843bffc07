namespace Lumora.Engine.Numerics;

/// <summary>What drawing needs of a transform beyond its arithmetic.</summary>
public static class Matrices
{
    /// <summary>One factor for things that must keep their shape under an uneven or mirroring transform.</summary>
    public static float MeanScale(this Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
}
