namespace Lumora.Game.Bullets.Splines;

/// <summary>Paths that a boss flies in turn, each a list of points in world units.</summary>
public sealed class PathList : Component, IValidated
{
    public List<PointPath> listPath = [];

    public void Validate(ContentCheck check)
    {
        check.Require(listPath.Count > 0, "there must be at least one path", nameof(listPath));
        for (int i = 0; i < listPath.Count; i++)
            check.Require(listPath[i].listPos.Count >= 2, $"path {i + 1} needs two points or more", nameof(listPath));
    }
}

/// <summary>The points of one path, in order.</summary>
public sealed record PointPath
{
    public List<Vector2> listPos = [];
}
