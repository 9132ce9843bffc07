namespace Lumora.Engine.UI.Graphics;

/// <summary>The way that an image's fill grows. The round ones start at twelve o'clock.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>Stretches a picture over its box, keeping nine-slice borders. Without a picture it is plain colour.</summary>
public sealed class Image : Graphic, IMeasured
{
    [MainField]
    public Picture? image;

    /// <summary>Shown instead inside a control that is not interactable.</summary>
    public Picture? disabledImage;

    /// <summary>Fits the picture inside the box without distorting it.</summary>
    public bool keepAspect;

    public bool additive;
    public FillDirection fillDirection;

    /// <summary>How much of the picture is shown, from 0 to 1.</summary>
    [Content]
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Gives the box the present picture's own size.</summary>
    public void UseNativeSize()
    {
        if (image is not null)
            Box.Size = image.PixelSize;
    }

    float IMeasured.MeasureWidth() => image?.PixelSize.X ?? 0;

    float IMeasured.MeasureHeight(float width) =>
        image is null ? 0
        : image.IsSliced ? image.PixelSize.Y
        : width * image.Size.Y / image.Size.X;

    internal override void Draw(DrawList list, in Matrix3x2 matrix, in Brush brush)
    {
        var picture = brush.IsDull ? disabledImage ?? image : image;
        var area = keepAspect && picture is not null ? Fitted(Box.Area, picture.Size) : Box.Area;
        var paint = new Paint(additive);
        var tint = color * brush.Tint;
        if (Fill < 1 && fillDirection is (FillDirection.Clockwise or FillDirection.Anticlockwise))
        {
            DrawSector(list, picture, area, matrix, tint);
            return;
        }

        var part = FilledPart();
        var filled = new Area(area.Min + part.Min * area.Size, area.Min + part.Max * area.Size);
        if (picture is { IsSliced: true })
            list.AddSliced(picture, filled, matrix, tint, paint, Screen.PixelsPerUnit);
        else
            list.Add(picture, filled, part, matrix, tint, paint);
    }

    private static Area Fitted(Area area, Vector2 shape)
    {
        var half = shape * Math.Min(area.Size.X / shape.X, area.Size.Y / shape.Y) / 2;
        return new Area(area.Center - half, area.Center + half);
    }

    private Area FilledPart() =>
        fillDirection switch
        {
            FillDirection.Left => new Area(new Vector2(1 - Fill, 0), Vector2.One),
            FillDirection.Up => new Area(Vector2.Zero, new Vector2(1, Fill)),
            FillDirection.Down => new Area(new Vector2(0, 1 - Fill), Vector2.One),
            _ => new Area(Vector2.Zero, new Vector2(Fill, 1)),
        };

    /// <summary>Draws a triangle for each eighth of a turn, since the rim is straight within one.</summary>
    private void DrawSector(DrawList list, Picture? picture, Area area, Matrix3x2 matrix, Color tint)
    {
        const float Eighth = 0.125f;
        var centre = At(new Vector2(0.5f));
        for (var turn = 0f; turn < Fill; turn += Eighth)
        {
            var end = OnRim(Math.Min(turn + Eighth, Fill));
            list.Add(new Quad(picture, centre, OnRim(turn), end, end, new Paint(additive)));
        }

        Vertex At(Vector2 uv) => new(Vector2.Transform(area.Min + uv * area.Size, matrix), uv, tint);

        Vertex OnRim(float turn)
        {
            var (x, y) = MathF.SinCos(MathF.Tau * (fillDirection == FillDirection.Clockwise ? turn : -turn));
            return At(new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))));
        }
    }
}
