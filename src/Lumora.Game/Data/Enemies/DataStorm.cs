namespace Lumora.Game.Data.Enemies;

/// <summary>The storms of each level. A level without an entry has none.</summary>
public sealed class DataStorm : Asset, IValidated
{
    public Dictionary<int, List<DataElementStorm>> dataStorm = [];

    public void Validate(ContentCheck check)
    {
        foreach (var (level, storms) in dataStorm)
        {
            float[] marks = [.. storms.SelectMany(storm => new[] { storm.posXStart, storm.posXEnd })];
            check.Require(
                marks.Length > 0 && marks.SequenceEqual(marks.Order()),
                $"level {level} needs its storms in order, each ending before the next starts",
                nameof(dataStorm)
            );
        }
    }
}

/// <summary>One storm. Despite their names, both ends are distances scrolled.</summary>
public sealed class DataElementStorm
{
    public float posXStart;
    public float posXEnd;
}
