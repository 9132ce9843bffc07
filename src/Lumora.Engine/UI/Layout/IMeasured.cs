namespace Lumora.Engine.UI.Layout;

/// <summary>Something that gives its box a size where the file sets none. Widths are settled before heights.</summary>
internal interface IMeasured
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
