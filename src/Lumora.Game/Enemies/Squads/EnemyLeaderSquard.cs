using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Squads;

/// <summary>
/// A boss that owns a fixed set of creeps: it makes them once, keeps them hidden, sends them into a formation and
/// later rearranges those still out into another. The boss decides when; <see cref="SquadController"/> says where.
/// </summary>
public abstract class EnemyLeaderSquard : BossAttackSequen
{
    // Seconds from sending a squad out to counting it as formed.
    private const float SquadFormsAfter = 2;

    /// <summary>Owns creeps of several kinds, as <see cref="listCreepTypeInfors"/> counts them, instead of one.</summary>
    public bool isUsingMultipleCreepType;

    public List<SpawnSquadCreepPositionData> listCreepTypeInfors = [];

    /// <summary>How many creeps it owns, less those that it has let go.</summary>
    [Range(0, 1000)]
    public int numCreepTotal;

    /// <summary>When above 0, each creep's hit points are this share of the leader's full hit points.</summary>
    [Range(0, 10)]
    public float ratioHpCreep;

    /// <summary>Seconds between two changes of formation.</summary>
    [Range(0, 600, AboveMin = true)]
    public float timeChangeTypeSquad = 5;

    /// <summary>The formations that it may change to.</summary>
    public List<SquadController.TypeSquad> typeSquadHas = [];

    /// <summary>The formation's first place and the room between two places, in world units.</summary>
    public Vector2 posStartSquard { get; set; }
    public float spaceEachElement_X { get; set; }
    public float spaceEachElement_Y { get; set; }

    /// <summary>The creeps, in the order in which they were made.</summary>
    public List<Creep> creeps { get; private set; } = [];

    /// <summary>Creeps of the last squad still alive.</summary>
    public int numCreepLife { get; set; }

    /// <summary>Set a while after a squad was sent out, once it stands.</summary>
    public bool CreepWasSquard { get; set; }

    /// <summary>A volley of the creeps is under way.</summary>
    public bool isCreepAttacking { get; set; }

    public bool isChangingSquad { get; set; }

    public SquadController.TypeSquad currentTypeSquad { get; set; }

    // Counts the squads sent out, so that a squad counts as formed only if no later one has been sent.
    private int squadRound;

    /// <summary>
    /// Makes the creeps, once for the leader's whole life in the pool: each from the enemy pool at the leader, set
    /// up with the leader's wave, bound, hidden. The leader's full hit points must be known by now.
    /// </summary>
    public virtual void SetUpSquard<T>(TypeEnemy typeCreep)
        where T : Creep
    {
        if (creeps.Count > 0)
            return;
        creeps = [];
        if (isUsingMultipleCreepType)
        {
            numCreepTotal = listCreepTypeInfors.Sum(info => info.quantity);
            foreach (var info in listCreepTypeInfors)
            {
                for (int i = 0; i < info.quantity; i++)
                    creeps.Add(MakeCreep(info.typeCreep));
            }
        }
        else
        {
            for (int i = 0; i < numCreepTotal; i++)
                creeps.Add(MakeCreep(typeCreep));
        }
        squadRound++;
        InitPositionSpawnCreep();
    }

    private Creep MakeCreep(TypeEnemy kind)
    {
        var creep = (Creep)Game.poolController.SpawnEnemy(kind, Node.Position);
        creep.InitInfor(infoWave);
        creep.SetLeader(this);
        if (ratioHpCreep > 0)
            creep.SetHitPoints(ratioHpCreep * hpMax);
        SetPosSpawn(creep, Node);
        creep.Node.SetActive(false);
        return creep;
    }

    /// <summary>Where a leader's creeps start from, if not from the leader itself.</summary>
    public virtual void InitPositionSpawnCreep() { }

    /// <summary>
    /// Sends hidden creeps into a formation, each from its spawn point to its place; the squad stands a while later.
    /// <paramref name="objectParam"/> holds the formation's values as <see cref="SquadController"/> lists them.
    /// </summary>
    public virtual void SpawnCreepToSquard(
        SquadController.TypeSquad typeSquard,
        SquadController.TypeMove typeMoveSquard,
        object[] objectParam
    )
    {
        SquadController.Build(SquadController.TypeCreateSquad.Spawn, typeSquard, objectParam, this);
        currentTypeSquad = typeSquard;
        numCreepLife = numCreepTotal;
        int round = ++squadRound;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (round == squadRound)
                    CreepWasSquard = true;
            },
            SquadFormsAfter
        );
    }

    /// <summary>Rearranges the creeps that are out into another formation.</summary>
    public virtual void ChangeSquard(
        SquadController.TypeSquad typeSquard,
        SquadController.TypeMove typeMoveSquard,
        object[] objectParam
    )
    {
        SquadController.Build(SquadController.TypeCreateSquad.ChangeSquad, typeSquard, objectParam, this);
        currentTypeSquad = typeSquard;
    }

    /// <summary>A creep of the squad has died.</summary>
    public void CreepDie() => numCreepLife--;

    public static void SetPosSpawn(Creep creep, Node posSpawn) => creep.posSpawn = posSpawn;

    /// <summary>The first creep that is hidden and still the leader's, or none.</summary>
    public T? GetCreep<T>()
        where T : Creep => creeps.OfType<T>().FirstOrDefault(creep => !creep.isLeaderDestroy && IsHidden(creep));

    public T? GetCreep<T>(TypeEnemy typeEnemy)
        where T : Creep =>
        creeps
            .OfType<T>()
            .FirstOrDefault(creep => creep.typeEnemy == typeEnemy && !creep.isLeaderDestroy && IsHidden(creep));

    /// <summary>Every creep that is out, in the order in which they were made.</summary>
    public List<T> GetCreepActive<T>()
        where T : Creep => [.. creeps.OfType<T>().Where(IsOut)];

    public List<T> GetCreepActive<T>(TypeEnemy typeEnemy)
        where T : Creep => [.. creeps.OfType<T>().Where(creep => creep.typeEnemy == typeEnemy && IsOut(creep))];

    /// <summary>Every creep of the kind that is hidden but alive.</summary>
    public List<T> GetCreepDeactiveAlive<T>(TypeEnemy typeEnemy)
        where T : Creep =>
        [.. creeps.OfType<T>().Where(creep => creep.typeEnemy == typeEnemy && !creep.isDie && IsHidden(creep))];

    /// <summary>Lets a creep go: it is never sent out again, and the leader owns one fewer.</summary>
    public void RemoveCreep<T>(T creep)
        where T : Creep
    {
        creep.isLeaderDestroy = true;
        numCreepTotal--;
    }

    /// <summary>
    /// Readies the squad for a new life of the leader from its pool: the hidden creeps are its own again, and each that
    /// is still out from the last life fights on by itself, its place taken by a new one. The leader owns its whole
    /// squad again.
    /// </summary>
    protected void ReclaimCreeps()
    {
        for (int i = 0; i < creeps.Count; i++)
        {
            var creep = creeps[i];
            if (IsHidden(creep))
            {
                creep.SetLeader(this);
                continue;
            }
            creep.isLeaderDestroy = true;
            creep.LeaveLeader();
            creeps[i] = MakeCreep(creep.typeEnemy);
        }
        numCreepTotal = creeps.Count;
        (numCreepLife, CreepWasSquard, isCreepAttacking, isChangingSquad) = (0, false, false, false);
        squadRound++;
    }

    /// <summary>Lets every creep go; those that are out fight on.</summary>
    protected void DetachCreeps()
    {
        foreach (var creep in creeps)
            creep.isLeaderDestroy = true;
    }

    public override void Die()
    {
        DetachCreeps();
        base.Die();
    }

    private static bool IsOut(Creep creep) => creep.IsAlive && creep.Node.ActiveSelf;

    private static bool IsHidden(Creep creep) => creep.IsAlive && !creep.Node.ActiveSelf;
}
