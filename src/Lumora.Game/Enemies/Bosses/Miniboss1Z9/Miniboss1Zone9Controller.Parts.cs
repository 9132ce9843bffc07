namespace Lumora.Game.Enemies.Bosses.Miniboss1Z9;

// The parts: which attacks they leave in the bag, the side guns they make up, the shield, and firing them.
public sealed partial class Miniboss1Zone9Controller
{
    /// <summary>Places in <see cref="BattleShip.listGuns"/>.</summary>
    public const int PartOuterLeft = 0;
    public const int PartOuterRight = 1;
    public const int PartInnerLeft = 2;
    public const int PartInnerRight = 3;
    public const int PartHead = 4;
    public const int PartRightFirst = 5;
    public const int PartRightSecond = 6;
    public const int PartLeftFirst = 7;
    public const int PartLeftSecond = 8;
    public const int PartCount = 9;

    /// <summary>The flag of the side guns' animators while they fire.</summary>
    public const string AniGun = "Gun";

    private const string AniPartGun = "gun";

    private static readonly int[] AllBodyAttacks =
    [
        Miniboss1Zone9States.GunOut,
        Miniboss1Zone9States.GunIn,
        Miniboss1Zone9States.GunHead,
    ];

    /// <summary>The body attacks left in this pass of the bag, and those that can still come at all.</summary>
    public List<int> tmpState { get; } = [];
    public List<int> listStateBody { get; } = [];

    /// <summary>How many times each state of the body has been drawn in this life, for whoever follows the fight.</summary>
    public int[] Started { get; } = new int[Miniboss1Zone9States.RotateHead + 1];

    /// <summary>Set once both guns of that side gun are down, which hides it.</summary>
    public bool isPartLeftDie { get; private set; }
    public bool isPartRightDie { get; private set; }

    /// <summary>Whether the part at that place stands: shown, and not destroyed.</summary>
    public bool IsPartAlive(int index) => listGuns[index] is { isDie: false } part && part.Node.ActiveSelf;

    /// <summary>
    /// The next body attack: a draw from the bag, which refills with the attacks still possible once it is empty, or
    /// the final phase once no part stands.
    /// </summary>
    public void ChangeStateBodyAttack()
    {
        int next;
        if (tmpListGuns.Count == 0)
            next = Miniboss1Zone9States.RotateHead;
        else
        {
            if (tmpState.Count == 0)
                tmpState.AddRange(listStateBody);
            int at = Dice.Range(0, tmpState.Count);
            next = tmpState[at];
            tmpState.RemoveAt(at);
        }
        Started[next]++;
        fsmBodyBoss.ChangeToStateId(next);
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (!IsPartAlive(PartOuterLeft) && !IsPartAlive(PartOuterRight))
            RemoveBodyAttack(Miniboss1Zone9States.GunOut);
        if (!IsPartAlive(PartInnerLeft) && !IsPartAlive(PartInnerRight))
            RemoveBodyAttack(Miniboss1Zone9States.GunIn);
        if (!isPartRightDie && !IsPartAlive(PartRightFirst) && !IsPartAlive(PartRightSecond))
        {
            isPartRightDie = true;
            BreakGunSmall(GunSmallRight);
        }
        if (!isPartLeftDie && !IsPartAlive(PartLeftFirst) && !IsPartAlive(PartLeftSecond))
        {
            isPartLeftDie = true;
            BreakGunSmall(GunSmallLeft);
        }
        ActiveShield();
        ShakeCamera();
    }

    private void RemoveBodyAttack(int id)
    {
        listStateBody.Remove(id);
        tmpState.Remove(id);
    }

    private static void BreakGunSmall(Node gun)
    {
        gun.SetActive(false);
        Game.poolController.SpawnFXExloision(gun.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
    }

    /// <summary>Once the outer and inner guns are all down the shield goes up, until the final phase drops it.</summary>
    public void ActiveShield()
    {
        for (int i = PartOuterLeft; i <= PartInnerRight; i++)
        {
            if (IsPartAlive(i))
                return;
        }
        shieldBoss?.SetActive(true);
        isShield = true;
    }

    /// <summary>The final phase begins: the body can be hurt.</summary>
    public void DropShield()
    {
        shieldBoss?.SetActive(false);
        isShield = false;
    }

    /// <summary>
    /// Fires the gun of the part at that place once, or its shot at <paramref name="shot"/> of a gun of several, with
    /// its recoil and its muzzle flash, whether or not the part still stands: the callers say which parts fire.
    /// </summary>
    public void FirePart(int index, int shot = -1)
    {
        var part = listGuns[index];
        part.animatorGun?.Trigger(AniPartGun);
        if (shot < 0)
            part.bulletController?.Shoot();
        else
            part.bulletController?.Shoot(shot);
        part.ActiveFXShot();
    }

    /// <summary>While the level is in play, every standing gun of the side guns fires its shot at <paramref name="shot"/>.</summary>
    public void SideGunVolley(int shot)
    {
        if (!IsInPlay)
            return;
        for (int i = PartRightFirst; i <= PartLeftSecond; i++)
        {
            if (IsPartAlive(i))
                FirePart(i, shot);
        }
        animatorGunLeft?.SetFlag(AniGun, true);
        animatorGunRight?.SetFlag(AniGun, true);
    }

    /// <summary>Both side guns are down: their machine no longer moves anything.</summary>
    public bool IsGunSmallDown => isPartLeftDie && isPartRightDie;

    /// <summary>Docks both side guns on the body, so that they sweep with it, or lets them loose in the world.</summary>
    public void AttachGunSmall(bool isAttached)
    {
        foreach (var gun in listGunSmalll)
            gun.SetParent(isAttached ? Node : null);
    }
}
