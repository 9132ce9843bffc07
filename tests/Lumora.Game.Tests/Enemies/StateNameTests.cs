using System.Reflection;
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Tests.Enemies;

/// <summary>The states and actions that a state table's holder names are those that its rows made and run.</summary>
public sealed class StateNameTests : EnemyTest
{
    [Fact]
    public void EachNamedStateIsEnteredByItsKeyAndRunsTheNamedActionOfItsRow()
    {
        TypeEnemy[] kinds =
        [
            TypeEnemy.MinibossTank,
            TypeEnemy.BigBoss1,
            TypeEnemy.BigBoss2,
            TypeEnemy.BiggBoss3,
            TypeEnemy.C1_Miniboss,
            TypeEnemy.Miniboss_O3,
            TypeEnemy.Miniboss_I3,
            TypeEnemy.MinibossHelicopter,
            TypeEnemy.MinibossBoxing,
            TypeEnemy.C1_AI,
            TypeEnemy.F1_AI,
            TypeEnemy.O1,
            TypeEnemy.I1,
            TypeEnemy.L1_1,
            TypeEnemy.BossSpider,
            TypeEnemy.Miniboss1Z8,
            TypeEnemy.MinibossQ1,
            TypeEnemy.BigBoss8,
        ];
        foreach (var kind in kinds)
        {
            var enemy = Spawn<EnemyController>(kind, Aside);
            var holder = HolderOf(enemy);
            var rows = NamedRows(holder, kind.ToString());
            var heard = new List<int>();
            foreach (var (state, _) in rows)
                state.AddAction(new Listener(state, heard));
            foreach (var (state, action) in rows)
            {
                heard.Clear();
                holder.ChangeState(state.GetId());
                // Some states leave on entry, and the listener behind their action then hears only the exit.
                Assert.True(heard.Contains(state.GetId()), $"{kind} did not enter state {state.GetId()}");
                Assert.Contains(action, state.GetActions());
            }
            Hub.RemoveEnemy(enemy, true);
        }

        // The flow of the run is only looked at: entering its states would end the run.
        var flow = Hub.fsmController;
        Assert.Contains(NamedRows(new Holder(flow), "the flow"), row => row.State.GetId() == (int)flow.Current);
        Assert.Same(flow.inGameState, flow.inGameAction.GetOwner());
    }

    /// <summary>
    /// The holder's (state, action) entries in the order they are declared, checked to name every row of its table
    /// once, each action beside the state that it belongs to.
    /// </summary>
    private static List<(FSMState State, FSMAction Action)> NamedRows(Holder holder, string owner)
    {
        var entries = holder
            .Table.GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(entry =>
                entry.PropertyType == typeof(FSMState) || entry.PropertyType.IsSubclassOf(typeof(FSMAction))
            )
            .OrderBy(entry => entry.MetadataToken)
            .Select(entry => entry.GetValue(holder.Table))
            .ToList();
        Assert.True(entries.Count % 2 == 0, $"{owner} names a state without its action, or the other way round");
        var rows = entries.Chunk(2).Select(pair => ((FSMState)pair[0]!, (FSMAction)pair[1]!)).ToList();
        Assert.All(rows, row => Assert.Contains(row.Item2, row.Item1.GetActions()));
        // The entries follow the order in which the states are described, not the order of the rows.
        var actions = holder.Actions.OrderBy(action => action.GetOwner().GetId());
        var named = rows.OrderBy(row => row.Item1.GetId()).ToList();
        Assert.Equal(actions.Select(action => action.GetOwner()).Distinct(), named.Select(row => row.Item1));
        Assert.Equal(actions, named.Select(row => row.Item2));
        return rows;
    }

    private static Holder HolderOf(EnemyController enemy)
    {
        var type = enemy.GetType();
        var members = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(member => member.GetValue(enemy))
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.GetValue(enemy)));
        return new(Assert.Single(members, member => member is not null && IsTable(member.GetType()))!);
    }

    private static bool IsTable(Type? type) =>
        type is not null
        && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(StateTable<>) || IsTable(type.BaseType));

    /// <summary>Hears its state's entry and exit.</summary>
    private sealed class Listener(FSMState owner, List<int> heard) : FSMAction(owner)
    {
        public override void OnEnter() => heard.Add(GetOwner().GetId());

        public override void OnExit() => heard.Add(GetOwner().GetId());
    }

    /// <summary>A state table whose key type the test does not know.</summary>
    private sealed class Holder(object table)
    {
        public object Table => table;

        public FSM Machine => (FSM)Member("GameFSM");

        public IReadOnlyList<FSMAction> Actions => (IReadOnlyList<FSMAction>)Member("Actions");

        public void ChangeState(int id)
        {
            var change = table.GetType().GetMethod("ChangeState")!;
            var key = change.GetParameters()[0].ParameterType;
            change.Invoke(table, [key.IsEnum ? Enum.ToObject(key, id) : id]);
        }

        private object Member(string name) => table.GetType().GetProperty(name)!.GetValue(table)!;
    }
}
