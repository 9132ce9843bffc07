namespace Lumora.Game.Enemies;

/// <summary>What every enemy, gun part and boss shares. The level steps it while it is on the list of enemies.</summary>
public partial class EnemyController : BaseEnemy
{
    /// <summary>How far below the screen an enemy or a wreck is taken away.</summary>
    public const float RemovalDepth = 2;

    // The lowest strip of the screen, in which enemies neither shoot nor take hits.
    private const float CeaseFireStrip = 1;

    public TypeEnemy typeEnemy;
    public Collider? col;

    /// <summary>The part that turns along the path or towards the aircraft.</summary>
    public Node? rotationEnemy;

    public EnemyData enemyData { get; private set; } = null!;

    /// <summary>The chance, in percent, that a shot which is due is fired.</summary>
    public float shootPercent { get; set; }

    /// <summary>Brought by another enemy, and so counted neither for missions nor for victory.</summary>
    public bool isSpawnByEnemy { get; set; }

    public bool isDropItem { get; set; }

    /// <summary>What this enemy lets fall as it is shot down, when it carries its wave's drops.</summary>
    public List<ItemDrop> listItemDrop { get; set; } = [];

    /// <summary>Takes the numbers of its kind, raised by those of its wave. A bonus of 1 doubles the stat.</summary>
    public virtual void InitInfor(InfoWave infoWave)
    {
        enemyData = Manager.listDataEnemys.enemyData[(int)typeEnemy];
        hpMax = hp = enemyData.hp + enemyData.hp * infoWave.HPBonus;
        atk = enemyData.atk + enemyData.atk * infoWave.pathDamageBonus;
        moveSpeed = enemyData.moveSpeed;
        bulletSpeed = enemyData.bulletSpeed;
        timeShoot = enemyData.timeShoot * (1 + infoWave.timeShotBonus);
        (score, coin, isDie) = (enemyData.score, enemyData.coin, false);
        shootPercent = infoWave.shootPercent;
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        Move(dir);
        if (isCheckEnemyShoot())
            Shoot();
    }

    public override void Move(Vector2 dir) { }

    public override void Shoot() { }

    public virtual void FixUpdateEnemy() => Move();

    /// <summary>The movement of a physics step.</summary>
    public virtual void Move() { }

    /// <summary>Makes the bullets that this enemy will need. The pool calls it before the fight.</summary>
    public virtual void PoolBullet() { }

    /// <summary>Whether it is on screen. Only then does it shoot and take contacts.</summary>
    public bool isCheckEnemyShoot() =>
        Helper.isCheckEnemyTarget(Node.Position) && Node.Position.Y >= PlayArea.Bottom + CeaseFireStrip;
}
