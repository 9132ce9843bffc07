/*
 * Runs an aircraft whose ordinary gun gives way to three screen-crossing lasers while its skill
 * lasts. InitInfor must come first: it fetches the gun that SetAoe and ActiveWing write to, and
 * calls InitSkillActive to ready the markers and the beam width. ActiveSkill raises isUsingSkill,
 * which silences Shoot and makes HP drop damage. UpdateState then drives UpdateSkill, where
 * ComputeLasers sets the points that BurnAlongLasers and DrawLasers read, until
 * timeLiveSkillActive has passed.
 */
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// A dense stream that its lines of fire widen and a power-up hardens. Its skill casts three lasers: one straight up
/// from the nose, and one from each wing that glances off the side of the screen and ends on the top edge.
/// </summary>
public sealed class H370Aircraff : ShipController, IValidated
{
    // Normal Config: the gun without the power-up.
    public float timeShootNormal = 0.1f;
    public float speedBulletNormal = 20;

    /// <summary>The bullet of each skin without the power-up.</summary>
    public List<Template> listBulletNormal = [];

    // Pow Config: the gun in the power-up.
    public float timeShootPow = 0.1f;
    public float speedBulletPow = 20;

    /// <summary>The bullet of each skin in the power-up.</summary>
    public List<Template> listBulletPow = [];

    /// <summary>Degrees above the horizontal of the right and the left wing laser.</summary>
    public float angleGunRight = 50;
    /// <summary>
    /// The sign only marks the side: ComputeLasers takes absolute tangents, so -50 and 50 give the
    /// same left beam.
    /// </summary>
    public float angleGunLeft = -50;

    public required Node transLazeLeft;
    public required Node transLazeRight;
    public required Node transLazeTop;
    public required Line lineLazeL;
    public required Line lineLazeR;
    public required Line lineTop;

    /// <summary>The marker that shows where a wing laser glances off.</summary>
    public required Template prefabPointAim;

    public required InfoPassiveSkill_ATK skill_ATKUP;
    public required InfoPassiveSkill_Multikill skill_Multikill;
    public required InfoPassiveSkill_RocketStraight skill_RocketStraight;
    public required InfoPassiveSkill_Counterstrike_Invincible_DestroyEnemy skill_Counterstrike_Invincible_DestroyEnemy;

    /// <summary>
    /// One list handed to all five HurtAlong calls of a frame, so no new one is made here each
    /// time.
    /// </summary>
    private readonly List<Hit> hits = [];
    private float time;

    public BulletController bulletController { get; private set; } = null!;
    public bool isUsingSkill { get; private set; }
    public Node? pointL { get; private set; }
    public Node? pointR { get; private set; }

    // This frame's bounce and end points.
    public Vector2 point1LazeL { get; private set; }
    public Vector2 point2LazeL { get; private set; }
    public Vector2 point1LazeR { get; private set; }
    public Vector2 point2LazeR { get; private set; }
    public Vector2 pointTopLaze { get; private set; }

    public override void InitInfor()
    {
        base.InitInfor();
        skill_ATKUP.Init(this, TypeSkillPassive.ATK);
        skill_Multikill.Init(this, TypeSkillPassive.Multikill);
        skill_RocketStraight.Init(this, TypeSkillPassive.RocketStraight);
        skill_Counterstrike_Invincible_DestroyEnemy.Init(this, TypeSkillPassive.Counterstrike_Invincible_DestroyEnemy);
        timeShot = timeShootNormal;
        // The gun must be in hand before SetAoe and the bullet settings below, which write to it.
        // The cast relies on the rule in Validate that each gun is a BulletController.
        bulletController = (BulletController)shipData.bulletController!;
        SetAoe(aoe);
        bulletController.bullet.m_bulletPrefab = listBulletNormal[idSkin];
        bulletController.bullet.m_bulletSpeed = speedBulletNormal;
        // Cleared so that a skill still running at an earlier call can't leave the gun silent and
        // the aircraft unhurt.
        isUsingSkill = false;
        InitSkillActive(id);
    }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        ShowLasers(false);
        // A marker that is still alive is kept, so repeated calls don't pile up copies; a missing
        // or destroyed one is made anew. Both are then hidden, because ShowLasers above ran before
        // any new one existed.
        pointL = pointL.IfAlive ?? prefabPointAim.Instantiate();
        pointR = pointR.IfAlive ?? prefabPointAim.Instantiate();
        pointL.SetActive(false);
        pointR.SetActive(false);
        // Level 1 gives 0.6, levels 2 to 4 give 0.9, and 5 or more gives 1.2. The width goes to
        // the drawn lines; BurnAlongLasers doesn't use it.
        float width = SaveData.GetLevelSkillActiveShip(id) switch
        {
            <= 1 => 0.6f,
            <= 4 => 0.9f,
            _ => 1.2f,
        };
        lineLazeL.width = lineLazeR.width = lineTop.width = width;
    }

    public override void SetAoe(int bulletNum) => bulletController.bullet.m_bulletNum = bulletNum;

    public override void ActiveWing(bool isActive)
    {
        shipData.animationShipController.Pow(isActive);
        // Both states are written as fixed values, not scaled from the current ones, so a repeated
        // call with the same flag leaves the gun as it is.
        var shot = bulletController.bullet;
        shot.m_bulletSpeed = isActive ? speedBulletPow : speedBulletNormal;
        shot.m_bulletPrefab = (isActive ? listBulletPow : listBulletNormal)[idSkin];
        timeShot = isActive ? timeShootPow : timeShootNormal;
    }

    public override void Shoot()
    {
        if (isUsingSkill)
            return;
        base.Shoot();
        skill_RocketStraight.ActiveSkill();
    }

    // Its lines of fire already went to the gun.
    public override void SetMaxSkillPassiveModeTrial() { }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skill_Multikill.UpdateTime();
        skill_Counterstrike_Invincible_DestroyEnemy.UpdateSkill();
        UpdateSkill();
    }

    public override void ActionSkillEnemy() => skill_Multikill.ActiveSkill();

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skill_Counterstrike_Invincible_DestroyEnemy.GetDamage(atk);

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isUsingSkill = true;
        ShowLasers(true);
    }

    /// <summary>
    /// Hides the beams but leaves isUsingSkill alone, which UpdateSkill clears just before calling
    /// this.
    /// </summary>
    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        ShowLasers(false);
    }

    public void Validate(ContentCheck check)
    {
        // idSkin indexes both bullet lists, so each must be at least as long as the list of guns;
        // extra entries are accepted.
        int skins = listBulletController.Count;
        check.Require(
            listBulletController.TrueForAll(gun => gun is BulletController),
            "each gun must be a BulletController",
            nameof(listBulletController)
        );
        check.Require(listBulletNormal.Count >= skins, "a normal bullet for every skin", nameof(listBulletNormal));
        check.Require(listBulletPow.Count >= skins, "a power bullet for every skin", nameof(listBulletPow));
    }

    /// <summary>Works out this frame's bounce and end points from the muzzles and the screen's edges.</summary>
    public void ComputeLasers()
    {
        var right = transLazeRight.Position;
        var left = transLazeLeft.Position;
        float top = PlayArea.Top;
        float tanRight = MathF.Tan(float.DegreesToRadians(angleGunRight));
        float tanLeft = MathF.Abs(MathF.Tan(float.DegreesToRadians(angleGunLeft)));

        // The climb to the wall is the distance across times the tangent: at 50 degrees, a muzzle
        // 2 units from the edge meets it about 2.38 units higher.
        point1LazeR = new(PlayArea.Right, right.Y + MathF.Abs(PlayArea.Right - right.X) * tanRight);
        // The beam leaves the wall as steeply as it came, so it drifts inward by the remaining
        // height times tan(90 - 50), about 0.84: with 5 units left to the top, it ends about 4.2
        // from the edge.
        point2LazeR = new(
            PlayArea.Right - MathF.Abs(top - point1LazeR.Y) * MathF.Tan(float.DegreesToRadians(90 - angleGunRight)),
            top
        );
        point1LazeL = new(PlayArea.Left, left.Y + MathF.Abs(left.X - PlayArea.Left) * tanLeft);
        // Mirror of the right beam: -90 - (-50) is -40, whose absolute tangent is again about
        // 0.84, and adding to the left edge leads inward.
        point2LazeL = new(
            PlayArea.Left
                + MathF.Abs(top - point1LazeL.Y) * MathF.Abs(MathF.Tan(float.DegreesToRadians(-90 - angleGunLeft))),
            top
        );
        pointTopLaze = new(transLazeTop.Position.X, top);
    }

    private void UpdateSkill()
    {
        if (!isUsingSkill)
            return;
        time += Clock.Delta;
        bool isEnding = time > timeLiveSkillActive;
        if (isEnding)
        {
            isUsingSkill = false;
            DisActiveSkill();
        }
        // The last frame still burns and shows once more.
        ComputeLasers();
        // Burning and drawing both read the points worked out just above, so ComputeLasers must
        // stay first; otherwise the beams would use the muzzle positions of an earlier frame.
        BurnAlongLasers();
        DrawLasers();
    }

    // An enemy crossed by two segments of one laser is hit twice.
    private void BurnAlongLasers()
    {
        float damage = DamageSkillActive;
        SkillQuery.HurtAlong(transLazeRight.Position, point1LazeR, damage, hits);
        SkillQuery.HurtAlong(point1LazeR, point2LazeR, damage, hits);
        SkillQuery.HurtAlong(transLazeLeft.Position, point1LazeL, damage, hits);
        SkillQuery.HurtAlong(point1LazeL, point2LazeL, damage, hits);
        SkillQuery.HurtAlong(transLazeTop.Position, pointTopLaze, damage, hits);
    }

    private void DrawLasers()
    {
        lineLazeL.SetPoints(transLazeLeft.Position, point1LazeL, point2LazeL);
        lineLazeR.SetPoints(transLazeRight.Position, point1LazeR, point2LazeR);
        lineTop.SetPoints(transLazeTop.Position, pointTopLaze);
        if (pointL is not null)
            pointL.Position = point1LazeL;
        if (pointR is not null)
            pointR.Position = point1LazeR;
    }

    private void ShowLasers(bool isShown)
    {
        lineLazeL.Node.SetActive(isShown);
        lineLazeR.Node.SetActive(isShown);
        lineTop.Node.SetActive(isShown);
        // The muzzles glare only while they fire.
        transLazeLeft.SetActive(isShown);
        transLazeRight.SetActive(isShown);
        transLazeTop.SetActive(isShown);
        // The markers may not exist yet: InitSkillActive calls this before it first makes them.
        pointL?.SetActive(isShown);
        pointR?.SetActive(isShown);
    }
}
