using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Q1;

/// <summary>The kind of the third hand's splitting bullets: their split square or along the diagonals.</summary>
public enum TypeHand3Attack
{
    C_GunSmall = 0,
    X_GunSmall = 1,
}

/// <summary>The entry: a glide to the middle of the screen, which starts the first attack as it arrives.</summary>
public sealed class Q1MoveStartAction(FSMState owner, MinibossQ1Controller controller) : FSMAction(owner)
{
    public MinibossQ1Controller controller { get; } = controller;

    public override void OnEnter() => controller.ClearMove();

    public override void OnUpdate() =>
        controller.MoveToTarget(controller.Node, Vector2.Zero, controller.timeMove, controller.EndMoveStart);
}

/// <summary>The first hand fires its whole gun five times over in one frame; the next attack comes after 5 s.</summary>
public sealed class Hand1AttackAction(FSMState owner, MinibossQ1Controller controller) : FSMAction(owner)
{
    private const int Volleys = 5;

    public MinibossQ1Controller controller { get; } = controller;

    public override void OnEnter()
    {
        if (controller.listGuns[MinibossQ1Controller.IndexHand1] is PartHand1 hand)
        {
            for (int volley = 0; volley < Volleys; volley++)
                hand.HandAttack();
        }
        controller.SetAnimation(MinibossQ1Controller.AniGunShoot, true);
        controller.ChangeStateAfter(controller.timeHand1Attack);
    }

    public override void OnExit() => controller.SetAnimation(MinibossQ1Controller.AniGunShoot, false);
}

/// <summary>The second hand's rack fires its rockets one by one; the next attack comes after 4 s.</summary>
public sealed class Hand2AttackAction(FSMState owner, MinibossQ1Controller controller) : FSMAction(owner)
{
    public MinibossQ1Controller controller { get; } = controller;

    public override void OnEnter()
    {
        if (controller.listGuns[MinibossQ1Controller.IndexHand2] is PartHand1 hand)
            hand.HandAttack();
        controller.SetAnimation(MinibossQ1Controller.AniGunRocket, true);
        controller.ChangeStateAfter(controller.timeHand2Attack);
    }

    public override void OnExit() => controller.SetAnimation(MinibossQ1Controller.AniGunRocket, false);
}

/// <summary>
/// The third hand drops a splitting bullet from each of the boss's five launch points, all of one kind drawn at random;
/// the next attack comes after 4 s.
/// </summary>
public sealed class Hand3AttackAction(FSMState owner, MinibossQ1Controller controller) : FSMAction(owner)
{
    // A launched bullet splits after a whole number of units from 4 to 6.
    private const int LeastSplit = 4;
    private const int MostSplit = 6;

    public MinibossQ1Controller controller { get; } = controller;

    public TypeHand3Attack type { get; private set; }

    /// <summary>Damage of a launched bullet, in percent of the aircraft's full hit points.</summary>
    public float dmg => controller.dmgHand3;

    public override void OnEnter()
    {
        type = (TypeHand3Attack)Dice.Range(0, 2);
        Fire();
        controller.ChangeStateAfter(controller.timeHand3Attack);
        controller.SetAnimation(MinibossQ1Controller.AniGunShoot, true);
    }

    public override void OnExit() => controller.SetAnimation(MinibossQ1Controller.AniGunShoot, false);

    private void Fire()
    {
        var game = GameController.Instance;
        if (!game.isActionIngame)
            return;
        var kind =
            type == TypeHand3Attack.C_GunSmall
                ? BulletGunSmallMiniBossG1.TypeBullet.C
                : BulletGunSmallMiniBossG1.TypeBullet.X;
        foreach (var point in controller.listTransPosShootHand3)
        {
            var bullet = game.poolController.SpawnBulletHand3Q1(point.Position);
            float split = Dice.Range(LeastSplit, MostSplit + 1);
            bullet.Init(Vector2.Down, true, split, kind, 0);
            bullet.SetUpInfo(dmg);
        }
    }
}

/// <summary>
/// Each standing small gun fires in turn, <see cref="timeShoot"/> apart, while all of them follow the aircraft; the
/// next attack comes one interval after the last gun's turn.
/// </summary>
public sealed class GunSmallAttackAction(FSMState owner, MinibossQ1Controller controller) : FSMAction(owner)
{
    public MinibossQ1Controller controller { get; } = controller;

    /// <summary>Seconds between two guns' turns.</summary>
    public float timeShoot => controller.timeShootGunSmall;

    /// <summary>The length of this attack, reckoned from the guns that stood as it began.</summary>
    public float timeToChangeState { get; private set; }

    public override void OnEnter()
    {
        controller.Run(Fire());
        int standing = 0;
        ForEachStandingGun(_ => standing++);
        timeToChangeState = timeShoot * standing + timeShoot;
        controller.ChangeStateAfter(timeToChangeState);
    }

    public override void OnUpdate() => ForEachStandingGun(gun => gun.RotationToShip());

    private IEnumerator<Wait> Fire()
    {
        var guns = controller.listGuns;
        for (int index = MinibossQ1Controller.IndexFirstGunSmall; index < guns.Count; index++)
        {
            if (!guns[index].Node.ActiveSelf || guns[index] is not PartGunQ1 gun)
                continue;
            gun.Attack();
            yield return Wait.Seconds(timeShoot);
        }
    }

    private void ForEachStandingGun(Action<PartEnemy> act)
    {
        var guns = controller.listGuns;
        for (int index = MinibossQ1Controller.IndexFirstGunSmall; index < guns.Count; index++)
        {
            if (guns[index].Node.ActiveSelf)
                act(guns[index]);
        }
    }
}

/// <summary>The body gun, the gear wave and the eight-way burst in turn; the next attack comes after 4 s.</summary>
public sealed class BodyBossAttackAction(FSMState owner, MinibossQ1Controller controller) : FSMAction(owner)
{
    public MinibossQ1Controller controller { get; } = controller;

    /// <summary>Set when the next body attack is the eight-way burst.</summary>
    public bool isShoot8Dir { get; set; }

    public override void OnEnter()
    {
        if (controller.isDie)
            return;
        if (isShoot8Dir)
        {
            isShoot8Dir = false;
            controller.BodyShootBullet8Dir();
            controller.SetAnimation(MinibossQ1Controller.AniLightShoot, true);
        }
        else
        {
            isShoot8Dir = true;
            controller.BodyShootWave2();
            controller.SetAnimation(MinibossQ1Controller.AniLightShootGear, true);
        }
        controller.ChangeStateAfter(controller.timeBodyAttack);
    }

    public override void OnExit()
    {
        controller.SetAnimation(MinibossQ1Controller.AniLightShoot, false);
        controller.SetAnimation(MinibossQ1Controller.AniLightShootGear, false);
    }
}
