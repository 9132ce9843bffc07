namespace Lumora.Game.Hangar.Showcase;

/// <summary>An aircraft on show in the lobby, with the clips "Start" (it arrives) and "Idle" (it hovers).</summary>
public sealed class AnimationShip : Component
{
    private const string StartClip = "Start";
    private const string IdleClip = "Idle";

    public Animator? animator;

    /// <summary>Plays its arrival.</summary>
    public void ShowAnimationShip() => Play(StartClip);

    /// <param name="isStart">Goes on hovering after the arrival.</param>
    public void SetAnimation(bool isStart)
    {
        if (isStart)
            Play(IdleClip);
    }

    private void Play(string clip)
    {
        if (animator?.Has(clip) == true)
            animator.Play(clip);
    }
}
