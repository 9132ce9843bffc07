using Lumora.Engine.Hosting;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>
/// The state machine that a boss's template sets up: its states and their actions are read from the template by id,
/// run in list order, and a switch made by an action ends the pass of the state that it leaves.
/// </summary>
public sealed class BossStateMachineTests : IDisposable
{
    private const string Boss = """
        FSMBoss: { name: test boss, states: ./* }
        children:
          entry:
            FSMStateBoss: { id: 0, actions: [move, late] }
            children:
              move: { NoteAction: { note: move, switchTo: 1 } }
              late: { NoteAction: { note: late } }
          attack:
            FSMStateBoss: { id: 1, actions: [.] }
            NoteAction: { note: fire }
        """;

    private static readonly List<string> seen = [];

    private readonly HeadlessHost host = new(
        new AppSettings
        {
            Assemblies = [typeof(FSMBoss).Assembly, typeof(BossStateMachineTests).Assembly],
            Files = ContentFiles.Empty.With("templates/Boss.yaml", Boss).With("templates/Scenes/Bare.yaml", ""),
            Scenes = [new(0, "Bare")],
        }
    )
    {
        FailOnError = false,
    };

    public BossStateMachineTests() => seen.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void StatesRunTheirActionsInOrderAndASwitchEndsThePassOfTheStateLeft()
    {
        var machine = Assets.Template("Boss").Instantiate().Get<FSMBoss>()!;
        Assert.Equal("test boss", machine.Name);
        Assert.Equal([0, 1], machine.stateMap.Keys.Order());

        machine.UpdateState();
        Assert.Empty(seen);
        Assert.Throws<InvalidOperationException>(() => machine.GetCurrentState());

        // The entry's first action switches to the attack as it enters, so the second never enters the entry.
        machine.StartState(0);
        Assert.Equal(["+move", "-move", "-late", "+fire"], seen);
        Assert.Equal(1, machine.GetCurrentState());

        seen.Clear();
        machine.UpdateState();
        // An id without a state leaves the running one running.
        machine.ChangeToStateId(7);
        machine.ChangeToStateId(1);
        Assert.Equal(["~fire", "-fire", "+fire"], seen);
        Assert.Equal(1, machine.GetCurrentState());
    }

    [Fact]
    public void AnEventGoesWhereTheRunningStateSendsItAndASecondDestinationIsRefused()
    {
        var machine = Assets.Template("Boss").Instantiate().Get<FSMBoss>()!;
        var (entry, attack) = (machine.stateMap[0], machine.stateMap[1]);
        attack.AddTransition(3, entry);
        attack.AddTransition(3, attack);
        Assert.Null(machine.AddState(1));
        Assert.Equal(2, machine.AddState(2)!.GetId());

        machine.StartState(1);
        machine.SendEvent(4);
        Assert.Equal(1, machine.GetCurrentState());
        attack.SendEvent(3);
        Assert.Equal(1, machine.GetCurrentState());
        Assert.Equal(entry, attack.GetTransition(3));
        Assert.Contains(host.TakeErrors(), error => error.Contains("state 1 already contains transition for 3"));
    }

    private sealed class NoteAction : FSMActionBoss
    {
        public string note = "";
        public int switchTo = -1;

        public override void OnEnter()
        {
            seen.Add("+" + note);
            if (switchTo >= 0)
                Node.Parent!.Parent!.Get<FSMBoss>()!.ChangeToStateId(switchTo);
        }

        public override void OnUpdate() => seen.Add("~" + note);

        public override void OnExit() => seen.Add("-" + note);
    }
}
