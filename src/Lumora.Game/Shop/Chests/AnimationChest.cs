namespace Lumora.Game.Shop.Chests;

/// <summary>A chest that rests, and bursts open on request, then calls back once its opening clip has ended.</summary>
public sealed class AnimationChest : Component
{
    public string Ani_Idle = "Idle";
    public string Ani_Open = "Open";

    public required Animator animator;

    private Action? actionComplelte;

    protected override void OnCreate() => animator.Completed += OnCompleted;

    protected override void OnDestroy() => animator.Completed -= OnCompleted;

    public void SetAnimIdle() => animator.Play(Ani_Idle, loop: true);

    public void SetAnimOpen(Action onComplete)
    {
        actionComplelte = onComplete;
        animator.Play(Ani_Open, loop: false);
    }

    private void OnCompleted(string clip)
    {
        if (clip != Ani_Open)
            return;
        SetAnimIdle();
        var action = actionComplelte;
        actionComplelte = null;
        action?.Invoke();
    }
}
