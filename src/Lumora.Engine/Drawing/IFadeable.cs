namespace Lumora.Engine.Drawing;

/// <summary>Something with an opacity from 0 to 1: a renderer, an image, a text or a canvas group.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
