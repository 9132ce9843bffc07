namespace Lumora.Game.Enemies;

/// <summary>What every enemy, gun part and boss shares. The level steps it while it is on the list of enemies.</summary>
public partial class EnemyController : BaseEnemy, IHealth
{
    /// <summary>How far below the screen an enemy or a wreck is taken away.</summary>
    public const float RemovalDepth = 2;

    /// <summary>The lowest strip of the screen, in units, in which it neither shoots nor takes hits.</summary>
    [Range(0, 12.8)]
    public float ceaseFireStrip = 1;

    /// <summary>Coins that a lucky death lets fall.</summary>
    public int numberCoinSpawn = 1;

    public TypeEnemy typeEnemy;

    /// <summary>The main collider, switched on as each life begins.</summary>
    public Collider? col;

    /// <summary>The hit-point bar, hidden until the first hit, and its fill, whose x scale is the share left.</summary>
    public Node? g_Hp;
    public Node? progressHp;

    /// <summary>The part that turns along the path or towards the aircraft.</summary>
    public Node? rotationEnemy;

    /// <summary>After each hit that counts, further hits are refused for <see cref="timeDelayTakeDamage"/> seconds.</summary>
    public bool isTakeDamageDelay;
    public float timeDelayTakeDamage = 0.5f;

    public InfoWave? infoWave { get; private set; }
    public EnemyData enemyData { get; private set; } = null!;

    /// <summary>The path mover of a path enemy, once it has one.</summary>
    public SplineAnimator? splineAnimator { get; set; }

    /// <summary>The chance, in percent, that a shot which is due is fired.</summary>
    public float shootPercent { get; set; }

    /// <summary>Brought by another enemy, and so counted neither for missions nor for victory.</summary>
    public bool isSpawnByEnemy { get; set; }

    /// <summary>Carries its wave's drops, which fall as its hit points pass their thresholds.</summary>
    public bool isDropItem { get; set; }
    public List<ItemDrop> listItemDrop { get; set; } = [];
    public int indexItemDrop { get; set; }

    /// <summary>The bar's scale when full.</summary>
    public Vector2 scaleHp { get; set; } = Vector2.One;

    /// <summary>A hit has just counted, and the next ones wait.</summary>
    public bool isHasTakeDamage { get; set; }

    protected static GameController Game => GameController.Instance;

    public override void UpdateEnemy(Vector2 dir)
    {
        Move(dir);
        if (isCheckEnemyShoot())
            Shoot();
        CheckEnemyOutScreen();
    }

    public override void Move(Vector2 dir) { }

    public override void Shoot() { }

    public virtual void FixUpdateEnemy() => Move();

    /// <summary>The movement of a physics step.</summary>
    public virtual void Move() { }

    /// <summary>Makes the bullets that this enemy will need. The pool calls it before the fight.</summary>
    public virtual void PoolBullet() { }

    /// <summary>Told by one of its gun parts that the part is destroyed.</summary>
    public virtual void UpdateListGun(PartEnemy gun) { }

    /// <summary>Whether it is on screen. Only then does it shoot and take contacts.</summary>
    public bool isCheckEnemyShoot() =>
        Helper.isCheckEnemyTarget(Node.Position) && Node.Position.Y >= PlayArea.Bottom + ceaseFireStrip;

    /// <summary>The seconds that the gun's timer has run since the last shot.</summary>
    public float tmpTimeShot { get; protected set; }

    /// <summary>Readies a gun that fires every <see cref="timeShoot"/>; the first shot comes a third of an interval in.</summary>
    protected void InitTimedGun(BaseBulletController gun)
    {
        gun.InitBullet(this);
        tmpTimeShot = timeShoot * 2 / 3;
    }

    /// <summary>
    /// The rule of every enemy gun: the timer runs while <see cref="Shoot"/> runs, which is only on screen, and each time
    /// it passes the interval the shot is fired with the chance of <see cref="shootPercent"/>.
    /// </summary>
    protected bool IsShotDue()
    {
        float timer = tmpTimeShot;
        bool isDue = IsShotDue(ref timer, timeShoot);
        tmpTimeShot = timer;
        return isDue;
    }

    /// <summary>The same rule on a timer and interval of the enemy's own.</summary>
    protected bool IsShotDue(ref float timer, float interval)
    {
        timer += Clock.Delta;
        if (timer <= interval)
            return false;
        timer = 0;
        return shootPercent > Dice.Range(0, 100);
    }

    /// <summary>Takes it away once it is well below the screen. Those that leave by the top or sides stay.</summary>
    public virtual void CheckEnemyOutScreen()
    {
        if (Node.Position.Y < PlayArea.Bottom - RemovalDepth)
            Game.RemoveEnemy(this, true);
    }
}
