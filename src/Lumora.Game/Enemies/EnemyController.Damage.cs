namespace Lumora.Game.Enemies;

// Hits: by the damage interface, by contact with what the player fires, and by blasts.
public partial class EnemyController
{
    // The bar never looks empty while the enemy lives.
    private const float LeastFill = 0.02f;

    private readonly DamageSlots slots = new();
    private Action? endLockOut;

    /// <summary>The enemy's own flash, not that of a gun part on it.</summary>
    protected HitFlash? hitFlash { get; private set; }

    /// <summary>The effect that a continuous hit lights on the enemy. Made once, and reused.</summary>
    public Node? fxBulletBlackHole { get; private set; }

    /// <summary>Loses <paramref name="atk"/> hit points. A continuous source must pass itself as <paramref name="obj"/>.</summary>
    public virtual void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (hp <= 0 || !Game.isActionIngame || !AdmitSource(isDamagePerSecond, obj))
            return;
        if (isTakeDamageDelay && isHasTakeDamage)
            return;

        hp -= atk;
        hitFlash?.Flash();
        if (isTakeDamageDelay)
        {
            isHasTakeDamage = true;
            Helper.StartActionNotUseCorutines(endLockOut ??= () => isHasTakeDamage = false, timeDelayTakeDamage);
        }
        ShowBar(true);

        float fill;
        if (hp <= 0)
        {
            FXExploision();
            SetShakingCamera();
            fill = 0;
            ShowBar(false);
            Die();
        }
        else
            fill = hp / hpMax;
        SetFill(fill, LeastFill);
        DropItem();
    }

    /// <summary>Ages the slots of continuous sources, so that each hurts again a tenth of a second later.</summary>
    public virtual void DamagePerSecond()
    {
        if (!isDie)
            slots.Age(Clock.Delta);
    }

    /// <summary>A hit by a blast, which spares enemies that have not yet come down onto the screen.</summary>
    public virtual void CollisionBomb(float atk)
    {
        if (Node.Position.Y <= PlayArea.Top)
            HP(atk);
    }

    protected override void OnCreate()
    {
        if (
            Node.GetInChildren<HitFlash>(includeInactive: true) is { } flash
            && flash.Node.GetInParent<EnemyController>() == this
        )
            hitFlash = flash;
    }

    protected override void OnContactEnter(Collider other)
    {
        if (!isCheckEnemyShoot() || Game.shipController is not { } ship)
            return;

        switch (other.Node.Tag)
        {
            case Tags.Bomb:
                HP(BombDamage());
                break;
            case Tags.PlayerBullet:
                HP(ship.Damage);
                break;
            case Tags.BulletSkillShip:
                HP(ship.DamageSkillActive);
                break;
            case Tags.Player:
                ship.HP(atk);
                HP(ship.Damage);
                break;
            // The courier takes its one hit point; its own contact hurts this enemy.
            case Tags.PlayerSupport:
                PlayerSide.Escort?.HP(atk);
                break;
            case Tags.SkillPassivePlayer:
                HP(ship.dameSkillPassive);
                break;
            case Tags.AELeftBullet when ship.aeLeftController is { } left:
                HP(left.Damage);
                break;
            case Tags.AERightBullet when ship.aeRightController is { } right:
                HP(right.Damage);
                break;
            case Tags.SEBullet when ship.seController is { } support:
                HP(support.Damage);
                break;
        }
    }

    protected override void OnContactStay(Collider other)
    {
        if (!isCheckEnemyShoot() || Game.shipController is not { } ship)
            return;

        switch (other.Node.Tag)
        {
            case Tags.PlayerBulletDPS:
                HP(ship.Damage, true, other.Node);
                if ((TypeAircraft)ship.id == TypeAircraft.Tr15)
                    LightContinuousHit(TypeEffectExploision.Effect_Exploision_Bullet_BlackHole);
                break;
            case Tags.SkillPassive_DPS:
                HP(ship.dameSkillPassive, true, other.Node);
                LightContinuousHit(
                    (TypeAircraft)ship.id == TypeAircraft.NT07
                        ? TypeEffectExploision.Effect_Exploision_Bullet_LightningBall
                    : ship.idSkin != 0 ? TypeEffectExploision.Effect_Exploision_Bullet_BlackHole_Skin
                    : TypeEffectExploision.Effect_Exploision_Bullet_BlackHole
                );
                break;
            case Tags.SkillSE_DPS when ship.seController is { } support:
                HP(support.Damage, true, other.Node);
                break;
            case Tags.SkillSatellite_DPS when ship.satelliteController is { } satellite:
                HP(satellite.Damage, true, other.Node);
                break;
        }
    }

    protected bool HoldsSource(Node source) => slots.Holds(source);

    protected void TakeSlot(Node source) => slots.Take(source);

    /// <summary>Frees every slot of continuous sources, as a new life does.</summary>
    protected void ClearSlots() => slots.Clear();

    /// <summary>Shows the share of hit points left, at least <paramref name="least"/> while any are.</summary>
    protected void SetFill(float fill, float least)
    {
        if (progressHp is null)
            return;
        if (fill > 0 && fill < least)
            fill = least;
        progressHp.LocalScale = new(fill * scaleHp.X, scaleHp.Y);
    }

    protected void ShowBar(bool isShown)
    {
        if (g_Hp is not null && g_Hp.ActiveSelf != isShown)
            g_Hp.SetActive(isShown);
    }

    /// <summary>
    /// Lets a hit in (a continuous source hurts when it takes a slot, and not again while it holds one): a
    /// damage-over-time hit needs a source, which takes a free slot. A source already holding one is refused, as it is
    /// every frame that it stays in touch.
    /// </summary>
    protected bool AdmitSource(bool isDamagePerSecond, Node? source)
    {
        if (!isDamagePerSecond)
            return true;
        if (source is null)
        {
            Log.ErrorOnce($"{Node.Path}: Bug DPS roi: a damage-over-time hit came without its source");
            return false;
        }
        if (HoldsSource(source))
            return false;
        TakeSlot(source);
        return true;
    }

    // The row of bombs: the aircraft's attack, a share of this enemy's hit points and the bomb's own.
    private float BombDamage()
    {
        // While a backup aircraft flies, its attack counts.
        int ship = Game.isCallback ? (int)User.typeAircraftBackup : User.GetCurrentPlayerSelect();
        int level = SaveData.GetCurrentLevelShipUpgrade(ship) is > 0 and var owned ? owned : 1;
        int device = User.profileDevice.GetAtkBonusDevices();
        var config = Manager.dataPlayer;
        // The equipment counts twice, as it always has.
        return Helper.GetATk(level, ship) + device + config.ratioDameHp * hpMax + config.atkBomb + device;
    }

    private void LightContinuousHit(TypeEffectExploision kind)
    {
        if (fxBulletBlackHole is null)
        {
            fxBulletBlackHole = Game.data.fxExploision[(int)kind].Instantiate(Node);
            fxBulletBlackHole.LocalPosition = Vector2.Zero;
        }
        else if (!fxBulletBlackHole.ActiveSelf)
            fxBulletBlackHole.SetActive(true);
    }
}
