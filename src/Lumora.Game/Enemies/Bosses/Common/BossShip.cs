namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// What every boss with gun parts shares: it arrives with its parts shut, opens them as its entry ends, keeps its
/// hull shut while parts stand, and dies in a long sequence of explosions.
/// </summary>
public abstract class BossShip : BattleShip
{
    /// <summary>The main explosion and the one that finishes it.</summary>
    public DataExplosion dataExplosion = new();

    /// <summary>The wreck's picture, shown from the death on.</summary>
    public Node? objBreak;

    /// <summary>Set when the entry has ended, and with it the parts can be hit.</summary>
    public bool isEntryDone { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isEntryDone = false;
        dataExplosion.Init();
        objBreak?.SetActive(false);
        ActiveBoxGun(false);
    }

    /// <summary>Switches the colliders of every part still standing.</summary>
    public void ActiveBoxGun(bool isActive)
    {
        for (int i = 0; i < tmpListGuns.Count; i++)
            tmpListGuns[i].ActiveBoxCollider(isActive);
    }

    /// <summary>The parts at these places of <see cref="BattleShip.listGuns"/>, as a group that its parts leave as they fall.</summary>
    protected List<PartEnemy> PartsAt(params int[] indices)
    {
        var group = new List<PartEnemy>(indices.Length);
        foreach (int index in indices)
        {
            if (index < listGuns.Count)
                group.Add(listGuns[index]);
        }
        return group;
    }

    /// <summary>Makes <paramref name="group"/> the parts at these places of <see cref="BattleShip.listGuns"/>.</summary>
    protected void FillParts(List<PartEnemy> group, params int[] indices)
    {
        group.Clear();
        group.AddRange(PartsAt(indices));
    }

    /// <summary>Lets every part of the group aim and fire when due.</summary>
    protected static void StepParts(List<PartEnemy> group)
    {
        for (int i = 0; i < group.Count; i++)
            group[i].UpdateEnemy(Vector2.Zero);
    }

    /// <summary>Whether the end of its entry starts the boss fight's clock, which the one-minute mission reads.</summary>
    protected virtual bool StartsFightClock => true;

    /// <summary>The entry is over: the parts open, the fight's clock runs and the view shakes.</summary>
    protected void EndEntry()
    {
        isEntryDone = true;
        ActiveBoxGun(true);
        if (StartsFightClock)
            Game.data.isActiveTimePlay = true;
        ShakeCamera();
    }

    /// <summary>
    /// A part has fallen. Once the boss is dead a part that still falls only leaves the list: the wreck gets neither
    /// hit points nor colliders back, so it cannot die and pay a second time.
    /// </summary>
    public override void UpdateListGun(PartEnemy gun)
    {
        if (isDie)
        {
            if (tmpListGuns.Remove(gun))
                countGuns = Math.Max(countGuns - 1, 0);
            return;
        }
        base.UpdateListGun(gun);
    }

    /// <summary>Opens the hull, which then has one hit point left, and stops stepping what parts remain.</summary>
    protected void OpenHull()
    {
        countGuns = 0;
        hp = 1;
        ActiveCollider(true);
    }

    /// <summary>
    /// The death of a boss: the explosions, the wreck, the pay and the kill, and only then the test for victory, so
    /// that a level won by this kill is won. The boss stays listed; <see cref="RemoveAfter"/> takes it away.
    /// </summary>
    protected void DieAsBoss()
    {
        dataExplosion.ActiveExplosion();
        objBreak?.SetActive(true);
        ShowBar(false);
        ActiveCollider(false);
        PayForKill();
        ClearHostileShots();
        Game.RemoveEnemy(this, false);
    }

    /// <summary>
    /// Takes a hit that the boss has let in: the flash and the bar, and at no hit points left its explosion and its
    /// death. The bar keeps at least <paramref name="leastFill"/> while any hit points are left.
    /// </summary>
    protected void TakeHit(float atk, float leastFill)
    {
        hp -= atk;
        hitFlash?.Flash();
        ShowBar(true);
        if (hp <= 0)
        {
            FXExploision();
            SetFill(0, leastFill);
            ShowBar(false);
            Die();
        }
        else
            SetFill(hp / hpMax, leastFill);
        DropItem();
    }

    /// <summary>Sends the wreck back to its pool after <paramref name="seconds"/>, so that a later wave can reuse it.</summary>
    protected void RemoveAfter(float seconds) => Run(RemoveLater(seconds));

    /// <summary>Every hostile shot on screen vanishes.</summary>
    protected static void ClearHostileShots()
    {
        PyxBulletManager.instance.RemoveAllBulletAppear();
        Game.poolController.RemoveBulletNotPyxEnemy();
    }

    private IEnumerator<Wait> RemoveLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        RemoveWreck();
    }

    /// <summary>Sends the wreck back to its pool now, unless a new life or the end of the level came first.</summary>
    protected void RemoveWreck()
    {
        if (isDie && Game.listEnemy.Contains(this))
            Game.RemoveEnemy(this, true);
    }
}
