namespace Lumora.Game.Enemies.Bosses.Q1;

// The rotation of the attacks, the body gun and the laser cycle.
public sealed partial class MinibossQ1Controller
{
    /// <summary>The attack ids in turn; an attack whose part has fallen leaves it for good.</summary>
    public Queue<int> queueIdAttack { get; private set; } = new();

    /// <summary>The rotation of a new life: the three hands, then the small guns.</summary>
    public void AddIdTypeAttack() =>
        queueIdAttack = new([
            (int)StateAttackQ1.Hand1_Attack,
            (int)StateAttackQ1.Hand2_Attack,
            (int)StateAttackQ1.Hand3_Attack,
            (int)StateAttackQ1.Gun_Small_Attack,
        ]);

    /// <summary>Starts the next attack of the rotation.</summary>
    public void ChangeState()
    {
        if (queueIdAttack.Count == 0)
            return;
        var next = (StateAttackQ1)GetIdStateAttack();
        startedAttacks.Add(next);
        fsmController.ChangeState(next);
    }

    /// <summary>
    /// The front id of the rotation, which goes to its back; the ids of fallen parts are dropped on the way. Once every
    /// part is down the body attack is all that is left, and it repeats.
    /// </summary>
    public int GetIdStateAttack()
    {
        while (true)
        {
            if (queueIdAttack.Count == 0)
                queueIdAttack.Enqueue((int)StateAttackQ1.Body_Attack);
            int id = queueIdAttack.Dequeue();
            if (IsIdDie(id))
                continue;
            queueIdAttack.Enqueue(id);
            return id;
        }
    }

    /// <summary>Whether the part or parts of the attack have all fallen; the body's attack never dies.</summary>
    public bool IsIdDie(int id) =>
        (StateAttackQ1)id switch
        {
            StateAttackQ1.Hand1_Attack => IsHidden(IndexHand1),
            StateAttackQ1.Hand2_Attack => IsHidden(IndexHand2),
            StateAttackQ1.Hand3_Attack => IsHidden(IndexHand3),
            StateAttackQ1.Gun_Small_Attack => IsCheckGunSmallDie(),
            _ => false,
        };

    /// <summary>Whether every small gun has fallen.</summary>
    public bool IsCheckGunSmallDie()
    {
        for (int index = IndexFirstGunSmall; index < listGuns.Count; index++)
        {
            if (!IsHidden(index))
                return false;
        }
        return true;
    }

    /// <summary>Whether none of the three hands stands.</summary>
    public bool IsAllCheckHandDie()
    {
        for (int index = IndexHand1; index <= IndexHand3 && index < listGuns.Count; index++)
        {
            if (tmpListGuns.Contains(listGuns[index]))
                return false;
        }
        return true;
    }

    // A fallen part hides itself.
    private bool IsHidden(int index) => index >= listGuns.Count || !listGuns[index].Node.ActiveSelf;

    /// <summary>The eight-way burst of the body gun, while the level is in play.</summary>
    public void BodyShootBullet8Dir()
    {
        if (Game.isActionIngame && bulletController.countWave > 0)
            bulletController.Shoot(0);
    }

    /// <summary>The gear wave: every shot of the body gun after the first, in order, while the level is in play.</summary>
    public void BodyShootWave2()
    {
        if (!Game.isActionIngame)
            return;
        for (int index = 1; index < bulletController.countWave; index++)
            bulletController.Shoot(index);
    }

    /// <summary>A part has fallen; the last of the three hands starts the lasers at once.</summary>
    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (isDie || isGunLaze || !IsAllCheckHandDie())
            return;
        (isGunLaze, isStartShootLaze) = (true, true);
        LazeShoot();
    }

    /// <summary>Burns the lasers for <see cref="timeLive"/>, rests them for <see cref="timeGunLaze"/>, and so on.</summary>
    public void CheckLazeShoot()
    {
        if (!isGunLaze)
            return;
        timeLaze += Clock.Delta;
        if (isStartShootLaze)
        {
            if (timeLaze <= timeLive)
                return;
            LazeEnd();
            (isStartShootLaze, timeLaze) = (false, 0);
        }
        else if (timeLaze > timeGunLaze)
        {
            LazeShoot();
            (isStartShootLaze, timeLaze) = (true, 0);
        }
    }

    /// <summary>Fires every laser, while the level is in play.</summary>
    public void LazeShoot()
    {
        if (!Game.isActionIngame)
            return;
        foreach (var laser in listLazeQ1)
            laser.Shoot();
    }

    public void LazeEnd()
    {
        foreach (var laser in listLazeQ1)
            laser.LazeEnd();
    }

    /// <summary>Hides every laser.</summary>
    public void DisableLaze()
    {
        foreach (var laser in listLazeQ1)
            laser.Node.SetActive(false);
    }

    /// <summary>Fixes the lasers' damage from the aircraft's full hit points as they are now.</summary>
    public void InitLaze()
    {
        foreach (var laser in listLazeQ1)
            laser.Init(ratioDmgLaze);
    }

    /// <summary>Sets one of the animator's flags.</summary>
    public void SetAnimation(string flag, bool isOn) => animatorController?.SetFlag(flag, isOn);
}
