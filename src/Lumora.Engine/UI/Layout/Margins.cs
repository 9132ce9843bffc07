/*
 * Reads the room along four edges from one, two or four numbers, then sums it per axis for
 * measuring or cuts it off a rectangle for placing.
 */
namespace Lumora.Engine.UI.Layout;

/// <summary>Room along four edges: <c>20</c>, <c>[sides, ends]</c> or <c>[left, top, right, bottom]</c>.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom) : IContentValue<Margins>
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Margins Read(ContentValue value) =>
        value.Items.Select(item => item.As<float>()).ToArray() switch
        {
            [var all] => new(all, all, all, all),
            [var x, var y] => new(x, y, x, y),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw value.Error("write one number, [x, y] or [left, top, right, bottom]"),
        };

    /// <summary>
    /// Y grows upwards, so Bottom moves Min and Top moves Max. Nothing is clamped: 30 on both sides
    /// of a width of 50 leaves -10.
    /// </summary>
    public Area Shrink(Area area) => new(area.Min + new Vector2(Left, Bottom), area.Max - new Vector2(Right, Top));
}
