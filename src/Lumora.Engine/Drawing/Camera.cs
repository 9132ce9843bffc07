namespace Lumora.Engine.Drawing;

/// <summary>
/// Looks at the world from its object's position; move the object to shake the view.
/// A scene without one is seen from the origin.
/// </summary>
public sealed class Camera : Component
{
    public const float Width = Screen.Width / Screen.PixelsPerUnit;
    public const float Height = Screen.Height / Screen.PixelsPerUnit;

    private static readonly Color defaultBackground = Color.Parse("#080e22");
    private static readonly PerRun<Camera?> main = new();

    public Color background = defaultBackground;

    /// <summary>The camera that was enabled last, while it runs.</summary>
    public static Camera? Main => main.Value;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The world point in the middle of the screen.</summary>
    public static Vector2 Center => Main?.Node.Position ?? Vector2.Zero;

    /// <summary>The part of the world that is on screen.</summary>
    public static Area View => Area.Around(Center, Size);

    /// <summary>What shows where nothing is drawn.</summary>
    public static Color ClearColor => Main?.background ?? defaultBackground;

    public static Vector2 ScreenToWorld(Vector2 pixel) => Screen.ToUnits(pixel) + Center;

    public static Vector2 WorldToScreen(Vector2 point) => Screen.ToPixels(point - Center);

    protected override void OnEnable() => main.Value = this;

    protected override void OnDisable()
    {
        if (main.Value == this)
            main.Value = null;
    }
}
