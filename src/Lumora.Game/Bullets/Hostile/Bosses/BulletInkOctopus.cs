using Lumora.Game.Ships;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A blob of the octopus's ink, placed rather than fired: it spreads as it flies to its point, lies there for
/// <see cref="timeAutoDestroy"/> seconds and fades. It deals no damage; each time the aircraft enters it, the aircraft
/// is held still for <see cref="timeAffect"/> seconds.
/// </summary>
public sealed class BulletInkOctopus : PyxBullet
{
    public const string Spawn = "inkSpawn";
    public const string Idle = "inkIdle";
    public const string Destroy = "inkDestroy";

    /// <summary>Seconds of the fade before the blob goes back to its pool.</summary>
    public const float Fade = 1;

    [Range(0, 10)]
    public float timeAffect = 0.8f;

    [Range(0, 30)]
    public float timeAutoDestroy = 3;

    public Animator? animator;

    public float counter { get; private set; }
    public bool isStartCounting { get; private set; }

    public void MoveToPosition(Vector2 destination)
    {
        counter = 0;
        isStartCounting = false;
        animator?.Play(Spawn);
        float flight = Math.Max(animator?.LengthOf(Spawn) ?? 1, 1);
        Node.KillTweens();
        Node.TweenMove(destination, flight)
            .OnComplete(() =>
            {
                animator?.Play(Idle);
                isStartCounting = true;
            });
    }

    public override void UpdateMove()
    {
        base.UpdateMove();
        if (!isStartCounting)
            return;
        counter += PyxTimer.deltaTime;
        if (counter <= timeAutoDestroy)
            return;
        counter = 0;
        isStartCounting = false;
        AutoDestroy();
    }

    public void AutoDestroy()
    {
        animator?.Play(Destroy);
        Run(FadeOut());
    }

    private IEnumerator<Wait> FadeOut()
    {
        yield return Wait.Seconds(Fade);
        Release();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag == Tags.Player && PlayerSide.Aircraft is ShipController ship)
            ship.SetAffectSpecial(timeAffect);
    }

    protected override void OnDisable()
    {
        Node.KillTweens();
        isStartCounting = false;
        base.OnDisable();
    }
}
