namespace Lumora.Game.Enemies.Squads;

/// <summary>
/// An enemy that a squad leader owns: it neither moves nor fires by itself. The leader makes it once, hides it, and
/// sends it to a place of a formation; at its death it goes back to its spawn point, where the leader can send it out
/// again with the next squad.
/// </summary>
public class Creep : EnemyController
{
    /// <summary>World units that the curved move to a place rises above the straight line.</summary>
    [Range(0, 12.8)]
    public float jumPowerMoveCurve = 2;

    /// <summary>Seconds that every move to a place of a formation takes.</summary>
    [Range(0, 60, AboveMin = true)]
    public float speedMoveToSquard = 3;

    /// <summary>Keeps the hit points that its leader gave it through every later set-up.</summary>
    public bool gettHpFromLeader;

    /// <summary>What it returns to at its death: its leader, or a part of its leader.</summary>
    public Node? posSpawn { get; set; }

    /// <summary>Its place in the formation now.</summary>
    public Vector2 posInSquad { get; set; }

    public EnemyLeaderSquard? bossLeader { get; private set; }

    /// <summary>The move to its place, which its death stops.</summary>
    public Tween? tween { get; private set; }

    /// <summary>Its leader has died or let it go, and sends it out no more.</summary>
    public bool isLeaderDestroy { get; set; }

    /// <summary>
    /// The creep's own set-up: the numbers of its kind with the level's factor, none of the mode's or the wave's
    /// bonuses on its hit points, and no credit for its death.
    /// </summary>
    public override void InitInfor(InfoWave? infoWave)
    {
        var (keptHp, keptHpMax) = (hp, hpMax);
        base.InitInfor(infoWave);
        if (gettHpFromLeader && keptHpMax > 0)
            (hp, hpMax) = (keptHp, keptHpMax);
        else
        {
            hp = OwnHitPoints();
            hpMax = hp;
        }
        atk = enemyData.atk * (Game.shipController?.maxHp ?? 0) / 100;
        isSpawnByEnemy = true;
    }

    // The row's hit points with the level's factor; the row's alone if the level cannot say.
    private float OwnHitPoints()
    {
        try
        {
            return enemyData.hp * (1 + Game.GetHPConfig());
        }
        catch (Exception exception)
        {
            Log.ErrorOnce($"{Node.Path} keeps its base hit points: {exception.Message}");
            return enemyData.hp;
        }
    }

    /// <summary>Binds it to the leader that made it, which may send it out.</summary>
    public void SetLeader(EnemyLeaderSquard leader)
    {
        bossLeader = leader;
        isLeaderDestroy = false;
    }

    /// <summary>Its leader has a new life without it: it fights on alone, and its death is no longer the leader's.</summary>
    public void LeaveLeader() => bossLeader = null;

    /// <summary>The leader's hit points for it, which its later set-ups keep when it takes them from its leader.</summary>
    public void SetHitPoints(float hitPoints) => (hp, hpMax) = (hitPoints, hitPoints);

    /// <summary>A creep stays where its leader puts it.</summary>
    public override void Move(Vector2 dir) { }

    /// <summary>Jumps to its place in one arc, then runs <paramref name="actionMoveDone"/>.</summary>
    public virtual void MoveToSquardCurve(Vector2 desMove, float timeMove, Action? actionMoveDone)
    {
        tween?.Kill();
        tween = Node.TweenJump(desMove, jumPowerMoveCurve, timeMove).OnComplete(() => actionMoveDone?.Invoke());
    }

    /// <summary>Glides to its place, then runs <paramref name="actionMoveDone"/>.</summary>
    public virtual void MoveToSquardLine(Vector2 desMove, float timeMove, Action? actionMoveDone)
    {
        tween?.Kill();
        tween = Node.TweenMove(desMove, timeMove).OnComplete(() => actionMoveDone?.Invoke());
    }

    /// <summary>Tells its leader, stops where it was going and goes back to its spawn point, then dies as any enemy.</summary>
    public override void Die()
    {
        bossLeader?.CreepDie();
        if (posSpawn?.IfAlive is { } spawn)
            Node.Position = spawn.Position;
        tween?.Kill();
        tween = null;
        base.Die();
    }
}
