namespace Lumora.Game.Enemies.Bosses.G1;

// The parts' attacks, which the body orders, and what each part's loss costs the body.
public sealed partial class MiniBossG1Controller
{
    /// <summary>Seconds between the end of one part attack and the next.</summary>
    public float timeDelayAttackPart = 3;

    /// <summary>Weights, in percent, of the parts' two attacks.</summary>
    public float percentLaserFence_Part = 50;
    public float percentShootState_Part = 50;

    /// <summary>Damage of the parts' weapons: the fence beam in per mille, the others in percent, of the aircraft's maximum hit points.</summary>
    public float damageLaserFence = 10;
    public float damageLaserWarning = 10;
    public float damageBulletFolowDouble = 10;

    /// <summary>Seconds that the upper parts' bullets tremble before they leave.</summary>
    public float durationVibrate = 1;

    public float tmpTimeAttackPart { get; private set; }

    /// <summary>0 for the laser fence, 1 for the shoot state.</summary>
    public int typeAttackPart { get; private set; }
    public int percentRandomForPart { get; private set; }
    public bool isPartAtting { get; private set; }
    public RegionPercent regionLaserFence_Part { get; private set; }
    public RegionPercent regionShootState_Part { get; private set; }

    /// <summary>Kept by the parts: shares of the attack done, lower parts at their attack points and alive, and who sweeps first.</summary>
    public int numPartAttackDone { get; set; }
    public int numPartDownInPosition { get; set; }
    public int numPartDownIsAlive { get; set; }
    public int randomShootFirst { get; set; }

    /// <summary>
    /// Shared by the parts of this body: 0 after set-up, 1 while a lower part's warning runs and −1 once one has ended,
    /// which stops the upper parts' bullets.
    /// </summary>
    public int isLaserWarningActiving { get; set; }

    /// <summary>The part attacks ordered, by kind.</summary>
    public (int Fence, int ShootState) Ordered { get; private set; }

    private void AttackPart()
    {
        if (!isStartTakeDamage || countGuns <= 0 || isPartAtting || isDie)
            return;
        tmpTimeAttackPart += Clock.Delta;
        if (tmpTimeAttackPart < timeDelayAttackPart)
            return;
        isPartAtting = true;
        numPartAttackDone = 0;
        percentRandomForPart = Dice.Range(0, 100);
        ChoosePartAttack(percentRandomForPart);
        foreach (var gun in listGuns)
        {
            if (gun is PartMiniBossG1 part && part.hp > 0 && part.Node.ActiveSelf)
                part.StartAttack(typeAttackPart);
        }
        Ordered =
            typeAttackPart == 0
                ? Ordered with
                {
                    Fence = Ordered.Fence + 1,
                }
                : Ordered with
                {
                    ShootState = Ordered.ShootState + 1,
                };
        tmpTimeAttackPart = 0;
        Run(CheckAllPartDoneAttack());
    }

    /// <summary>The parts' attack for a draw from 0 to 99. A draw outside both regions keeps the last one.</summary>
    public void ChoosePartAttack(int r)
    {
        if (regionLaserFence_Part.Contains(r))
            typeAttackPart = 0;
        else if (regionShootState_Part.Contains(r))
            typeAttackPart = 1;
    }

    // Parts that die after reporting, or whose last timer reports after their death, can push the count past the
    // parts alive; waiting for it to be exactly equal would hold the parts back for good.
    private IEnumerator<Wait> CheckAllPartDoneAttack()
    {
        yield return Wait.Until(() => numPartAttackDone >= countGuns);
        isPartAtting = false;
    }

    public override void UpdateListGun(PartEnemy gun)
    {
        // Drones killed by the body's own death must neither raise the wreck again nor open it to a second death.
        if (isDie)
        {
            base.UpdateListGun(gun);
            return;
        }
        LoseGun(gun);
        if (countGuns > partsShieldingBody)
            return;
        if (hp <= 0)
            hp = 1;
        ActiveCollider(true);
        BattleShip.SetEnabled(colBoss, true);
    }
}
