using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Fortress;

/// <summary>
/// A satellite of the star fortress: a gun pod that the fortress sends out, turns and fires through its attacks, never
/// on its own. Its shot set is the falling bombs (0), its gun (1) and, for the top two, the aimed shot (2).
/// </summary>
public sealed class BBZ12SatellitePart : PartEnemy
{
    public enum ESatellitePartPos
    {
        BottomLeft = 0,
        BottomRight = 1,
        TopLeft = 2,
        TopRight = 3,
    }

    public ESatellitePartPos partPos;

    /// <summary>The joint that aims its laser, taken over by the coupled lasers.</summary>
    public Joint? laserBone;

    public BossEnemyLaserDamage? laser;

    /// <summary>The charge shown while the satellite guns fire; their circling rows leave from it.</summary>
    public Node? fakeEffectAttack;

    /// <summary>The muzzle's sparks while the bombs fall.</summary>
    public Particles? effShoot;

    public BulletMoveCircleBigBoss7Controller? gunCircleBullet;

    public BigBossZone12Controller? _controller { get; private set; }

    // Where the satellite rests on the fortress, as the template places it.
    private Vector2 home;

    public bool IsLeft => partPos is ESatellitePartPos.BottomLeft or ESatellitePartPos.TopLeft;

    public MultiBulletController? Shots => bulletController as MultiBulletController;

    protected override void OnCreate()
    {
        base.OnCreate();
        home = Node.LocalPosition;
    }

    public override void InitPartEnemy(EnemyController owner)
    {
        base.InitPartEnemy(owner);
        Node.KillTweens();
        Node.LocalPosition = home;
        _controller = owner as BigBossZone12Controller;
        if (rotationEnemy is { } turn)
        {
            turn.KillTweens();
            turn.LocalAngle = 0;
        }
        laserBone?.Node.KillTweens();
        fakeEffectAttack?.SetActive(false);
        effShoot?.Node.SetActive(false);
        laser?.Node.SetActive(false);
        laserBone?.HandBack();
    }

    public override void Shoot() { }

    public override void RotationToShip() { }

    /// <summary>A fallen satellite stays in sight, broken, with its guns silent and its colliders off.</summary>
    public override void SetPartActiveWhenDie(bool isActive)
    {
        fakeEffectAttack?.SetActive(false);
        effShoot?.Node.SetActive(false);
        Shots?.ForceStopShooting();
        ActiveBoxCollider(false);
        animatorGun?.Trigger("SatelliteDead");
    }
}

/// <summary>An armoured part of the fortress's hull: it neither turns nor fires, and stays in sight, broken, as it falls.</summary>
public sealed class BBZ12BodyPart : PartEnemy
{
    public override void Shoot() { }

    public override void RotationToShip() { }

    public override void SetPartActiveWhenDie(bool isActive) => ActiveBoxCollider(false);
}

/// <summary>The fortress's four satellites, in the order that its attacks use, and the choice of one of a side.</summary>
public sealed class BBZ12SatelliteManager : Component
{
    public List<BBZ12SatellitePart> listSatellites = [];

    public BigBossZone12Controller? _controller { get; private set; }

    /// <summary>The satellite that the random choice gave last, on either side.</summary>
    public BBZ12SatellitePart? lastPartRandom { get; private set; }

    public void Init(BigBossZone12Controller controller)
    {
        _controller = controller;
        lastPartRandom = null;
    }

    public BBZ12SatellitePart? GetSatelliteAtPos(BBZ12SatellitePart.ESatellitePartPos posType) =>
        listSatellites.Find(satellite => satellite.partPos == posType);

    /// <summary>A living satellite of one side, other than the one chosen last where the side has another.</summary>
    public BBZ12SatellitePart? GetRandomAliveSatellite(bool isLeftSide)
    {
        try
        {
            var candidates = listSatellites.FindAll(s => !s.isDie && s.IsLeft == isLeftSide);
            if (candidates.Count == 0)
                return null;
            if (candidates.Count == 1 && candidates[0] == lastPartRandom)
                return lastPartRandom;
            if (lastPartRandom is { } last && candidates.Count > 1)
                candidates.Remove(last);
            lastPartRandom = candidates[Dice.Range(0, candidates.Count)];
            return lastPartRandom;
        }
        catch (Exception error)
        {
            Log.Error(error.Message + " - " + error.StackTrace);
            return null;
        }
    }
}
