namespace Lumora.Game.Ships.Aircraft.DarkBat;

/// <summary>
/// A black hole of the Dark Bat's passive. It opens where it is thrown and burns what stays in it; its hit box
/// carries the passive's continuous tag. It closes when told, or at once when the Dark Bat is gone.
/// </summary>
public sealed class BulletSkillPassiveDarkBat : Component
{
    private const string AniStart = "AniStartBlackHold";
    private const string AniEnd = "AniEndBlackHold";

    public required Animator animator;

    /// <summary>The burst as it closes.</summary>
    public Node? fxEnd;

    /// <summary>Seconds from closing to gone.</summary>
    public float timeHide = 0.5f;

    public bool isHide { get; private set; }
    public float tmpTime { get; private set; }

    public void Active()
    {
        isHide = false;
        Node.SetActive(true);
        animator.Play(AniStart);
    }

    public void Hide()
    {
        animator.Play(AniEnd);
        fxEnd?.SetActive(true);
        isHide = true;
    }

    protected override void OnFrame()
    {
        if (
            GameController.Instance.shipController
            is not { Node.ActiveSelf: true, id: (int)TypeAircraft.DarkBatAircraft }
        )
        {
            animator.Play(AniEnd);
            Gone();
            return;
        }
        if (!isHide)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime >= timeHide)
            Gone();
    }

    private void Gone()
    {
        fxEnd?.SetActive(false);
        (isHide, tmpTime) = (false, 0);
        Node.SetActive(false);
    }
}
