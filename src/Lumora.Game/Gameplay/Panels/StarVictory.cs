namespace Lumora.Game.Gameplay.Panels;

/// <summary>The stars of a win coming in, one clip for each count; the end of the clip starts the score.</summary>
public sealed class StarVictory : Component
{
    public string Ani_1star = "Ani_1star";
    public string Ani_2star = "Ani_2star";
    public string Ani_3star = "Ani_3star";
    public required Animator skeleton;

    protected override void OnCreate() => skeleton.Completed += OnCompleted;

    protected override void OnDestroy() => skeleton.Completed -= OnCompleted;

    public void SetAimation(string name) => skeleton.Play(name, 0, loop: false);

    /// <summary>The clip of so many stars; none for none.</summary>
    public void Play(int stars)
    {
        string? name = stars switch
        {
            1 => Ani_1star,
            2 => Ani_2star,
            3 => Ani_3star,
            _ => null,
        };
        if (name is not null && skeleton.Has(name))
            SetAimation(name);
    }

    private void OnCompleted(string name)
    {
        if (name == Ani_1star || name == Ani_2star || name == Ani_3star)
            GameController.Instance.uiController.victoryPanel?.SetStartAniScore(true);
    }
}
