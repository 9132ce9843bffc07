namespace Lumora.Game.Ships;

/// <summary>Turns the pointer into the aircraft's movement order. A press that began on a widget never steers.</summary>
public sealed class PlayerInput : Component
{
    private Vector2 startPosTouch;
    private Vector2 currentPosTouch;

    /// <summary>The point to fly to under touch control; this frame's movement under swipe control.</summary>
    public Vector2 direction { get; private set; }

    /// <summary>How fast the aircraft chases the pointer under touch control, in units a second.</summary>
    public float speedMove { get; set; }

    /// <summary>A press is steering.</summary>
    public bool isSelected { get; private set; }

    private static bool IsTouch => User.GetTypeControl() == TypeControl.TOUCH;

    // Under touch control the aircraft holds its place; under swipe control it moves by nothing.
    private static Vector2 Standstill =>
        IsTouch && GameController.Instance.shipController is { } ship ? ship.Node.Position : Vector2.Zero;

    /// <summary>In screen pixels.</summary>
    public static Vector2 GetPositionInput() => Pointer.Position;

    /// <summary>Called whenever play begins or resumes.</summary>
    public void Init()
    {
        direction = Standstill;
        isSelected = false;
    }

    /// <summary>Called every frame, before the aircraft moves.</summary>
    public void CheckUserInput()
    {
        if (
            !GameController.Instance.isReceiveInput
            || User.GetTypeControl() is not (TypeControl.TOUCH or TypeControl.SWIPE)
        )
            return;
        if (!Pointer.Held || Pointer.BeganOnWidget)
            LetGo();
        else if (Pointer.Pressed || !isSelected) // A press held since the fly-in steers as soon as play begins.
            TakeHold();
        else if (IsTouch)
            CheckUserTouch();
        else
            CheckUserSwipe();
    }

    private void TakeHold()
    {
        isSelected = true;
        speedMove = Manager.dataPlayer.speedMoveStart;
        startPosTouch = GetPositionInput();
        direction = IsTouch ? Pointer.WorldPosition : Vector2.Zero;
    }

    // Under touch control the aircraft still finishes this frame toward the last point.
    private void LetGo()
    {
        if (!(isSelected && IsTouch))
            direction = Standstill;
        isSelected = false;
        speedMove = Manager.dataPlayer.speedMoveStart;
    }

    private void CheckUserTouch()
    {
        float topSpeed = Manager.dataPlayer.speedShip;
        direction = Pointer.WorldPosition;
        speedMove = MathF.Min(speedMove + Clock.Delta * topSpeed, topSpeed);
    }

    // Measured on the screen, so that a shaking camera does not steer.
    private void CheckUserSwipe()
    {
        currentPosTouch = GetPositionInput();
        direction = (currentPosTouch - startPosTouch) / Screen.PixelsPerUnit;
        startPosTouch = currentPosTouch;
    }
}
