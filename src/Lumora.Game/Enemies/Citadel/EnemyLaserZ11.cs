namespace Lumora.Game.Enemies.Citadel;

/// <summary>
/// A laser post of the citadel that stands where it is placed and fires once: it warms up for the length of its clip
/// "start", fires its beam for <see cref="TIME_ATTACK"/> seconds, closes for a second and is taken away. The beam
/// hurts only while it fires, through the common touch of the enemy, so a wave places a post on the screen.
/// </summary>
public sealed class EnemyLaserZ11 : EnemyMoveStraight, IValidated
{
    public const string ClipStart = "start";
    public const string TriggerStartAttack = "StartAttack";
    public const string TriggerFinishAttack = "FinishAttack";

    /// <summary>The animator's layer that carries the attack.</summary>
    public const int AttackLayer = 1;

    /// <summary>Seconds from the beam's going out to the post's leaving.</summary>
    public const float CloseSeconds = 1;

    public required Animator _animator;

    /// <summary>The beam's collider, on only while it fires.</summary>
    public required Collider _collider;

    /// <summary>Seconds that the beam fires.</summary>
    [Range(0, 30)]
    public float TIME_ATTACK = 1.5f;

    /// <summary>Seconds of the warm-up, the length of the clip "start".</summary>
    public float animStartLength { get; private set; }

    public void Validate(ContentCheck check) =>
        check.Require(
            _animator.Has(ClipStart),
            "the post warms up for the length of its clip \"start\"",
            nameof(_animator)
        );

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        _collider.Enabled = false;
        animStartLength = _animator.LengthOf(ClipStart);
        StopRoutines();
        Run(IEStartAttack());
    }

    /// <summary>The post stays where it was placed.</summary>
    public override void Move(Vector2 dir) { }

    public IEnumerator<Wait> IEStartAttack()
    {
        _animator.SetWeight(AttackLayer, 1);
        _collider.Enabled = false;
        yield return Wait.Seconds(animStartLength);
        _collider.Enabled = true;
        _animator.Trigger(TriggerStartAttack);
        yield return Wait.Seconds(TIME_ATTACK);
        _collider.Enabled = false;
        _animator.Trigger(TriggerFinishAttack);
        yield return Wait.Seconds(CloseSeconds);
        _animator.SetWeight(AttackLayer, 0);
        Game.RemoveEnemy(this, true);
    }
}
