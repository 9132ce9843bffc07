using Lumora.Game.Enemies.Squads;
using static Lumora.Game.Enemies.Squads.SquadController;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z12;

// The squad: called into its formation and sent away on one timer, and ordered to attack line by line on three more.
public sealed partial class MiniBoss1Z12Controller
{
    // Seconds from a summon to the squad standing, hittable and ready to attack.
    private const float SquadStandsAfter = 2;

    // Seconds from a line's order to a squad that had to be called first.
    private const float LineWaitsForSquad = 1;

    // Seconds that a creep takes to fly back to the hangar, and between two creeps leaving.
    private const float HideSeconds = 1.5f;
    private const float HideGap = 0.05f;

    // Seconds between two creeps of a line's order.
    private const float OrderGap = 0.1f;

    // Room around a creep in its formation, in world units.
    private const float CreepRoom = 0.25f;

    /// <summary>Where creeps fly to as the squad goes away.</summary>
    public Node? tranSpawnPos;

    /// <summary>Seconds between two toggles of the squad: out, away, out …</summary>
    [Range(0, 120, AboveMin = true)]
    public float timeIntervalCreepAppear = 9;

    /// <summary>Seconds between two orders of line 0, 1 and 2, while the squad stands.</summary>
    [Range(0, 60, AboveMin = true)]
    public float timeIntervalCreepAttack1 = 2.2f;

    [Range(0, 60, AboveMin = true)]
    public float timeIntervalCreepAttack2 = 2.8f;

    [Range(0, 60, AboveMin = true)]
    public float timeIntervalCreepAttack3 = 3.6f;

    public float timeCounterCreepAppear { get; private set; }

    /// <summary>The squad is out.</summary>
    public bool isCreepAppear { get; private set; }

    /// <summary>Toggles of the squad so far.</summary>
    public int countTimesAppear { get; private set; }

    public float timeCounterCreepAttack1 { get; private set; }
    public float timeCounterCreepAttack2 { get; private set; }
    public float timeCounterCreepAttack3 { get; private set; }

    /// <summary>Orders given to each line, counted for the fight's record.</summary>
    public int[] lineOrders { get; } = new int[3];

    private void ResetSquad()
    {
        (timeCounterCreepAppear, isCreepAppear, countTimesAppear) = (0, false, 0);
        (timeCounterCreepAttack1, timeCounterCreepAttack2, timeCounterCreepAttack3) = (0, 0, 0);
        Array.Clear(lineOrders);
    }

    // The squad's frame, while the boss is on screen and alive.
    private void SquadStep()
    {
        if (isAppearDone)
        {
            timeCounterCreepAppear += Clock.Delta;
            if (timeCounterCreepAppear >= timeIntervalCreepAppear)
            {
                timeCounterCreepAppear = 0;
                countTimesAppear++;
                isCreepAppear = countTimesAppear % 2 == 1;
                Run(IEShowHideCreep(isCreepAppear));
            }
        }
        if (!isCreepAppear || !CreepWasSquard)
            return;
        timeCounterCreepAttack1 = LineStep(0, timeCounterCreepAttack1, timeIntervalCreepAttack1);
        timeCounterCreepAttack2 = LineStep(1, timeCounterCreepAttack2, timeIntervalCreepAttack2);
        timeCounterCreepAttack3 = LineStep(2, timeCounterCreepAttack3, timeIntervalCreepAttack3);
    }

    private float LineStep(int line, float counter, float interval)
    {
        counter += Clock.Delta;
        if (counter < interval)
            return counter;
        CreepAttack(line);
        return 0;
    }

    /// <summary>
    /// Out: the squad is called. Away: each creep in turn stops attacking, straightens and flies back to the hangar,
    /// where it is put away.
    /// </summary>
    public IEnumerator<Wait> IEShowHideCreep(bool isShow)
    {
        if (isShow)
        {
            SummonCreeps();
            yield break;
        }
        if (creeps.Count == 0 || tranSpawnPos is null)
            yield break;
        var hangar = tranSpawnPos;
        for (int i = 0; i < creeps.Count; i++)
        {
            if (creeps[i] is not CreepMiniBoss1Z12 { isDie: false } creep || !creep.Node.ActiveSelf)
                continue;
            creep.CanAttack(false);
            creep.ResetRotation();
            creep.FlyTo(
                hangar.Position,
                HideSeconds,
                () =>
                {
                    // A squad called out again in the meantime keeps it.
                    if (isCreepAppear)
                        return;
                    creep.Node.SetActive(false);
                    CreepWasSquard = false;
                }
            );
            yield return Wait.Seconds(HideGap);
        }
    }

    /// <summary>
    /// Calls the squad into its formation: the survivors of the last squad if any, else a whole new squad from the
    /// boss. It stands, hittable and ready to attack, a while later.
    /// </summary>
    public void SummonCreeps()
    {
        if (creeps.Count > 0 && numCreepLife > 0)
            SquadCustomPointArrayActive((int)TypeCreateSquad.ChangeSquad);
        else
        {
            SetUpSquard<CreepMiniBoss1Z12>(TypeEnemy.Creep1MiniBoss1Z12);
            SquadCustomPointArrayActive((int)TypeCreateSquad.Spawn);
        }
        int summonLife = life;
        int toggle = countTimesAppear;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (summonLife != life || toggle != countTimesAppear || isDie)
                    return;
                CreepWasSquard = true;
                foreach (var creep in creeps)
                {
                    if (creep is CreepMiniBoss1Z12 { isDie: false } own && own.Node.ActiveSelf)
                        own.CanAttack(true);
                }
            },
            SquadStandsAfter
        );
    }

    /// <summary>Sends the squad out (0) or brings the survivors back (1) to the hand-made formation; nothing else.</summary>
    public void SquadCustomPointArrayActive(int typeSquad)
    {
        object[] formation = [listCreepTypeInfors];
        switch ((TypeCreateSquad)typeSquad)
        {
            case TypeCreateSquad.Spawn:
                SpawnCreepToSquard(TypeSquad.Custom_PointArray, SquadController.TypeMove.Line, formation);
                break;
            case TypeCreateSquad.ChangeSquad:
                ChangeSquard(TypeSquad.Custom_PointArray, SquadController.TypeMove.Line, formation);
                break;
        }
    }

    /// <summary>Makes the squad once, then sizes a formation's room by its first creep's picture.</summary>
    public override void SetUpSquard<T>(TypeEnemy typeCreep)
    {
        base.SetUpSquard<T>(typeCreep);
        if (creeps.Count > 0 && creeps[0].Node.Find("animation")?.Get<Sprite>() is { } picture)
        {
            var size = picture.Bounds.Size;
            spaceEachElement_X = size.X + CreepRoom;
            spaceEachElement_Y = size.Y + CreepRoom;
        }
    }

    /// <summary>Orders a line to attack; with no squad yet, it is called first and the order follows a second later.</summary>
    public void CreepAttack(int creepLineIndex)
    {
        if (creeps.Count > 0)
        {
            Run(IERandomCreepAndAttack(creepLineIndex));
            return;
        }
        SummonCreeps();
        int orderLife = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (orderLife == life)
                    Run(IERandomCreepAndAttack(creepLineIndex));
            },
            LineWaitsForSquad
        );
    }

    /// <summary>
    /// Three creeps of lines 0 and 1, two of line 2, each drawn at random from the living creeps of the line's kind,
    /// 0.1 s apart; a creep that died meanwhile is passed over without the wait.
    /// </summary>
    public IEnumerator<Wait> IERandomCreepAndAttack(int creepLineIndex)
    {
        if (creepLineIndex < 0 || creepLineIndex >= listCreepTypeInfors.Count)
            yield break;
        var kind = listCreepTypeInfors[creepLineIndex].typeCreep;
        var candidates = new List<CreepMiniBoss1Z12>();
        foreach (var creep in creeps)
        {
            if (creep is CreepMiniBoss1Z12 { isDie: false } own && own.typeEnemy == kind)
                candidates.Add(own);
        }
        if (candidates.Count == 0)
            yield break;
        lineOrders[creepLineIndex]++;
        int picks = creepLineIndex == 2 ? 2 : 3;
        for (int pick = 0; pick < picks && candidates.Count > 0; pick++)
        {
            int index = Dice.Range(0, candidates.Count);
            var chosen = candidates[index];
            candidates.RemoveAt(index);
            if (chosen.isDie)
                continue;
            chosen.CreepAttack();
            yield return Wait.Seconds(OrderGap);
        }
    }

    // The boss's death takes its squad with it: those out burst at once and go a moment later, those put away go now.
    private void KillSquad()
    {
        for (int i = 0; i < creeps.Count; i++)
        {
            if (creeps[i] is not CreepMiniBoss1Z12 { isDie: false } creep)
                continue;
            if (creep.Node.ActiveSelf)
                creep.CreepDie();
            else
            {
                creep.isDie = true;
                Game.listEnemy.Remove(creep);
            }
        }
    }
}
