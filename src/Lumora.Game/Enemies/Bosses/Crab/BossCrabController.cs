using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Crab;

/// <summary>The crab's states: the entry, then one state for each attack.</summary>
public enum EAttackStateBossCrab
{
    MoveStart = 0,
    Attack_Gun_Rocket = 1,
    Attack_Bullet_Snake = 2,
    Attack_Laze_Eyes = 3,
    Attack_Laze_Legs = 4,
    Attack_Bubble = 5,
    Attack_Spawn_Enemy = 6,
    Attack_Pincers = 7,
    Boss_Die = 8,
}

/// <summary>
/// The crab of the Crystal Abyss: an armoured crab with body plates, two pincers and six legs that each carry a beam.
/// It walks in from above, roams the upper screen and plays its seven attacks in shuffled passes: missile volleys,
/// snake bullets, eye beams, sweeping leg beams, bubbles, a brood of mini crabs and a pincer strike. Its body can be
/// hit only once every plate and pincer has fallen.
/// </summary>
public sealed class BossCrabController : CycleBoss, IValidated
{
    /// <summary>The shots of the attacks, by their place in the shot set.</summary>
    public const int FirstRocketShot = 0;
    public const int FirstSnakeShot = 6;
    public const int BubbleShot = 12;
    public const int ShotCount = 13;

    // Animator layers: 1 the walk, 5 to 7 the leg-beam stance, 8 the brood, 9 the bubbles, 10 the back's weapons.
    private const int LayerWalk = 1;
    private const int LayerLegsFirst = 5;
    private const int LayerLegsLast = 7;
    private const int LayerSpawn = 8;
    private const int LayerBubble = 9;
    private const int LayerBack = 10;

    // World units kept from the sides and the top by the roaming.
    private const float SideInset = 1;
    private const float TopInset = 1.5f;
    private const float LowestRoam = 2;

    /// <summary>Units a second of the roaming; the beam attacks raise it while they run.</summary>
    public float speedMoveRandom { get; private set; } = 1;

    public BossCrabController() => listAttackActions.AddRange([1, 2, 3, 4, 5, 7, 6]);

    protected override float RoamSpeed => speedMoveRandom;

    public override void InitInfor(InfoWave? infoWave)
    {
        speedMoveRandom = 1;
        base.InitInfor(infoWave);
    }

    public void ChangeMoveRandomSpeed(float speed) => speedMoveRandom = speed;

    public override Vector2 GetTargetMove() =>
        new(
            Dice.Range(PlayArea.Left + SideInset, PlayArea.Right - SideInset),
            Dice.Range(LowestRoam, PlayArea.Top - TopInset)
        );

    public override void ResetAnimation()
    {
        if (isDie || !Node.ActiveInHierarchy || animator is null)
            return;
        animator.SetWeight(LayerWalk, 1);
        for (int layer = LayerLegsFirst; layer <= LayerBack; layer++)
            animator.SetWeight(layer, 0);
    }

    public override void PlayAnimationAction(int state)
    {
        ResetAnimation();
        switch ((EAttackStateBossCrab)state)
        {
            case EAttackStateBossCrab.MoveStart:
                isStopMoving = false;
                animator?.SetWeight(LayerWalk, 1);
                animator?.Trigger("Body_Move");
                break;
            case EAttackStateBossCrab.Attack_Gun_Rocket
            or EAttackStateBossCrab.Attack_Bullet_Snake
            or EAttackStateBossCrab.Attack_Laze_Eyes:
                isStopMoving = false;
                animator?.SetWeight(LayerBack, 1);
                animator?.SetNumber("Body_Attack", state);
                break;
            case EAttackStateBossCrab.Attack_Laze_Legs:
                isStopMoving = false;
                animator?.SetWeight(LayerWalk, 0);
                for (int layer = LayerLegsFirst; layer <= LayerLegsLast; layer++)
                    animator?.SetWeight(layer, 1);
                animator?.SetNumber("Body_Attack", state);
                break;
            case EAttackStateBossCrab.Attack_Bubble:
                isStopMoving = false;
                animator?.SetWeight(LayerBubble, 1);
                animator?.Trigger("Bubble_Attack");
                break;
            case EAttackStateBossCrab.Attack_Spawn_Enemy:
                isStopMoving = true;
                animator?.SetWeight(LayerSpawn, 1);
                animator?.Trigger("Pincer_Spawn");
                break;
            case EAttackStateBossCrab.Attack_Pincers:
                isStopMoving = true;
                break;
        }
    }

    protected override void OnPartDestroyed(PartEnemy gun)
    {
        Game.poolController.SpawnFXExloision(gun.Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
    }

    public override void FXExploision() => dataExplosion.ActiveExplosion();

    void IValidated.Validate(ContentCheck check)
    {
        for (int id = 0; id <= (int)EAttackStateBossCrab.Attack_Pincers; id++)
            check.Require(FsmBoss.StateOf(id) is not null, $"the machine has no state {id}", nameof(FsmBoss));
        check.Require(animator is not null, "the crab needs its animator", nameof(animator));
        if (bulletController is null)
            check.Require(false, "the crab needs its shot set", nameof(bulletController));
        else
        {
            check.Require(
                bulletController.listWave.Count >= ShotCount,
                $"the shot set needs {ShotCount} shots",
                nameof(bulletController)
            );
            check.Require(
                bulletController.listWave.Count > BubbleShot
                    && bulletController.listWave[BubbleShot] is WaveBulletRandomAimingSpread,
                "shot 12 must be the bubble spread",
                nameof(bulletController)
            );
        }
    }
}
