namespace Lumora.Game.Ships.Aircraft.Lightning;

/// <summary>
/// The NT07's gun: up to three bolts that leap to the first enemy straight ahead or slanted to either side, and hurt
/// it at every search, twenty times a second. Its lines of fire decide which bolts are out.
/// </summary>
public sealed class BulletLightningController : Component
{
    /// <summary>The radius and the reach, in units, of the cast that finds the enemy of a bolt.</summary>
    [Range(0, 10)]
    public float searchRadius = 0.3f;

    [Range(0, 50)]
    public float searchReach = 20;

    /// <summary>Units ahead at which the slant of an untargeted side bolt is measured.</summary>
    [Range(0, 50)]
    public float slantReach = 8;

    /// <summary>Anchor 0 holds the centre bolt, 1 and 2 the slanted ones.</summary>
    public List<Node> posBullet = [];

    /// <summary>One bolt; a copy is made on each anchor that needs one.</summary>
    public required Template prefabBullet;

    /// <summary>Bolts out.</summary>
    public int bulletNum = 3;

    /// <summary>Degrees by which the side bolts slant out when all three are out; half as much for two.</summary>
    public float angle = 10;

    /// <summary>The gun's crackle, which loops while it fires.</summary>
    public SoundSource? soundShot;

    /// <summary>Seconds between two searches.</summary>
    public float time = 0.05f;

    public LightningBullet? bullet1 { get; private set; }
    public LightningBullet? bullet2 { get; private set; }
    public LightningBullet? bullet3 { get; private set; }
    public Vector2 dir1 { get; } = Vector2.UnitY;
    public Vector2 dir2 { get; private set; } = Vector2.UnitY;
    public Vector2 dir3 { get; private set; } = Vector2.UnitY;
    public int layerMask { get; private set; }

    /// <summary>The bolts are away and must be laid out on the next shot.</summary>
    public bool isHide { get; private set; } = true;
    public float tmpTime { get; private set; }

    public void Init()
    {
        HideAll();
        layerMask = LayerMasks.Enemies;
        if (soundShot is not null)
            soundShot.muted = !User.isOnSound;
    }

    public void HideAll()
    {
        foreach (var anchor in posBullet)
            anchor.SetActive(false);
        isHide = true;
        if (soundShot is { IsPlaying: true })
            soundShot.Stop();
    }

    public void SetAOE(int aoe)
    {
        bulletNum = aoe;
        bullet1 ??= MakeBolt(0);
        if (aoe >= 2)
        {
            bullet2 ??= MakeBolt(1);
            bullet3 ??= MakeBolt(2);
        }
        isHide = true;
    }

    /// <summary>Shows the anchors of the bolts out, and slants the side ones.</summary>
    public void ActiveBullet()
    {
        if (bulletNum == 1)
        {
            posBullet[0].SetActive(true);
            return;
        }
        float slant = MathF.Tan(angle * MathF.PI / (bulletNum == 2 ? 360 : 180));
        dir2 = new(slant, 1);
        dir3 = new(-slant, 1);
        posBullet[0].SetActive(bulletNum != 2);
        posBullet[1].SetActive(true);
        posBullet[2].SetActive(true);
        if (bullet1 is not null)
            bullet1.offsetX = 0;
        if (bullet2 is not null)
            bullet2.offsetX = dir2.X * slantReach;
        if (bullet3 is not null)
            bullet3.offsetX = dir3.X * slantReach;
    }

    /// <summary>One frame of fire; it searches once enough time has passed.</summary>
    public void Shot()
    {
        if (isHide)
        {
            isHide = false;
            ActiveBullet();
            if (soundShot is { IsPlaying: false })
                soundShot.Play();
        }
        tmpTime += Clock.Delta;
        if (tmpTime <= time)
            return;
        tmpTime = 0;
        if (bulletNum != 2)
            CheckTarget1();
        if (bulletNum >= 2)
        {
            CheckTarget2();
            CheckTarget3();
        }
    }

    public void CheckTarget1() => Strike(bullet1, dir1);

    public void CheckTarget2() => Strike(bullet2, dir2);

    public void CheckTarget3() => Strike(bullet3, dir3);

    /// <summary>The enemy that owns the collider takes the aircraft's damage.</summary>
    public void CheckDPS(Collider collider)
    {
        if (GameController.Instance.shipController is { } ship)
            SkillQuery.Hurt(collider, ship.Damage);
    }

    private void Strike(LightningBullet? bolt, Vector2 direction)
    {
        if (bolt is null)
            return;
        if (Cast.Circle(Node.Position, searchRadius, direction, searchReach, layerMask) is { } hit)
        {
            bolt.SetTarget(hit.Collider.Node.Position);
            CheckDPS(hit.Collider);
        }
        else
            bolt.NoTarget();
    }

    private LightningBullet MakeBolt(int anchor) => prefabBullet.Instantiate<LightningBullet>(posBullet[anchor]);
}
