namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A ring of embers that a boss leaves where it is spawned: it turns, grows towards its last size over a set time,
/// then fades out in half a second and goes back to its pool. It hurts by a damager of its own on the ring, not by
/// itself, so that a touch never ends it.
/// </summary>
public sealed class BulletCBigBoss5 : BulletNotPyx
{
    // Seconds of the fade at the end.
    private const float FadeSeconds = 0.5f;

    /// <summary>Its size as it appears and when it has grown.</summary>
    [Range(0, 20)]
    public float scaleFirst = 1;

    [Range(0, 20)]
    public float scaleEnd = 1;

    /// <summary>What turns, grows and fades: the ring's picture with its damager.</summary>
    public required Node rotationBullet;

    /// <summary>World units a second that it drifts down the screen; the bosses' rings stay where they are left.</summary>
    public float speedMove { get; private set; }

    /// <summary>Seconds of growing, and degrees a second of turning.</summary>
    public float timeScale { get; private set; } = 10;
    public float speedRotation { get; private set; } = 20;

    /// <summary>Seconds since it was left.</summary>
    public float age { get; private set; }

    private readonly List<Renderer> pictures = [];

    protected override void OnCreate() => rotationBullet.GetAllInChildren(results: pictures);

    /// <param name="damage">Percent of the aircraft's full hit points.</param>
    public void Init(float speedMove, float damage, float timeScale, float speedRotation)
    {
        this.speedMove = speedMove;
        this.timeScale = timeScale;
        this.speedRotation = speedRotation;
        atk = PlayerSide.PercentOfHull(damage);
        age = 0;
        rotationBullet.LocalScale = new(scaleFirst);
        rotationBullet.LocalAngle = Dice.Range(0, 360);
        SetAlpha(1);
    }

    protected override void OnFrame()
    {
        float delta = Clock.Delta;
        age += delta;
        Node.Position += new Vector2(0, -speedMove * delta);
        rotationBullet.LocalAngle += speedRotation * delta;
        if (age <= timeScale)
        {
            // Eased out: each frame closes the same share of what is left to grow.
            float share = Ease.OutQuad.At(MathF.Min(delta / timeScale, 1));
            rotationBullet.LocalScale += (new Vector2(scaleEnd) - rotationBullet.LocalScale) * share;
            return;
        }
        float fade = (age - timeScale) / FadeSeconds;
        if (fade >= 1)
        {
            Retire();
            return;
        }
        SetAlpha(1 - fade);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var picture in pictures)
            picture.Alpha = alpha;
    }

    /// <summary>A touch neither ends it nor hurts by itself.</summary>
    protected override void OnContactEnter(Collider other) { }
}
