using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Octopus;

/// <summary>The layers of a tentacle's animator.</summary>
public enum ETentacleLayer
{
    Base = 0,
    MainLayer = 1,
    AttackTentacle = 2,
    AttackPincer = 3,
    Dead = 4,
}

/// <summary>
/// The octopus's tentacles as one: their poses for each state, their deaths, and the choice of the tentacle that
/// strikes next, which never repeats the last one while another lives.
/// </summary>
public sealed class OctopusTentacleManager : Component
{
    /// <summary>The tentacles in the order of the boss's parts after the body.</summary>
    public List<OctopusTentaclePart> listTentacles = [];

    /// <summary>Each tentacle's animator, in the same order.</summary>
    public List<Animator> animators = [];

    public BossOctopusController? _controller { get; private set; }

    /// <summary>The tentacle chosen last.</summary>
    public OctopusTentaclePart? lastPartRandom { get; private set; }

    public void Init(BossOctopusController controller) => _controller = controller;

    private bool IsAlive(int index) => index < listTentacles.Count && !listTentacles[index].isDie;

    public void PlayAnimationAction(int state)
    {
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            switch ((EAttackAction)state)
            {
                case EAttackAction.Appear:
                    Weigh(animator, main: 1, tentacle: 0, pincer: 0, dead: 0);
                    break;
                case EAttackAction.TentacleAllRangeBullet when IsAlive(i):
                    Weigh(animator, main: animator.GetWeight((int)ETentacleLayer.MainLayer), 0, 1, 0);
                    break;
                case EAttackAction.TentacleAimingAttack when IsAlive(i):
                    Weigh(animator, main: animator.GetWeight((int)ETentacleLayer.MainLayer), 1, 0, 0);
                    break;
            }
        }
    }

    public void ResetAnimation()
    {
        for (int i = 0; i < animators.Count; i++)
        {
            bool alive = IsAlive(i);
            Weigh(animators[i], main: 1, tentacle: 0, pincer: 0, dead: alive ? 0 : 1);
        }
    }

    public void PlayDeadAnimation(int index)
    {
        if (index < 0 || index >= animators.Count)
            return;
        Weigh(animators[index], main: 0, tentacle: 0, pincer: 0, dead: 1);
        animators[index].Trigger("TentacleDead");
    }

    public void PlayDeadAnimation()
    {
        for (int i = 0; i < animators.Count; i++)
            PlayDeadAnimation(i);
    }

    /// <summary>A live tentacle other than the last one chosen, if another lives; none if none lives.</summary>
    public OctopusTentaclePart? GetRandomAliveTentacle()
    {
        var alive = listTentacles.Where(tentacle => !tentacle.isDie).ToList();
        if (alive.Count == 0)
            return null;
        if (alive.Count == 1 && alive[0] == lastPartRandom)
            return lastPartRandom;
        if (lastPartRandom is { } last)
            alive.Remove(last);
        lastPartRandom = alive[Dice.Range(0, alive.Count)];
        return lastPartRandom;
    }

    private static void Weigh(Animator animator, float main, float tentacle, float pincer, float dead)
    {
        animator.SetWeight((int)ETentacleLayer.MainLayer, main);
        animator.SetWeight((int)ETentacleLayer.AttackTentacle, tentacle);
        animator.SetWeight((int)ETentacleLayer.AttackPincer, pincer);
        animator.SetWeight((int)ETentacleLayer.Dead, dead);
    }
}

/// <summary>
/// A tentacle of the octopus: hit points that are a share of the head's, damage zones that hurt on touch, and a
/// splash where it meets the water. It neither aims nor fires by itself; its attacks move and fire it. A fallen
/// tentacle stays in sight, limp, and its zones no longer hurt.
/// </summary>
public sealed class OctopusTentaclePart : PartEnemy
{
    /// <summary>World units from the tentacle's animated node down to its splash.</summary>
    public const float SplashDrop = 0.2f;

    /// <summary>The zones that hurt the aircraft on touch.</summary>
    public List<Collider?> damageColliders = [];

    /// <summary>The splash at the tentacle's foot.</summary>
    public Node? fxWater;

    public override void Shoot() { }

    public override void RotationToShip() { }

    // Where the foot rests on the boss, as the template places it.
    private Vector2? footRest;

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        // A life that ended in mid-strike left the foot wherever the aircraft was; the new one starts at home.
        if (transformEnemy is { } foot)
            foot.LocalPosition = footRest ??= foot.LocalPosition;
        ReSetPositionFxWater();
    }

    public override void SetPartActiveWhenDie(bool isActive) => base.SetPartActiveWhenDie(true);

    public override void ActiveBoxCollider(bool isActive)
    {
        bool open = isActive && !isDie;
        base.ActiveBoxCollider(open);
        foreach (var zone in damageColliders)
        {
            if (zone is not null)
                zone.Enabled = open;
        }
    }

    public void ActiveFxWater(bool isActive) => fxWater?.SetActive(isActive && !isDie);

    public void ReSetPositionFxWater()
    {
        if (fxWater is not null && GetAnimator() is { } animated)
            fxWater.Position = animated.Node.Position - new Vector2(0, SplashDrop);
    }

    public Animator? GetAnimator() => animatorGun;
}

/// <summary>The octopus's glowing body under its head: hit points that guard the head, and never aims or fires.</summary>
public sealed class OctopusBodyPart : PartEnemy
{
    public override void Shoot() { }

    public override void RotationToShip() { }

    public override void SetPartActiveWhenDie(bool isActive) => base.SetPartActiveWhenDie(true);
}

/// <summary>A beam of the octopus's head, whose touch its attack fixes.</summary>
public sealed class OctopusLaserDamage : BossContactDamage;

/// <summary>A damage zone of a tentacle: a touch takes a share of the aircraft's full hit points, fixed as it starts.</summary>
public sealed class OctopusTentacleDamage : BossContactDamage
{
    /// <summary>A touch, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePerSecond = 0.05f;

    protected override void OnStart() => Init(PlayerSide.PercentOfHull(damagePerSecond * 100));

    // A zone that started before the aircraft was there fixes its touch at the first contact instead.
    protected override void OnContactEnter(Collider other)
    {
        if (damage <= 0)
            Init(PlayerSide.PercentOfHull(damagePerSecond * 100));
        base.OnContactEnter(other);
    }
}
