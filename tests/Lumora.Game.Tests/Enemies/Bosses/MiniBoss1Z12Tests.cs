using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.MiniBoss1Z12;
using Attack = Lumora.Game.Enemies.Bosses.MiniBoss1Z12.MiniBoss1Z12Controller.EAttackAction;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The nebula carrier of the Dark Nebula, fought in a running level, with its squad of creeps.</summary>
public sealed class MiniBoss1Z12Tests : BossTest
{
    private static readonly Vector2 Away = new(0, -60);

    // The carrier, entered, with its parts silenced so that only what a test looks at can hurt.
    private MiniBoss1Z12Controller Carrier()
    {
        var carrier = Boss<MiniBoss1Z12Controller>(TypeEnemy.MiniBoss1Z12);
        foreach (var part in carrier.listGuns)
            part.shootPercent = 0;
        return carrier;
    }

    private static int StateOf(MiniBoss1Z12Controller carrier) => carrier._fsm.GetCurrentState();

    private static T Action<T>(MiniBoss1Z12Controller carrier)
        where T : FSMActionBoss => carrier._fsm.stateMap.Values.SelectMany(state => state.actions).OfType<T>().Single();

    // From the next draw on, every pass holds only this attack, whatever the wings.
    private static void Only(MiniBoss1Z12Controller carrier, Attack attack)
    {
        foreach (var list in new[] { carrier.listSkill1, carrier.listSkill2 })
        {
            list.Clear();
            list.Add((int)attack);
        }
        carrier.tmpAttackActions.Clear();
    }

    private void Until(MiniBoss1Z12Controller carrier, Attack attack, float seconds = 20) =>
        Host.StepUntil(() => StateOf(carrier) == (int)attack, timeoutSeconds: seconds);

    private static IEnumerable<CreepMiniBoss1Z12> Creeps(MiniBoss1Z12Controller carrier, TypeEnemy? kind = null) =>
        carrier.creeps.OfType<CreepMiniBoss1Z12>().Where(creep => kind is null || creep.typeEnemy == kind);

    private static bool IsHittable(CreepMiniBoss1Z12 creep) => creep.isProcessAttack && creep.col!.Enabled;

    [Fact]
    public void AnArrivalOutOfPlayHoldsTheAppearanceUntilPlayResumesAndThenTheWingsOpenUnderTheShield()
    {
        var carrier = Spawn<MiniBoss1Z12Controller>(TypeEnemy.MiniBoss1Z12, Entrance);
        var entry = Action<MB1Z12MoveStartAction>(carrier);
        Host.StepUntil(() => Vector2.Distance(carrier.Node.Position, entry.target) < 1, timeoutSeconds: 20);
        Assert.Equal((int)Attack.MoveStart, StateOf(carrier));

        // The game leaves play just before the carrier arrives, which it does while play is off.
        Hub.isActionIngame = false;
        Host.StepUntil(() => StateOf(carrier) == (int)Attack.Appear, timeoutSeconds: 10);
        Host.StepSeconds(3);
        Assert.Equal((int)Attack.Appear, StateOf(carrier));
        Assert.False(carrier.isAppearDone);
        Assert.All(carrier.listGuns, part => Assert.False(part.col!.Enabled));
        Assert.False(carrier.shield!.ActiveSelf);

        Hub.isActionIngame = true;
        Host.StepSeconds(0.1f);
        Assert.True(carrier.isAppearDone && carrier.isEntryDone);
        Assert.True(carrier.shield.ActiveSelf);
        Assert.False(carrier.listGuns[MiniBoss1Z12Controller.CorePart].col!.Enabled);
        Assert.True(carrier.listGuns[MiniBoss1Z12Controller.LeftWing].col!.Enabled);
        Assert.True(carrier.listGuns[MiniBoss1Z12Controller.RightWing].col!.Enabled);
        Assert.False(carrier.isMoveRandomly);

        // A second later it roams, and a turn later its first attack begins.
        Host.StepUntil(() => StateOf(carrier) >= (int)Attack.FourGunBullet, timeoutSeconds: 5);
        Assert.True(carrier.isMoveRandomly);
        Assert.True(Hub.data.isActiveTimePlay);
    }

    [Fact]
    public void TheWingsDecideThePassesAndTheShieldAndTheCoreAndHullOpenInTurn()
    {
        var carrier = Carrier();
        Host.StepUntil(() => StateOf(carrier) >= (int)Attack.FourGunBullet, timeoutSeconds: 10);
        // While a wing stands, every pass of two holds both volleys. The draws are the carrier's own.
        carrier.tmpAttackActions.Clear();
        for (int pass = 0; pass < 3; pass++)
        {
            int[] drawn = [carrier.GetRandomAction(), carrier.GetRandomAction()];
            Assert.Equal([2, 3], drawn.Order());
        }

        var (core, left, right) = (carrier.listGuns[0], carrier.listGuns[1], carrier.listGuns[2]);
        left.HP(left.hp);
        int first = carrier.GetRandomAction();
        Assert.True(carrier.shield!.ActiveSelf, "the shield stands while a wing does");
        Assert.False(core.col!.Enabled);
        Assert.False(carrier.isAllWingDie);
        right.HP(right.hp);
        Assert.True(carrier.isAllWingDie);
        Assert.False(carrier.shield.ActiveSelf);
        Assert.True(core.col.Enabled, "the core opens once both wings are down");
        Assert.False(carrier.col!.Enabled, "the hull stays shut while the core stands");

        // What was left of the pass comes first; the passes after it hold the swinging volley, strikes and bombs.
        int rest = carrier.GetRandomAction();
        Assert.Equal([2, 3], new[] { first, rest }.Order());
        for (int pass = 0; pass < 2; pass++)
        {
            int[] drawn = [carrier.GetRandomAction(), carrier.GetRandomAction(), carrier.GetRandomAction()];
            Assert.Equal([3, 4, 6], drawn.Order());
        }
        Assert.DoesNotContain((int)Attack.SummonCreep, carrier.listSkill1.Concat(carrier.listSkill2));

        // The shield takes no harm, the core falls, and the hull opens and can be shot down.
        var shield = carrier.shield.Get<ShieldMiniBoss1Z12>()!;
        carrier.shield.SetActive(true);
        shield.HP(1e9f);
        carrier.shield.SetActive(false);
        Assert.False(shield.isDie);
        core.HP(core.hp);
        Assert.True(carrier.col.Enabled);
        carrier.HP(carrier.hp);
        Assert.True(carrier.isDie);
        // A turn drawn after the death switches nothing, while the wreck still roams until it goes.
        int state = StateOf(carrier);
        carrier.FinishAttackState();
        Host.StepSeconds(carrier.TIME_DELAY_RANDOM_ATTACK + 0.3f);
        Assert.Equal(state, StateOf(carrier));
        Host.StepUntil(() => !Hub.listEnemy.Contains(carrier), timeoutSeconds: 4);
        Assert.False(carrier.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(Attack.FourGunBullet)]
    [InlineData(Attack.PairGunBullet)]
    [InlineData(Attack.RandomDropBomb)]
    [InlineData(Attack.RocketWarning)]
    public void EachAttackHurtsTheAircraft(Attack attack)
    {
        var carrier = Carrier();
        carrier.timeIntervalCreepAppear = 1000;
        Only(carrier, attack);
        Until(carrier, attack);
        if (attack == Attack.RocketWarning)
        {
            Host.StepSeconds(0.1f);
            var strikes = Stage.FindAll<RocketWarningZ9>().Where(strike => strike.Node.ActiveInHierarchy).ToList();
            Assert.Equal(MB1Z12RocketWarningAction.StrikesAWave, strikes.Count);
            var mark = strikes[0].target;
            Assert.True(Hurts(() => mark, 4));
        }
        else
            Assert.True(Hurts(() => FiredBy(carrier)?.Node.Position ?? Away, 6));
    }

    [Fact]
    public void TheVolleysFireAtOnceTheGunsSwingAndKeepTheirHeadingAndTheBombRunRoamsLower()
    {
        var carrier = Carrier();
        carrier.timeIntervalCreepAppear = 1000;
        var four = Action<MB1Z12FourGunBulletAction>(carrier);
        Only(carrier, Attack.FourGunBullet);
        Until(carrier, Attack.FourGunBullet);
        Assert.Equal(1, four.volleys);
        Host.StepUntil(() => StateOf(carrier) != (int)Attack.FourGunBullet || !four.isAttacking, 10);
        int expected = (int)MathF.Ceiling(four.TIME_ATTACK / four.timeBetweenBullet);
        Assert.InRange(four.volleys, expected - 1, expected + 1);

        var pair = Action<MB1Z12PairGunBulletAction>(carrier);
        Only(carrier, Attack.PairGunBullet);
        Until(carrier, Attack.PairGunBullet);
        Assert.Equal(1, pair.volleys);
        var bones = pair.gunRotates;
        Assert.All(bones, bone => Assert.True(bone.IsTakenOver));
        // Each mount first heads for its own angle widened by up to 4°, then swings to the mirror, and back.
        for (int i = 0; i < bones.Count; i++)
            Assert.InRange(MathF.Abs(pair.deltaAngles[i]) - MathF.Abs(pair.angleRotates[i]), 0, 4);
        Host.StepSeconds(pair.timeChangeRotateDirection * 0.9f);
        float[] before = [.. bones.Select(bone => Maths.DeltaAngle(0, bone.Node.LocalAngle))];
        Host.StepSeconds(pair.timeChangeRotateDirection);
        Assert.Equal(1, pair.counter);
        for (int i = 0; i < bones.Count; i++)
        {
            Assert.Equal(-pair.angleRotates[i], pair.deltaAngles[i]);
            Assert.True(MathF.Sign(before[i]) == MathF.Sign(pair.angleRotates[i]), $"mount {i} swung out first");
            Assert.True(MathF.Sign(Maths.DeltaAngle(0, bones[i].Node.LocalAngle)) != MathF.Sign(before[i]));
        }
        var shots = carrier.Shots.listWave;
        float aimed = ((WaveBulletEnemyBase1)shots[0]).m_angle;
        Host.StepUntil(() => !pair.isAttacking, 10);
        Host.StepSeconds(0.4f);
        Assert.All(bones, bone => Assert.False(bone.IsTakenOver));
        Assert.All(bones, bone => Assert.InRange(MathF.Abs(Maths.DeltaAngle(0, bone.Node.LocalAngle)), 0, 0.5f));
        // The guns keep the heading that the swing left them.
        Assert.NotEqual(180, ((WaveBulletEnemyBase1)shots[0]).m_angle);
        Assert.InRange(MathF.Abs(Maths.DeltaAngle(aimed, ((WaveBulletEnemyBase1)shots[0]).m_angle)), 0, 60);

        var bombs = Action<MB1Z12RandomDropBombAction>(carrier);
        Only(carrier, Attack.RandomDropBomb);
        Until(carrier, Attack.RandomDropBomb);
        Assert.Equal(1, bombs.drops);
        Assert.Equal(new Vector2(2.3f, -2.3f), carrier.deltaLeftRight);
        Assert.Equal(new Vector2(-3.5f, 2.5f), carrier.deltaTopCenter);
        Host.StepUntil(() => StateOf(carrier) != (int)Attack.RandomDropBomb || !bombs.isAttacking, 10);
        int runDrops = (int)MathF.Ceiling((bombs.timeAnimBefore + bombs.TIME_ATTACK) / bombs.timeBetweenDropBomb);
        Assert.InRange(bombs.drops, runDrops - 1, runDrops + 1);
        Assert.Equal(new Vector2(-2.5f, 3.5f), carrier.deltaTopCenter);
        for (int i = 0; i < 50; i++)
        {
            var point = carrier.GetTargetMove();
            Assert.InRange(point.Y, 3.5f, PlayArea.Top - 2.5f);
            Assert.InRange(point.X, PlayArea.Left + 2.3f, PlayArea.Right - 2.3f);
        }
    }

    [Fact]
    public void TheSquadComesOutStandsAttacksLineByLineGoesHomeAndComesBackWhole()
    {
        var carrier = Carrier();
        Only(carrier, Attack.SummonCreep);
        carrier.timeIntervalCreepAppear = 3;
        Host.StepUntil(() => carrier.isCreepAppear, timeoutSeconds: 5);
        // The squad stays out until the test lets the toggle come round again.
        carrier.timeIntervalCreepAppear = 1000;
        Assert.Equal(13, carrier.numCreepTotal);
        var all = Creeps(carrier).ToList();
        Assert.Equal(13, all.Count);
        Host.Step();
        // They fly out from the carrier unhittable, and stand a little later.
        Assert.All(all, creep => Assert.True(creep.Node.ActiveSelf && !IsHittable(creep)));
        var lancer = Creeps(carrier, TypeEnemy.Creep1MiniBoss1Z12).First();
        lancer.HP(lancer.hp);
        Assert.False(lancer.isDie, "a creep flying in takes no harm");
        Host.StepUntil(() => carrier.CreepWasSquard, timeoutSeconds: 3);
        Host.Step();
        Assert.All(all, creep => Assert.True(IsHittable(creep)));
        Assert.All(all, creep => Assert.False(creep.g_Hp!.ActiveSelf));
        Assert.All(all, creep => Assert.InRange(Vector2.Distance(creep.Node.Position, creep.posInSquad), 0, 0.2f));

        // Lines 0 and 1 fire, three creeps each; line 2 dives, two creeps, at the aircraft and back.
        carrier.CreepAttack(0);
        Host.StepSeconds(0.4f);
        Assert.Equal(3, Creeps(carrier, TypeEnemy.Creep1MiniBoss1Z12).Count(HasShotInFlight));
        var divers = Creeps(carrier, TypeEnemy.Creep3MiniBoss1Z12).ToList();
        int dives = divers.Sum(diver => diver.dives);
        var ship = Hub.shipController!;
        ship.Node.Position = new(0, -4);
        carrier.CreepAttack(2);
        Host.StepSeconds(0.9f);
        Assert.Equal(dives + 2, divers.Sum(diver => diver.dives));
        Assert.Equal(2, divers.Count(diver => Vector2.Distance(diver.Node.Position, diver.posInSquad) > 1.5f));
        Assert.True(Hurts(() => divers.MaxBy(d => Vector2.Distance(d.Node.Position, d.posInSquad))!.Node.Position, 1));
        Host.StepSeconds(1.5f);
        Assert.All(divers, diver => Assert.InRange(Vector2.Distance(diver.Node.Position, diver.posInSquad), 0, 0.2f));

        // A seeker keeps its lens on the aircraft.
        var seeker = Creeps(carrier, TypeEnemy.Creep2MiniBoss1Z12).First();
        ship.Node.Position = new(seeker.Node.Position.X + 3, seeker.Node.Position.Y - 3);
        Host.StepSeconds(1);
        Assert.InRange(Maths.DeltaAngle(45, seeker.rotationEnemy!.Angle), -8, 8);

        // The line timers order each line on its own beat while the squad stands.
        Array.Clear(carrier.lineOrders);
        Host.StepSeconds(carrier.timeIntervalCreepAttack3 + 0.1f);
        Assert.All(carrier.lineOrders, orders => Assert.True(orders >= 1));

        // Two creeps are shot down; at the next toggle the rest fly home, unhittable, and are put away.
        var shot = all.Where(creep => !creep.isDie).Take(2).ToList();
        foreach (var creep in shot)
            creep.HP(creep.hp);
        Assert.All(shot, creep => Assert.True(creep.isDie));
        // The divers' touches may have cost the squad a creep or two as well.
        var survivors = all.Where(creep => !creep.isDie).ToList();
        Assert.Equal(survivors.Count, carrier.numCreepLife);
        carrier.timeIntervalCreepAppear = 0.5f;
        Host.StepUntil(() => !carrier.isCreepAppear, timeoutSeconds: 5);
        carrier.timeIntervalCreepAppear = 1000;
        // They leave one after another, 0.05 s apart, each unhittable from the moment it turns for home.
        Host.StepSeconds(0.6f);
        Assert.All(survivors, creep => Assert.False(IsHittable(creep)));
        Assert.All(survivors, creep => Assert.True(creep.Node.ActiveSelf, "still on its way home"));
        Host.StepUntil(() => all.All(creep => !creep.Node.ActiveSelf), timeoutSeconds: 3);
        Assert.False(carrier.CreepWasSquard);
        Assert.Equal(survivors.Count, carrier.numCreepLife);

        // The next call brings back only the survivors; once every creep is down, a whole squad comes from the carrier.
        carrier.timeIntervalCreepAppear = 0.5f;
        Host.StepUntil(() => carrier.isCreepAppear, timeoutSeconds: 5);
        carrier.timeIntervalCreepAppear = 1000;
        Host.Step();
        Assert.Equal(survivors, all.Where(creep => creep.Node.ActiveSelf));
        Host.StepUntil(() => carrier.CreepWasSquard, timeoutSeconds: 3);
        Host.Step();
        foreach (var creep in all.Where(creep => !creep.isDie))
            creep.HP(creep.hp);
        Assert.Equal(0, carrier.numCreepLife);
        carrier.timeIntervalCreepAppear = 0.5f;
        Host.StepUntil(() => !carrier.isCreepAppear, timeoutSeconds: 5);
        Host.StepUntil(() => carrier.isCreepAppear, timeoutSeconds: 5);
        Host.Step();
        Assert.Equal(13, all.Count(creep => creep.Node.ActiveSelf && !creep.isDie));
        Assert.All(all, creep => Assert.InRange(Vector2.Distance(creep.Node.Position, carrier.Node.Position), 0, 1));
        Assert.Equal(13, carrier.numCreepLife);
    }

    [Fact]
    public void ADeathWithTheSquadOutBurstsEveryCreepAtOnceAndPaysTheCarrierOnce()
    {
        var carrier = Carrier();
        Only(carrier, Attack.SummonCreep);
        carrier.timeIntervalCreepAppear = 1;
        Host.StepUntil(() => carrier.CreepWasSquard, timeoutSeconds: 6);
        var creeps = Creeps(carrier).ToList();
        OpenHull(carrier);
        // The level's own enemies fall around the fight, so the kill is read around the blow.
        int kills = Hub.data.numEnemyDie;
        carrier.HP(carrier.hp);
        Assert.True(carrier.isDie);
        Assert.Equal(kills + 1, Hub.data.numEnemyDie);
        Assert.All(creeps, creep => Assert.True(creep.isDie && !IsHittable(creep)));
        Assert.All(creeps, creep => Assert.True(creep._explosion.objExploDie!.ActiveSelf));
        Assert.All(Hub.listEnemy, enemy => Assert.True(enemy.isDie || enemy is not CreepMiniBoss1Z12));
        Assert.True(Hub.listEnemy.Contains(carrier), "the wreck burns on screen a while");
        Host.StepSeconds(1.8f);
        Assert.All(creeps, creep => Assert.False(creep.Node.ActiveSelf));
        Host.StepUntil(() => !Hub.listEnemy.Contains(carrier), timeoutSeconds: 2);
    }
}
