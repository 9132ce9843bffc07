using Lumora.Game.Enemies.Squads;

namespace Lumora.Game.Enemies.Bosses.BigBoss5;

/// <summary>
/// A creep of big boss 5: a cinder drone that flies out of its pod into the squad's formation and fires only when the
/// boss orders a volley. It can be hit only once it has reached its place.
/// </summary>
public sealed class GreepBigBoss5 : Creep
{
    /// <summary>Its hit box: off from its death until it next reaches a place of a formation.</summary>
    public Collider? collider;

    /// <summary>Its gun; a volley fires the first shot of the list.</summary>
    public MultiBulletController? bulletController;

    /// <summary>The volleys that it has fired, for whoever follows the fight.</summary>
    public int VolleysFired { get; private set; }

    private Action<object?>? onCommand;

    protected override void OnStart()
    {
        base.OnStart();
        onCommand = _ =>
        {
            if (Node.ActiveSelf)
                AttackShootBulletBase();
        };
        this.RegisterListener(EventID.BigBoss5CommandAttack, onCommand);
    }

    protected override void OnDestroy()
    {
        if (onCommand is not null && EventDispatcher.HasInstance)
            EventDispatcher.Instance.RemoveListener(EventID.BigBoss5CommandAttack, onCommand);
        base.OnDestroy();
    }

    /// <summary>Fires its first shot once, and the leader's volley is over.</summary>
    public void AttackShootBulletBase()
    {
        if (bulletController is { listWave.Count: > 0 })
        {
            bulletController.Shoot(0);
            VolleysFired++;
        }
        if (bossLeader is not null)
            bossLeader.isCreepAttacking = false;
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        bulletController?.InitBullet(this);
        hp = hpMax;
    }

    public override void Shoot() { }

    /// <summary>The jump to its place, at the end of which it can be hit; it stops every other move of its own.</summary>
    public override void MoveToSquardCurve(Vector2 desMove, float timeMove, Action? actionMoveDone) =>
        base.MoveToSquardCurve(
            desMove,
            timeMove,
            () =>
            {
                BattleShip.SetEnabled(collider, true);
                Tween.KillFor(Node);
            }
        );

    /// <summary>The glide to its place, at the end of which it can be hit.</summary>
    public override void MoveToSquardLine(Vector2 desMove, float timeMove, Action? actionMoveDone) =>
        base.MoveToSquardLine(desMove, timeMove, () => BattleShip.SetEnabled(collider, true));

    public override void Die()
    {
        BattleShip.SetEnabled(collider, false);
        base.Die();
    }
}
