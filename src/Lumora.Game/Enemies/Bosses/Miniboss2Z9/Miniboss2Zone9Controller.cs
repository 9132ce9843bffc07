using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

/// <summary>
/// The second mini-boss of the Abandoned Mine, an ore hauler. It comes down behind a shield and plays a moving
/// three-bullet gun, four lasers that bounce off the walls and rocket bursts until the shield breaks; then it climbs off
/// the top of the screen and sends down its two part ships, which fight on their own. With both down it comes back
/// behind a second shield and adds its hand lasers and warned missile strikes; once that shield breaks it can be hurt.
/// Its machine and those of the part ships are set on their templates; each attack hands over to
/// <see cref="ChangState"/>, which draws the next from a bag.
/// </summary>
public partial class Miniboss2Zone9Controller : EnemyMoveStraight
{
    private const string StartTrigger = "start";
    private const string DieTrigger = "die";

    // Seconds from the death to the body's going dark, and to the wreck leaving for the pool.
    private const float VanishAfter = 3;
    private const float RemoveAfter = 4.5f;

    public static readonly int[] Phase1Attacks = [1, 2, 3];

    public required FSMBoss fsmController;

    /// <summary>The body's straight-line mover, which every move of the machine drives.</summary>
    public MoveLineAction moveLineBody { get; } = new();

    /// <summary>Shots 0 to 2 the three-bullet volley, 3 to 6 a rocket burst.</summary>
    public required MultiBulletController bulletController;

    /// <summary>The shield of both shielded phases; a part ship has one too, which stays down.</summary>
    public ShieldBoss2Z9? shieldBoss;

    /// <summary>Shields not yet broken.</summary>
    public int numberShield { get; set; }

    /// <summary>The climb off the screen has begun.</summary>
    public bool isChangeStateMoveOut { get; set; }

    /// <summary>No attack is drawn while it is set.</summary>
    public bool isStopChangeState { get; set; }

    /// <summary>The kinds of the two part ships, left first; the pool of each kind brings them.</summary>
    public List<TypeEnemy> listPartEnemy = [TypeEnemy.Miniboss2Zone9_Part, TypeEnemy.Miniboss2Zone9_Part];

    /// <summary>The part ships of this life, in the order they were sent down.</summary>
    public List<PartMiniboss2Zone9> listPartEnemyBoss { get; private set; } = [];

    /// <summary>The boss's wave, which the part ships are set up from.</summary>
    public InfoWave? info { get; private set; }

    /// <summary>Part ships still flying; two before they exist.</summary>
    public int countPartLive { get; set; }

    /// <summary>Degrees from straight down of the right and left hand lasers.</summary>
    public float angleGunRight = 38.8f;
    public float angleGunLeft = -38.8f;

    /// <summary>The first phase's bag itself, and the third phase's ids and bag.</summary>
    public List<int> listState1 = [.. Phase1Attacks];
    public List<int> listState2 = [1, 3, 4, 5];
    public List<int> listTmpState2 = [1, 3, 4, 5];

    /// <summary>A laser's hit, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float ratioDmgLaze = 0.06f;

    /// <summary>A laser's hit in hit points, from the aircraft of this life.</summary>
    public float dmgLaze { get; private set; }

    public Animator? animator;

    /// <summary>The body's second collider, switched with the first.</summary>
    public Collider? boxBody;

    public DataExplosion explosion = new();

    /// <summary>The warned missile strike, under "Bullet/".</summary>
    public Template? rocketWarningPrefab;

    /// <summary>The body that goes dark as the wreck burns out.</summary>
    public Node? model;

    /// <summary>Attacks started, by state id, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[8];

    protected override void OnCreate()
    {
        base.OnCreate();
        fsmController.Init(this);
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        info = infoWave;
        NewLife();
        fsmController.StartState((int)StateMiniboss2Zone9.MoveStart);
        bulletController.InitBullet(this);
        shieldBoss?.Hide();
        numberShield = 2;
        isChangeStateMoveOut = false;
        isStopChangeState = false;
        listPartEnemyBoss = [];
        countPartLive = 2;
        isCheckCollisionLaze = false;
        dmgLaze = ratioDmgLaze * (Game.shipController?.maxHp ?? 0);
        explosion.Init();
    }

    // What a life starts from, so that a boss that the pool brings back fights as the first did: its actions' flags,
    // their routines and timers, its lines and its body.
    private void NewLife()
    {
        foreach (var state in fsmController.stateMap.Values)
        {
            foreach (var action in state.actions)
            {
                action.StopRoutines();
                (action as Boss2Z9Action)?.NewLife();
            }
        }
        CancelCalls();
        time = 0;
        Array.Clear(Started);
        ActiveWarningLaze(false);
        ActiveLaze(false);
        model?.SetActive(true);
        moveLineBody.SetupBeforMove();
    }

    /// <summary>Never moved by the straight step: the machine's actions move it.</summary>
    public override void Move(Vector2 dir) { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        fsmController.UpdateState();
        foreach (var part in listPartEnemyBoss)
            part.fsmController.UpdateState();
        // Neither the shield nor the part ships are stepped by the level: their continuous hits are aged here.
        shieldBoss?.DamagePerSecond();
        foreach (var part in listPartEnemyBoss)
            part.DamagePerSecond();
        if (numberShield == 1 && !isChangeStateMoveOut)
        {
            isChangeStateMoveOut = true;
            fsmController.ChangeToStateId((int)StateMiniboss2Zone9.Boss_Move_Out);
            isStopChangeState = true;
        }
        if (isCheckCollisionLaze)
            CheckCollisionBouncingLasers();
    }

    /// <summary>Draws the next attack from the bag of the phase and starts it; the id asked for plays no part.</summary>
    public virtual void ChangState(int idState)
    {
        if (isStopChangeState)
            return;
        List<int> bag;
        if (countPartLive == 2)
        {
            bag = listState1;
            if (bag.Count == 0)
                bag.AddRange(Phase1Attacks);
        }
        else
        {
            bag = listTmpState2;
            if (bag.Count == 0)
                bag.AddRange(listState2);
        }
        ChangeToDrawn(bag);
    }

    protected void ChangeToDrawn(List<int> bag)
    {
        int id = bag[Dice.Range(0, bag.Count)];
        bag.Remove(id);
        fsmController.ChangeToStateId(id);
    }

    /// <summary>Counts an attack as it starts.</summary>
    public void NoteStarted(StateMiniboss2Zone9 state) => Started[(int)state]++;

    public void TriggerStart() => animator?.Trigger(StartTrigger);

    public virtual bool IsCheckCollisonLaze() => true;

    /// <summary>Whether it can be hurt: not while any shield is still to break.</summary>
    protected virtual bool IsShielded => numberShield > 0;

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!IsShielded)
            base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>Switches both of the body's colliders.</summary>
    public void ActiveBox(bool isActive)
    {
        BattleShip.SetEnabled(col, isActive);
        BattleShip.SetEnabled(boxBody, isActive);
    }

    /// <summary>
    /// Sends down the two part ships from the top of the screen, from the pools of their kinds. They are set up from
    /// the boss's wave and brought by it, so they count for no mission; the level never lists or steps them.
    /// </summary>
    public void SpawnEnemy()
    {
        for (int i = 0; i < listPartEnemy.Count; i++)
        {
            var part = (PartMiniboss2Zone9)Game.poolController.SpawnEnemy(listPartEnemy[i], Node.Position);
            part.Node.Angle = 0;
            part.isPartLeft = i == 0;
            part.InitInfor(info);
            part.isSpawnByEnemy = true;
            part.Init(this);
            listPartEnemyBoss.Add(part);
        }
    }

    /// <summary>One part ship is down; with the second, the boss comes back behind its second shield.</summary>
    public void CheckDiePart()
    {
        countPartLive--;
        if (countPartLive != 0)
            return;
        fsmController.StartState((int)StateMiniboss2Zone9.MoveStart);
        shieldBoss?.ActiveShield(this);
        ActiveBox(true);
        isStopChangeState = false;
    }

    public override void FXExploision() => explosion.ActiveExplosion();

    /// <summary>
    /// Pays and counts the kill before the level's test for victory, which comes at once. The wreck stays listed and
    /// burns for a while, then leaves for the pool.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        isCheckCollisionLaze = false;
        PayForKill();
        animator?.Trigger(DieTrigger);
        fsmController.ChangeToStateId((int)StateMiniboss2Zone9.Boss_Die);
        isStopChangeState = true;
        Game.RemoveEnemy(this, false);
        ActiveBox(false);
        ShakeCamera();
        CallAfter(VanishAfter, () => model?.SetActive(false));
        CallAfter(RemoveAfter, () => Game.RemoveEnemy(this, true));
    }
}
