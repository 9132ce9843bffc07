using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Enemies.Bosses.Z1;

// The head's three attacks, each on its own timer that runs while it is idle: eddy shots and homing darts walking down
// the chain, volleys of the segments with hand guns, and, while the head lives, a fan aimed back along its heading.
public sealed partial class MiniBossZ1Controller
{
    private const int HandPlaces = 4;

    // Degrees from straight down of the three darts of a segment.
    private static readonly float[] dartTurns = [60, 180, 300];

    /// <summary>The segments, and their eddy guns by index; a dying segment takes its gun out of the list.</summary>
    public List<PartMiniBossZ1> partTails = [];
    public List<BulletController> bulletEddyController = [];

    /// <summary>Seconds between segment attacks, and after each segment's shot.</summary>
    public float timeAttackPartTals = 6;
    public float timeSpaceShootPartTails = 1;

    /// <summary>The segments that carry hand guns, at most four; a dying segment leaves it.</summary>
    public List<PartMiniBossZ1> partTailsHasGun = [];

    /// <summary>Seconds between hand attacks, and after each hand segment's volley.</summary>
    public float timeDelayShootTailHands = 1;
    public float timeSpaceShootTailHands = 1;

    /// <summary>Seconds between two head attacks, and the length of one.</summary>
    public float timeDelayShootHead = 3;
    public float durationShootAEBullet4 = 5;

    /// <summary>The head's gun, whose shot is turned to fire back along the head's heading.</summary>
    public BulletController? bulletControllerAEBullet4;

    /// <summary>Damage, in percent of the aircraft's maximum hit points, and homing times in seconds.</summary>
    public float damageBulletEddy = 5;
    public float damageBulletSword = 5;
    public float timeFolowTargetBulletSword = 1.5f;
    public float damageBulletTankT1 = 5;
    public float damageBulletWithTarget = 5;
    public float damageBulletFand = 5;
    public float damageBulletRocketFolowInLastTail = 5;
    public float timeFolowTRocketInLastTail = 1.5f;

    /// <summary>1: even segments fire eddy shots and odd ones darts; 2 the other way round.</summary>
    public int currentGunShoot { get; private set; } = 1;
    public bool isShootingPartTails { get; private set; }
    public float tmpTimeAttackPartTails { get; private set; }
    public bool isShootingTailHand { get; private set; }
    public float tmpTimeShootTailHands { get; private set; }
    public int randomShootTailHands { get; private set; }
    public bool isShootingHead { get; private set; }
    public float tmpTimeShootHead { get; private set; }

    /// <summary>Eddy shots, dart triples, hand volleys and head fans fired, for whoever follows the fight.</summary>
    public (int Eddies, int Darts, int Hands, int Fans) Fired { get; private set; }

    private void ResetAttacks()
    {
        isShootingPartTails = isShootingTailHand = isShootingHead = false;
        (tmpTimeAttackPartTails, tmpTimeShootTailHands, tmpTimeShootHead) = (0, 0, 0);
        randomShootTailHands = 0;
    }

    private void InitGuns()
    {
        foreach (var gun in bulletEddyController)
        {
            gun.InitBullet(this);
            SetDamage(gun, damageBulletEddy);
        }
        if (bulletControllerAEBullet4 is not null)
        {
            bulletControllerAEBullet4.InitBullet(this);
            SetDamage(bulletControllerAEBullet4, damageBulletFand);
            bulletControllerAEBullet4.Node.SetActive(false);
        }
    }

    private static void SetDamage(BulletController gun, float damage) => gun.bullet.SetDamage(damage);

    public override void Shoot()
    {
        if (!isShootingPartTails)
        {
            tmpTimeAttackPartTails += Clock.Delta;
            if (tmpTimeAttackPartTails >= timeAttackPartTals)
            {
                tmpTimeAttackPartTails = 0;
                isShootingPartTails = true;
                Run(AttackTails());
            }
        }
        if (!isShootingTailHand)
        {
            tmpTimeShootTailHands += Clock.Delta;
            if (tmpTimeShootTailHands >= timeDelayShootTailHands)
            {
                tmpTimeShootTailHands = 0;
                isShootingTailHand = true;
                randomShootTailHands = Dice.Range(0, 100);
                Run(randomShootTailHands > 50 ? ShootHandTail_BulletT1() : ShootHandTail_BulletBase3());
            }
        }
        if (isDie)
            return;
        if (isShootingHead)
        {
            ShootAEWave4();
            return;
        }
        tmpTimeShootHead += Clock.Delta;
        if (tmpTimeShootHead < timeDelayShootHead)
            return;
        tmpTimeShootHead = 0;
        isShootingHead = true;
        Run(WaitToStopAEWave4());
    }

    // Shots wait for play to run: a paused game holds an attack at its current shot.
    private static Wait? HoldWhilePaused() => Game.State == GameState.InGame ? null : Wait.Frame;

    private IEnumerator<Wait> AttackTails()
    {
        for (int i = 0; i < bulletEddyController.Count; i++)
        {
            while (HoldWhilePaused() is { } hold)
                yield return hold;
            bool isEven = i % 2 == 0;
            if (isEven == (currentGunShoot == 1))
                PartTailAttack_BulletEddy(i);
            else
                PartTailAttack_DartsFolow(i);
            yield return Wait.Seconds(timeSpaceShootPartTails);
        }
        isShootingPartTails = false;
        currentGunShoot = currentGunShoot == 1 ? 2 : 1;
    }

    private void PartTailAttack_BulletEddy(int indexTail)
    {
        if (indexTail >= partTails.Count || partTails[indexTail].isDie || indexTail >= bulletEddyController.Count)
            return;
        bulletEddyController[indexTail].Shoot();
        Fired = Fired with { Eddies = Fired.Eddies + 1 };
    }

    private void PartTailAttack_DartsFolow(int indexTail)
    {
        if (indexTail >= partTails.Count || partTails[indexTail].isDie || indexTail >= bulletEddyController.Count)
            return;
        var at = bulletEddyController[indexTail].Node.Position;
        var down = new Vector2(0, -1);
        foreach (float turn in dartTurns)
        {
            var direction = Helper.GetDirectionFromAngle_2(down, turn, at);
            var dart = Game.poolController.GetPoolBulletRocketFolow(at, "DartsFolow");
            dart.Init(at + direction, Game.shipController?.Node, false);
            dart.Node.Angle = direction.Angle - 90;
            dart.SetUpInforBullet(damageBulletSword, timeFolowTargetBulletSword, 0);
        }
        Fired = Fired with { Darts = Fired.Darts + 1 };
    }

    // The hand segments fire one after another in a shuffled order.
    private PartMiniBossZ1?[] ShuffledHands()
    {
        var places = new PartMiniBossZ1?[HandPlaces];
        for (int i = 0; i < HandPlaces && i < partTailsHasGun.Count; i++)
            places[i] = partTailsHasGun[i];
        return Helper.DisruptiveArray(places);
    }

    private IEnumerator<Wait> ShootHandTail_BulletT1()
    {
        foreach (var hand in ShuffledHands())
        {
            if (hand is null || hand.isDie)
                continue;
            while (HoldWhilePaused() is { } hold)
                yield return hold;
            hand.ShootBulletT1();
            Fired = Fired with { Hands = Fired.Hands + 1 };
            yield return Wait.Seconds(timeSpaceShootTailHands);
        }
        isShootingTailHand = false;
    }

    private IEnumerator<Wait> ShootHandTail_BulletBase3()
    {
        foreach (var hand in ShuffledHands())
        {
            if (hand is null || hand.isDie)
                continue;
            while (HoldWhilePaused() is { } hold)
                yield return hold;
            hand.Run(hand.ShootBulletBase3());
            Fired = Fired with { Hands = Fired.Hands + 1 };
            yield return Wait.Seconds(timeSpaceShootTailHands);
        }
        isShootingTailHand = false;
    }

    private IEnumerator<Wait> WaitToStopAEWave4()
    {
        if (animHead is not null)
        {
            animHead.SetWeight(3, 1);
            animHead.SetFlag(StopAttackFlag, false);
        }
        Fired = Fired with { Fans = Fired.Fans + 1 };
        yield return Wait.Seconds(durationShootAEBullet4);
        isShootingHead = false;
        bulletControllerAEBullet4?.Node.SetActive(false);
        animHead?.SetFlag(StopAttackFlag, true);
    }

    /// <summary>The fan's centre for a heading of the head, in degrees: straight back along it.</summary>
    public static float FanCentre(float heading) => Maths.Repeat(Maths.Repeat(heading, 360) + 180, 360);

    // Every frame of the head attack: the fan turns to fire back along the head's heading.
    private void ShootAEWave4()
    {
        if (bulletControllerAEBullet4 is null)
            return;
        bulletControllerAEBullet4.Node.SetActive(true);
        // The head's angle is 0 as it flies down the screen, and a shot's heading of 180 is down the screen.
        if (bulletControllerAEBullet4.bullet is PyxNwayShot fan)
            fan.m_centerAngle = FanCentre(rotationEnemy?.Angle ?? 0);
        bulletControllerAEBullet4.Shoot();
    }
}
