using Lumora.Game.Enemies.Bosses.TankZone9;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The boss state machine whose states and actions a template sets, and the machines of the zone-9 tank.</summary>
public sealed class BossStateMachineTests() : GameTest(withScenes: false)
{
    /// <summary>Notes its hooks; it may switch the machine as it is entered.</summary>
    private sealed class Probe : FSMActionBoss
    {
        public List<string> Heard { get; } = [];
        public FSMBoss? machine;
        public int? switchTo;

        public override void OnEnter()
        {
            Heard.Add("enter");
            if (switchTo is { } id)
                machine!.ChangeToStateId(id);
        }

        public override void OnUpdate() => Heard.Add("update");

        public override void OnExit() => Heard.Add("exit");
    }

    private static FSMBoss Machine(params (int Id, Probe[] Actions)[] states)
    {
        var node = new Node("fsm");
        var machine = node.Add<FSMBoss>();
        foreach (var (id, actions) in states)
        {
            var state = new Node($"state{id}").Add<FSMStateBoss>(state =>
                (state.id, state.actions) = (id, [.. actions])
            );
            state.Node.SetParent(node);
            machine.states.Add(state);
        }
        return machine;
    }

    private static Probe NewProbe() => new Node("action").Add<Probe>();

    [Fact]
    public void AMachineRunsItsStatesActionsInOrderAndASwitchEndsThePassOfTheStateItLeft()
    {
        var (first, second, rest) = (NewProbe(), NewProbe(), NewProbe());
        var machine = Machine((0, [first, second]), (6, []), (1, [rest]));
        first.machine = machine;
        machine.UpdateState();
        Assert.Null(machine.currentState);
        Assert.Empty(first.Heard);

        machine.Init(new Node("boss").Add<EnemyController>());
        Assert.NotNull(first.enemyController);
        machine.StartState(0);
        machine.UpdateState();
        Assert.Equal(["enter", "update"], first.Heard);
        Assert.Equal(["enter", "update"], second.Heard);

        // A state without actions is a state to rest in.
        machine.ChangeToStateId(6);
        Assert.Equal(6, machine.GetCurrentState());
        Assert.Equal("exit", first.Heard[^1]);

        // The first action switches as it is entered: the second is not entered for the state it left.
        first.switchTo = 1;
        machine.ChangeToStateId(0);
        Assert.Equal(1, machine.GetCurrentState());
        Assert.Equal(["enter", "update", "exit", "exit"], second.Heard);
        Assert.Equal(["enter"], rest.Heard);

        machine.ChangeToStateId(7);
        Assert.Equal(1, machine.GetCurrentState());
        Assert.Contains(Warnings, warning => warning.EndsWith("The FSM doesn't contain: 7"));
    }

    [Fact]
    public void TheTanksTemplateHoldsItsPartsMachinesAndShots()
    {
        var tank = Assets.Template("04 Enemy/BigBossZone9").Instantiate<BigbossTankZone9>(Vector2.Zero, 0, null);
        Assert.Equal(
            [typeof(BodyBoss), typeof(HandBossAttack), typeof(HandBossAttack), typeof(BossSmallController)],
            tank.listGuns.Select(part => part.GetType())
        );
        Assert.Equal(1, tank.listGuns.Sum(part => part.EffectiveSubHp), 3);
        Assert.All(tank.listGuns, part => Assert.True(part.ratioHpGun > 0));
        Assert.Equal(
            [4, 4, 4, 2],
            tank.listGuns.Select(part => ((MultiBulletController)part.bulletController!).listWave.Count)
        );
        var head = (BossSmallController)tank.listGuns[3];
        Assert.Equal([0, 1, 2, 3, 4, 6], tank.fsmBodyBoss!.stateMap.Keys.Order());
        Assert.Equal([0, 1, 2, 4], tank.fsmHandBoss!.stateMap.Keys.Order());
        Assert.Equal([0, 1, 2], head.fsm!.stateMap.Keys.Order());
        Assert.All(
            new[] { tank.fsmBodyBoss, tank.fsmHandBoss, head.fsm },
            machine => Assert.All(machine.stateMap.Values, state => Assert.Single(state.actions))
        );
        Assert.IsType<BigBossDie>(tank.fsmBodyBoss.stateMap[6].actions[0]);
        Assert.IsType<BigBossDie>(tank.fsmHandBoss.stateMap[4].actions[0]);
        Assert.Equal(2, tank.prefabBulletMoveTarget.Instantiate<BulletMoveTarget>(Vector2.Zero, 0, null).listSpr.Count);
        Assert.NotEmpty(tank.listTransformGunBulletSingle);
        Assert.NotEmpty(tank.listTransformGunBulletCluster);
        Assert.True(head.listTransGunCluster.Count >= 2);
    }
}
