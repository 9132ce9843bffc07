namespace Lumora.Game.Gameplay.Panels;

/// <summary>The skull of a lost run. It plays as it appears, and the end of its clip starts the score.</summary>
public sealed class SkullMissionFaild : Component
{
    public string Ani_Action = "Ani_Action";
    public required Animator skeleton;

    protected override void OnCreate() => skeleton.Completed += OnCompleted;

    protected override void OnDestroy() => skeleton.Completed -= OnCompleted;

    protected override void OnEnable() => SetAimation(Ani_Action);

    public void SetAimation(string name) => skeleton.Play(name, 0, loop: false);

    private void OnCompleted(string name)
    {
        if (name == Ani_Action)
            GameController.Instance.uiController.missionFaildPanel?.SetStartAniScore(true);
    }
}
