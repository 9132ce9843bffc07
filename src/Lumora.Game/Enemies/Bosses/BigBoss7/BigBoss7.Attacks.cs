using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Bullets.Hostile.Hazards;

namespace Lumora.Game.Enemies.Bosses.BigBoss7;

// The core's five attacks.
public sealed partial class BigBoss7
{
    // Seconds between the volleys and steps of the attacks.
    private const float Gap = 1;
    private const float SineGap = 2;
    private const float HeadEndDelay = 0.5f;

    /// <summary>Seconds between the steps of a laser-sequence pattern.</summary>
    [Range(0, 10)]
    public float timeDelayShootLaser = 0.2f;

    /// <summary>The order of the four laser-sequence patterns.</summary>
    public int[] laserSpawnIndex { get; private set; } = [1, 2, 3, 4];

    public int currentIndexSpawn { get; private set; }

    /// <summary>Tenths of a percent of the aircraft's hit points, for each sequence laser.</summary>
    public float damageLaserSequence = 10;

    /// <summary>The five sequence lasers, numbered 1 to 5.</summary>
    public List<LaserBoss> lasersSequence = [];

    /// <summary>The head lasers; each one's first child is its beam.</summary>
    public List<Animator> lasersHead = [];

    [Range(0, 10)]
    public float timeDelayShootLaserHead = 0.5f;

    public int numTurnBulletShazam = 3;
    public float speedShazam = 5;

    /// <summary>Percent of the aircraft's maximum hit points.</summary>
    public float damageShazam = 10;
    public float timeLifeShazam = 3;
    public float radiusShazamExplosinon = 2.5f;

    public List<BulletMoveSinController> gunShootSin = [];
    public float damageBulletSin = 5;
    public float speedBulletSin = 5;
    public int numShootSin = 3;

    public int numShootCircle = 3;

    /// <summary>The two circling guns: the first fires on side −1, the second on side +1.</summary>
    public List<BulletMoveCircleBigBoss7Controller> gunShootCricle = [];
    public float damageBulletCricle = 5;
    public float speedBulletCricle = 5;

    public int numShootRocketFollow = 2;
    public List<MultiBulletController> posShootRocket = [];
    public float speedBulletFollow = 5;

    /// <summary>A homing rocket's damage, a share of the aircraft's hull, and the seconds that it homes.</summary>
    public float damageRocket = 10;
    public float timeFolowRocket = 3;

    private void SetUpGuns()
    {
        foreach (var laser in lasersSequence)
        {
            laser.m_atk = damageLaserSequence;
            laser.Node.SetActive(false);
        }
        foreach (var head in lasersHead)
        {
            head.Node.SetActive(false);
            FirstChild(head.Node)?.SetActive(false);
        }
        if (speedBulletSin > 0)
            speedBulletSin = -speedBulletSin;
        foreach (var gun in gunShootSin)
            gun.Init(speedBulletSin, damageBulletSin, true);
        foreach (var gun in gunShootCricle)
            gun.Init(speedBulletCricle, damageBulletCricle);
        foreach (var launcher in posShootRocket)
        {
            launcher.InitBullet(this, false);
            if (launcher.listWave.Count > 0)
                ArmRockets(launcher.listWave[0], speedBulletFollow, damageRocket, timeFolowRocket);
        }
    }

    /// <summary>Gives a launcher's first shot its speed and damage, and its homing rockets the time that they home.</summary>
    internal static void ArmRockets(PyxBaseShot shot, float speed, float damage, float homing)
    {
        shot.m_bulletSpeed = speed;
        shot.SetDamage(damage);
        if (shot is WaveBulletEnemyBase3 salvo)
            salvo.timeFollow = homing;
    }

    private static Node? FirstChild(Node node) => node.Children.Count > 0 ? node.Children[0] : null;

    /// <summary>A step of an attack, after some game time, unless the boss has died or begun a new life by then.</summary>
    private void After(float seconds, Action step)
    {
        int now = life;
        CallAfter(
            seconds,
            () =>
            {
                if (life == now && !isDie)
                    step();
            }
        );
    }

    private void EndAttack()
    {
        isShooting = false;
        ChangeStateAttack();
    }

    // Id 0: the five lasers of the core flash in one of four patterns.
    private IEnumerator<Wait> LaserSequence(int pattern)
    {
        int now = life;
        var steps = LaserPatterns[pattern - 1];
        for (int i = 0; i < steps.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(timeDelayShootLaser);
            if (life != now || isDie)
                yield break;
            foreach (int laser in steps[i])
                SetSequenceLaser(Math.Abs(laser), laser > 0);
        }
        ChangeSequenceIndexs();
        ChangeStateAttack();
        isShooting = false;
    }

    // Each pattern's steps: n starts laser n, −n ends it; an empty step holds.
    public static readonly int[][][] LaserPatterns =
    [
        [
            [1],
            [2, -1],
            [3, -2],
            [4, -3],
            [5, -4],
            [-5],
        ],
        [
            [5],
            [4, -5],
            [3, -4],
            [2, -3],
            [1, -2],
            [-1],
        ],
        [
            [1, 5],
            [-1, -5, 3],
            [],
            [-3, 2, 4],
            [-2, -4],
        ],
        [
            [2, 4],
            [-2, -4, 1, 5],
            [],
            [-1, -5, 3],
            [-3],
        ],
    ];

    private void SetSequenceLaser(int number, bool isOn)
    {
        animator?.Trigger((isOn ? "LaserStart_" : "LaserEnd_") + number);
        if (number <= lasersSequence.Count)
            lasersSequence[number - 1].Node.SetActive(isOn);
    }

    /// <summary>On to the next laser pattern; after the fourth, a new order of the four.</summary>
    public void ChangeSequenceIndexs()
    {
        currentIndexSpawn++;
        if (currentIndexSpawn < laserSpawnIndex.Length)
            return;
        laserSpawnIndex = Helper.DisruptiveArrayInt(laserSpawnIndex);
        currentIndexSpawn = 0;
    }

    // Id 1: the head lasers burn one after another while bombs of energy fall about the screen.
    private void HeadLasers()
    {
        animator?.Trigger("HeadAttack_Start");
        HeadLaser(0);
        Shazam(0);
    }

    private void HeadLaser(int index)
    {
        if (index >= lasersHead.Count)
        {
            After(
                HeadEndDelay,
                () =>
                {
                    isShooting = false;
                    ChangeStateAttack();
                    foreach (var head in lasersHead)
                        head.Node.SetActive(false);
                    animator?.Trigger("HeadAttack_End");
                }
            );
            return;
        }
        var laser = lasersHead[index];
        laser.Node.SetActive(true);
        FirstChild(laser.Node)?.SetActive(true);
        After(
            timeDelayShootLaserHead,
            () =>
            {
                FirstChild(laser.Node)?.SetActive(false);
                laser.Trigger("End");
                HeadLaser(index + 1);
            }
        );
    }

    private void Shazam(int turn)
    {
        if (turn >= numTurnBulletShazam)
            return;
        animator?.Trigger("BodyAttack");
        float x = Dice.Range(ScreenPoint.X(0.1f), ScreenPoint.X(0.9f));
        var at = new Vector2(x, Dice.Range(ScreenPoint.Y(0.15f), ScreenPoint.Y(0.6f)));
        Game.poolController.GetPoolBulletShazamD2(at, BulletShazamD2.NameBullet)
            .Init(damageShazam, timeLifeShazam, speedShazam, radiusShazamExplosinon);
        After(Gap, () => Shazam(turn + 1));
    }

    // Id 2: the arms sweep fans of bullets about the middle of the screen.
    private void CircleBullets(int volley)
    {
        if (volley >= numShootCircle)
        {
            animator?.Trigger("ArmAtk_End");
            After(Gap, EndAttack);
            return;
        }
        if (volley == 0)
            animator?.Trigger("ArmAtk");
        for (int i = 0; i < gunShootCricle.Count; i++)
            gunShootCricle[i].Shoot(pointCT, gunShootCricle[i].Node.Position, i == 0 ? -1 : 1);
        After(Gap, () => CircleBullets(volley + 1));
    }

    // Id 3: volleys of homing rockets from every launcher.
    private void Rockets(int volley)
    {
        if (volley >= numShootRocketFollow)
        {
            EndAttack();
            animator?.Trigger("RocketAttack_End");
            return;
        }
        foreach (var launcher in posShootRocket)
            launcher.Shoot();
        After(Gap, () => Rockets(volley + 1));
    }

    // Id 4: strings of weaving bullets from the sine guns.
    private void SineBullets(int volley)
    {
        if (volley >= numShootSin)
        {
            After(Gap, EndAttack);
            return;
        }
        animator?.Trigger("GunAtk");
        foreach (var gun in gunShootSin)
            gun.Shoot();
        After(SineGap, () => SineBullets(volley + 1));
    }

    // A dead boss attacks no more: its beams go out with it.
    private void EndAttacksAtDeath()
    {
        CancelCalls();
        foreach (var laser in lasersSequence)
            laser.Node.SetActive(false);
        foreach (var head in lasersHead)
            head.Node.SetActive(false);
        FxAttack?.SetActive(false);
    }
}
