namespace Lumora.Game.Enemies.Bosses;

/// <summary>One slice of a percent table: a draw r lies in it when <see cref="startValue"/> &lt; r ≤ <see cref="endValue"/>.</summary>
public readonly record struct RegionPercent(float startValue, float endValue)
{
    public bool Contains(float r) => startValue < r && r <= endValue;
}
