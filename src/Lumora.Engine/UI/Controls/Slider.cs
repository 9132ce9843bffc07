namespace Lumora.Engine.UI.Controls;

/// <summary>Chooses a number by the pointer's place between the left and right ends of its track.</summary>
public sealed class Slider : Control, IDragListener
{
    public float min;
    public float max = 1;
    public bool wholeNumbers;

    public required Box track;

    /// <summary>An image that is filled up to the value.</summary>
    public Image? fill;

    /// <summary>A child of the track, anchored at its centre, that is moved to the value.</summary>
    public Node? handle;

    public Signal<float> onChange = new();

    private float value;

    /// <summary>Always within the range.</summary>
    [Content]
    public float Value
    {
        get => Node.IsDormant ? value : Limit(value);
        set
        {
            var before = Value;
            this.value = value;
            if (!Node.IsDormant && Value != before)
                onChange.Invoke(Value);
        }
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (IsHeld && Interactable)
            MoveTo(pointer);
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnLateFrame() => ShowValue();

    private protected override void OnPressed(PointerEvent pointer) => MoveTo(pointer);

    private float Limit(float number) => Math.Clamp(wholeNumbers ? MathF.Round(number) : number, min, max);

    private void MoveTo(PointerEvent pointer) =>
        Value = Maths.Lerp(min, max, (track.ToLocal(pointer.Position).X - track.Area.Min.X) / track.Size.X);

    private void ShowValue()
    {
        var fraction = max > min ? (Value - min) / (max - min) : 0;
        fill?.Fill = fraction;
        handle?.LocalPosition = new Vector2((fraction - 0.5f) * track.Size.X, handle.LocalPosition.Y);
    }
}
