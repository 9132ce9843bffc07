/*
 * Holds four attacks of the fortress, one with its lower guns and three with its satellites, each
 * started by OnEnter when a machine enters its state. A timed routine carries each attack and ends
 * in Finish, which clears the current attack and sets off the next path, so a routine that never
 * reached it would leave the fortress idle. The first two attacks also steer in OnUpdate, which
 * shares the isAttacking flag with their routines: it must be down before the closing tweens
 * start, or both would turn the same nodes. Barrels and laser bones are taken over from their
 * clips for a turn and handed back once at rest.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;
using Pos = Lumora.Game.Enemies.Bosses.Fortress.BBZ12SatellitePart.ESatellitePartPos;

namespace Lumora.Game.Enemies.Bosses.Fortress;

/// <summary>
/// The lower guns, in body state 2: while the aircraft is low the whole fortress turns to it and its four lower guns
/// fire pairs at it; while it is high the guns fire threes at their fixed angles, the first two turning their barrels
/// there, and the two top satellites track it and fire every <see cref="timeIntervalShoot"/>.
/// </summary>
public sealed class BBZ12LowerGunBulletAction : BBZ12Action
{
    /// <summary>
    /// Seconds from the entry to the end of the attack; waves and top shots are fitted into it by
    /// their own intervals.
    /// </summary>
    [Range(0, 30)]
    public float TIME_ATTACK = 6;

    [Range(0, 5, AboveMin = true)]
    public float timeBetweenWave = 0.6f;

    /// <summary>
    /// Turning speed of the two top satellites toward the aircraft; the lower guns do not use it.
    /// </summary>
    [Range(0, 50)]
    public float speedGunTrackingShip = 6;

    /// <summary>The barrels: 0 and 1 of gun 0, 2 and 3 of gun 1, 4 of gun 2, 5 of gun 3.</summary>
    public List<Joint> lowerGuns = [];

    [Range(0, 10, AboveMin = true)]
    public float timeIntervalShoot = 0.9f;

    /// <summary>Each lower gun's heading while the aircraft is high.</summary>
    public float[] gunNoTrackingAngles = [200, 160, 190, 170];

    public float timeCounter { get; private set; }
    public bool isAttacking { get; private set; }
    /// <summary>
    /// True while the aircraft is at or above the height line. The top satellites then track it,
    /// while the lower guns go over to their fixed angles.
    /// </summary>
    public bool isGunTrackingShip { get; private set; }
    /// <summary>
    /// The line between low and high, 0.4 on the screen's vertical scale; its height alone is
    /// compared.
    /// </summary>
    public Vector2 limitHeightPoint { get; private set; }
    public BBZ12SatellitePart? gunTopLeft { get; private set; }
    public BBZ12SatellitePart? gunTopRight { get; private set; }
    public Vector2 shipPosition { get; private set; }
    public Vector2 tmpTrackingPosition { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        limitHeightPoint = ScreenPoint.At(0.5f, 0.4f);
        gunTopLeft = _controller._satelliteManager.GetSatelliteAtPos(Pos.TopLeft);
        gunTopRight = _controller._satelliteManager.GetSatelliteAtPos(Pos.TopRight);
        isAttacking = false;
        isGunTrackingShip = false;
        timeCounter = 0;
        // A new life takes its barrels back from whatever the last one left them doing.
        foreach (var joint in lowerGuns)
        {
            // The tween goes first, since one left running would turn the barrel again after it is
            // set to rest, and its completion could hand the joint back later on.
            joint.Node.KillTweens();
            joint.Node.LocalAngle = 0;
            joint.HandBack();
        }
    }

    public override void OnEnter()
    {
        if (!Node.ActiveInHierarchy)
            return;
        // Raised before the routines start, because the firing loop and OnUpdate both do nothing
        // without it.
        isAttacking = true;
        timeCounter = 0;
        Run(IEAttack());
        Run(IEChangeAttackState());
    }

    private IEnumerator<Wait> IEChangeAttackState()
    {
        _controller._animator?.SetFlag("GunAttack", true);
        yield return Wait.Seconds(TIME_ATTACK);
        // From here OnUpdate no longer steers, so the tweens below have the body and satellites to
        // themselves. The firing loop sees the flag after its current wait and ends there.
        isAttacking = false;
        _controller._animator?.SetFlag("GunAttack", false);
        isGunTrackingShip = false;
        _controller._bulletController.ForceStopShooting();
        _controller.LookAtBottom(false, 2);
        foreach (var top in (BBZ12SatellitePart?[])[gunTopLeft, gunTopRight])
        {
            // Goes to the nearer full turn: from 350 it runs 10 degrees up to 360, from 20 it runs
            // back to 0.
            if (top?.rotationEnemy is { } turn)
                turn.TweenAngle(turn.Angle > 180 ? 360 : 0, 0.2f).Ease(Ease.Linear);
        }
        ResetLowerGunRotation(0.1f);
        Finish();
    }

    public override void OnUpdate()
    {
        shipPosition = PlayerSide.AimPoint;
        tmpTrackingPosition = shipPosition with { Y = MathF.Min(shipPosition.Y, limitHeightPoint.Y) };
        if (!isAttacking)
            return;
        var body = _controller.rotationEnemy;
        if (shipPosition.Y < limitHeightPoint.Y)
        {
            isGunTrackingShip = false;
            if (body is not null)
                Helper.LookAtToPosition(tmpTrackingPosition, body, 2.5f);
            ResetLowerGunRotation(0.1f);
        }
        else
        {
            isGunTrackingShip = true;
            // With false the body is tweened to rest over 0.2 s, and the speed of 2 plays no part.
            _controller.LookAtBottom(false, 2);
        }
        foreach (var top in (BBZ12SatellitePart?[])[gunTopRight, gunTopLeft])
        {
            if (top?.rotationEnemy is not { } turn)
                continue;
            // While the aircraft is low, or once the satellite has fallen, it follows the body's
            // angle, closing a share of the gap each frame: about 0.17 at 60 frames a second.
            // Without a body node it heads for 0.
            if (!isGunTrackingShip || top.isDie)
                turn.Angle = Maths.LerpAngle(turn.Angle, body?.Angle ?? 0, Clock.Delta * 10);
            else
                Helper.LookAtToPosition(shipPosition, turn, speedGunTrackingShip);
        }
        // The clock runs whether the aircraft is low or high, so the top satellites fire in both
        // cases and just their aim differs.
        timeCounter += Clock.Delta;
        if (timeCounter < timeIntervalShoot)
            return;
        timeCounter = 0;
        foreach (var top in (BBZ12SatellitePart?[])[gunTopLeft, gunTopRight])
        {
            if (top is { isDie: false })
                top.Shots?.listWave.ElementAtOrDefault(2)?.Shot();
        }
    }

    private IEnumerator<Wait> IEAttack()
    {
        // Leaves OnUpdate time to settle whether the aircraft is low or high before the first wave
        // is aimed.
        yield return Wait.Seconds(0.1f);
        var shots = _controller._bulletController.listWave;
        while (isAttacking)
        {
            // Gun i uses shot i + 1 of the body's set, since shot 0 is the matrix fan. The fixed
            // angles are read by the same i, so the array needs an entry for each lower gun.
            for (int i = 0; i < BigBossZone12Controller.LowerGunShots; i++)
            {
                if (
                    shots.ElementAtOrDefault(i + BigBossZone12Controller.FirstLowerGunShot)
                    is not WaveBulletEnemyBase9 wave
                )
                    continue;
                if (isGunTrackingShip)
                {
                    wave.m_bulletNum = 3;
                    wave.m_angle = gunNoTrackingAngles[i];
                    Run(IERotateLowerGun(i, wave, wave.m_angle));
                }
                else
                {
                    // The heading is taken from the fortress's own node, not from each muzzle, so
                    // the four guns share one angle.
                    wave.m_angle = _controller.GetAngleToShip(_controller.Node);
                    wave.m_bulletNum = 2;
                    ResetLowerGunRotation(0.1f);
                }
                wave.Shot();
            }
            yield return Wait.Seconds(timeBetweenWave);
        }
    }

    private IEnumerator<Wait> IERotateLowerGun(int indexGun, WaveBulletEnemyBase9 wave, float angle)
    {
        // A barrel at rest (0) matches a shot heading of 180, so heading 200 turns it to 20 and
        // 160 turns it to -20.
        float barrel = angle - 180;
        switch (indexGun)
        {
            case 0:
                Turn(0, barrel);
                Turn(1, barrel);
                break;
            case 1:
                Turn(2, barrel);
                Turn(3, barrel);
                break;
            case 2:
                // Guns 2 and 3 have their barrels taken over without a turn: they keep the angle
                // they have until the reset.
                lowerGuns.ElementAtOrDefault(4)?.TakeOver();
                break;
            case 3:
                lowerGuns.ElementAtOrDefault(5)?.TakeOver();
                break;
        }
        wave.Shot();
        yield return Wait.Frame;
    }

    private void Turn(int bone, float angle)
    {
        if (lowerGuns.ElementAtOrDefault(bone) is not { } joint)
            return;
        // The joint is taken over before its tween, and this also marks it for
        // ResetLowerGunRotation, which passes over joints that are not taken over.
        joint.TakeOver();
        joint.Node.TweenLocalAngle(angle, 0.1f);
    }

    /// <summary>Every barrel turns back to rest and then follows its clips again.</summary>
    public void ResetLowerGunRotation(float time)
    {
        foreach (var joint in lowerGuns)
        {
            if (!joint.IsTakenOver)
                continue;
            joint.Node.KillTweens();
            // The joint is handed back when the tween completes, not before, so the clips do not
            // pull at a barrel still turning.
            joint.Node.TweenLocalAngle(0, time).OnComplete(joint.HandBack);
        }
    }
}

/// <summary>
/// The satellites drop streams of bombs, in satellite state 3, sweeping them from side to side: first toward their
/// angles pushed out by a random amount, then, at each flip, toward the mirror of their angles.
/// </summary>
public sealed class BBZ12SatelliteDropBombingAction : BBZ12Action
{
    [Range(0, 30)]
    public float TIME_ATTACK = 6;

    /// <summary>
    /// Seconds between two drops; the sparks can also outlast the attack by up to this long.
    /// </summary>
    [Range(0, 5, AboveMin = true)]
    public float timeBetween = 0.35f;

    [Range(0, 50)]
    public float speedRotate = 2;

    [Range(0, 10, AboveMin = true)]
    public float timeChangeRotate = 2;

    /// <summary>Each satellite's target angle, by its place in the list.</summary>
    public float[] angleRotates = [-25, 25, -40, 40];

    /// <summary>
    /// The angles being swept toward now, rebuilt at each entry so that the configured angles stay
    /// unchanged.
    /// </summary>
    public float[] deltaAngles { get; private set; } = [];
    public bool isAttacking { get; private set; }
    public float timeCounter { get; private set; }
    /// <summary>
    /// Flips made so far in this attack; whether it is odd or even picks the side.
    /// </summary>
    public float counter { get; private set; }

    private List<BBZ12SatellitePart> Satellites => _controller._satelliteManager.listSatellites;

    public override void OnEnter()
    {
        timeCounter = 0;
        counter = 0;
        int push = Dice.Range(0, 5);
        // The push is a whole number from 0 to 4, the same for the four angles and away from zero:
        // with 3, -25 becomes -28 and 40 becomes 43.
        deltaAngles = [.. angleRotates.Select(angle => angle > 0 ? angle + push : angle - push)];
        Begin(IEChangeAttackState());
    }

    private IEnumerator<Wait> IEChangeAttackState()
    {
        // Must be set before IEShoot starts, whose loop tests it first.
        isAttacking = true;
        Run(IEShoot());
        yield return Wait.Seconds(TIME_ATTACK);
        isAttacking = false;
        ResetRotations();
        Finish();
    }

    private IEnumerator<Wait> IEShoot()
    {
        while (isAttacking)
        {
            foreach (var satellite in Satellites)
            {
                if (satellite.isDie)
                    continue;
                if (satellite.effShoot is { } sparks)
                {
                    sparks.Node.SetActive(true);
                    sparks.Play();
                }
                satellite.Shots?.listWave.ElementAtOrDefault(0)?.Shot();
            }
            yield return Wait.Seconds(timeBetween);
        }
        // Reached when the loop wakes after the attack's end; fallen satellites are included, as
        // one may have been hit with its sparks on.
        foreach (var satellite in Satellites)
            satellite.effShoot?.Node.SetActive(false);
    }

    public override void OnUpdate()
    {
        if (!isAttacking)
            return;
        timeCounter += Clock.Delta;
        if (timeCounter >= timeChangeRotate)
        {
            timeCounter = 0;
            counter++;
            // The first flip makes the counter 1 and the sign -1, so -25 turns to 25; the second
            // brings back -25. The random push is gone from the first flip on.
            float sign = counter % 2 == 0 ? 1 : -1;
            for (int k = 0; k < deltaAngles.Length && k < angleRotates.Length; k++)
                deltaAngles[k] = angleRotates[k] * sign;
        }
        RotateGuns();
    }

    public void RotateGuns()
    {
        for (int k = 0; k < 4 && k < Satellites.Count && k < deltaAngles.Length; k++)
        {
            var satellite = Satellites[k];
            if (satellite.isDie || satellite.rotationEnemy is not { } turn)
                continue;
            if (satellite.Shots?.listWave.ElementAtOrDefault(0) is WaveBulletEnemyBase9 wave)
                RotateSingleGun(deltaAngles[k], turn, wave);
        }
    }

    /// <summary>
    /// Despite its name, rad is in degrees, like the angles it comes from. Each frame closes a
    /// share of the gap, about 0.033 at speed 2 and 60 frames a second, so the sweep slows as it
    /// nears its target.
    /// </summary>
    public void RotateSingleGun(float rad, Node transRotate, WaveBulletEnemyBase9 wave)
    {
        transRotate.Angle = Maths.LerpAngle(transRotate.Angle, rad, Clock.Delta * speedRotate);
        // The shot follows the pod: a pod at 0 fires along 180, one at 25 along 205.
        wave.m_angle = transRotate.Angle + 180;
    }

    public void ResetRotations()
    {
        foreach (var satellite in Satellites)
        {
            if (satellite.rotationEnemy is { } turn)
                turn.TweenAngle(turn.Angle > 180 ? 360 : 0, 0.2f);
        }
    }
}

/// <summary>
/// Four volleys of coupled lasers, in satellite state 4: a satellite of each side turns its beam toward the middle and
/// fires, the two together; a side with no satellite left fires nothing.
/// </summary>
public sealed class BBZ12SatelliteCoupledLaserAction : BBZ12Action
{
    public const int Volleys = 4;

    /// <summary>Share (0 to 1) of the aircraft's full hit points of a touch of a laser.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.12f;

    /// <summary>Seconds the beam holds after it starts turning.</summary>
    public const float Hold = 1.8f;

    public override void OnEnter()
    {
        // The share becomes a percent here, 0.12 giving 12; the sum is worked out once and given
        // to the lasers before any volley.
        float damage = PlayerSide.PercentOfHull(damagePercent * 100);
        foreach (var satellite in _controller._satelliteManager.listSatellites)
            satellite.laser?.Init(damage);
        Begin(IEChangeAttackState());
    }

    private IEnumerator<Wait> IEChangeAttackState()
    {
        var manager = _controller._satelliteManager;
        for (int i = 0; i < Volleys; i++)
        {
            var left = manager.GetRandomAliveSatellite(true);
            var right = manager.GetRandomAliveSatellite(false);
            // The draw is a whole number from -30 to -6, so the left beam turns by 6 to 30 and the
            // right by -30 to -6, mirroring each other.
            float leftAngle = -Dice.Range(-30, -5);
            float rightAngle = Dice.Range(-30, -5);
            // Once the boss is dead the volleys left are passed over without a wait. Finish is
            // still called, but the next path is not flown, since the controller checks for death
            // after its delay.
            if (!IsBossAlive)
                continue;
            if (left is not null && right is not null)
            {
                // The left runs on its own while the right is waited for; both take the same time,
                // about 1.9 s, so the volley ends with them together.
                Run(IEFireAndHide(left, leftAngle));
                yield return Wait.For(IEFireAndHide(right, rightAngle));
            }
            else if ((left ?? right) is { } one)
                yield return Wait.For(IEFireAndHide(one, one == left ? leftAngle : rightAngle));
        }
        yield return Wait.Seconds(0.5f);
        Finish();
    }

    private IEnumerator<Wait> IEFireAndHide(BBZ12SatellitePart satellite, float angleZ)
    {
        // A satellite without a laser or a bone to aim it ends its turn at once.
        if (satellite.laser is not { } laser || satellite.laserBone is not { } bone)
            yield break;
        var beam = laser.Node.Get<Animator>();
        satellite.animatorGun?.Trigger("SatelliteLaserAttack");
        laser.Node.SetActive(true);
        bone.TakeOver();
        // The beam plays when the 0.2 s turn is done, which leaves about 1.6 s of the hold for it.
        bone.Node.TweenLocalAngle(angleZ, 0.2f).OnComplete(() => beam?.Play("animCoupledLaser"));
        yield return Wait.Seconds(Hold);
        var back = bone
            .Node.TweenLocalAngle(0, 0.1f)
            .OnComplete(() =>
            {
                satellite.animatorGun?.Trigger("SatelliteFinish");
                bone.HandBack();
                beam?.Play("animHidden");
                laser.Node.SetActive(false);
            });
        // Waiting for the turn back keeps the next volley from choosing this satellite while its
        // bone is still taken over.
        yield return Wait.For(back);
    }
}

/// <summary>
/// The satellites come out level with the fortress and fire their guns, in satellite state 5; the bottom two also throw
/// rows of bullets that sweep round through the middle of the screen.
/// </summary>
public sealed class BBZ12SatelliteGunBulletAction : BBZ12Action
{
    /// <summary>
    /// Seconds the satellites stay out after their last shot, not the length of the whole attack.
    /// </summary>
    [Range(0, 30)]
    public float TIME_ATTACK = 1;

    /// <summary>
    /// Extra time before the attack is declared over; it does not change what the satellites do.
    /// </summary>
    [Range(0, 30)]
    public float timeClose = 0.4f;

    /// <summary>The height of the firing places above the fortress's.</summary>
    [Range(-10, 10)]
    public float deltaMoveY = -1.2f;

    /// <summary>Percent of the aircraft's full hit points of a circling bullet.</summary>
    [Range(0, 100)]
    public float damageBulletCricle = 5;

    [Range(0, 30)]
    public float speedBulletCricle = 5;

    /// <summary>
    /// Shots of each satellite, one a second, so each one more also lengthens the attack by a
    /// second.
    /// </summary>
    [Range(0, 20)]
    public int waveNum = 3;

    public Vector2 pointCT { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        pointCT = ScreenPoint.At(0.5f, 0.5f);
    }

    public override void OnEnter() => Begin(IEChangeAttackState());

    private IEnumerator<Wait> IEChangeAttackState()
    {
        var satellites = _controller._satelliteManager.listSatellites;
        foreach (var satellite in satellites)
            satellite.fakeEffectAttack?.SetActive(!satellite.isDie);
        for (int k = 0; k < satellites.Count && IsBossAlive; k++)
        {
            var satellite = satellites[k];
            if (satellite.isDie)
                continue;
            // The side is judged before the satellite moves out; one level with the fortress's
            // middle counts as left.
            bool isLeftSide = satellite.Node.Position.X <= _controller.Node.Position.X;
            Run(IEFireAndHide(k, satellite, isLeftSide));
        }
        // Covers the satellites' own routines: with the defaults 1 + 0.6 + 0.4 + 3 is 5 s, and
        // each takes 0.5 s out, 3 s of shots, 1 s of staying and 0.5 s back. A smaller timeClose
        // would end the attack before they are home.
        yield return Wait.Seconds(TIME_ATTACK + 0.6f + timeClose + waveNum);
        foreach (var satellite in satellites)
            satellite.fakeEffectAttack?.SetActive(false);
        Finish();
    }

    private IEnumerator<Wait> IEFireAndHide(int index, BBZ12SatellitePart part, bool isLeftSide)
    {
        // Read before the move starts, as it is the place to return to. It is a world position,
        // which holds because the fortress does not fly while an attack runs.
        var home = part.Node.Position;
        // The index is the place in the satellite list, not partPos: the first moves 1 unit left,
        // the second 1 right, the others 0.2 right.
        float offset = index switch
        {
            0 => -1,
            1 => 1,
            _ => 0.2f,
        };
        var to = new Vector2(home.X + offset, _controller.Node.Position.Y + deltaMoveY);
        part.Node.TweenMove(to, 0.5f).OnComplete(() => part.animatorGun?.Trigger("SatelliteGunAttack"));
        yield return Wait.Seconds(0.5f);
        for (int shot = 0; shot < waveNum; shot++)
        {
            // Checked at each shot, so a satellite that falls midway stops firing but keeps its
            // timing and still goes home.
            if (!part.isDie)
            {
                part.Shots?.listWave.ElementAtOrDefault(1)?.Shot();
                if (index is 0 or 1)
                    ShootCircleBullet(part, isLeftSide);
            }
            yield return Wait.Seconds(1);
        }
        yield return Wait.Seconds(TIME_ATTACK);
        part.animatorGun?.Trigger("SatelliteFinish");
        part.Node.TweenMove(home, 0.5f);
    }

    public void ShootCircleBullet(BBZ12SatellitePart satellite, bool isLeftSide)
    {
        if (satellite.gunCircleBullet is not { } gun)
            return;
        gun.Init(speedBulletCricle, damageBulletCricle);
        // The rows leave from the charge's place, or from the satellite itself if it has none.
        var from = satellite.fakeEffectAttack?.Position ?? satellite.Node.Position;
        // The sign sets the way round, so the rows of the two sides sweep in opposite senses about
        // the screen's middle.
        gun.Shoot(pointCT, from, isLeftSide ? -1 : 1);
    }
}
