namespace Lumora.Game.Gameplay.Map;

/// <summary>Shakes the view when something asks for it, such as a hit on the aircraft.</summary>
public sealed class CameraController : Component
{
    public required Animator aniCamera;

    public void OnShakingCamera(EventShakingCamera _) => aniCamera.Trigger("isShaking");

    protected override void OnStart() => EventManager.Instance.Listen<EventShakingCamera>(this, OnShakingCamera);
}
