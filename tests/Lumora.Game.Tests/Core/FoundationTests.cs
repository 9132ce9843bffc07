using Lumora.Engine.Hosting;
using Lumora.Game.Core.Loading;
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Tests.Core;

public sealed class FoundationTests : IDisposable
{
    private readonly List<string> seen = [];
    /// <summary>
    /// The test assembly is listed so that the templates can name Keeper. The scene "Stocked"
    /// brings a Keeper of its own, which is what sets up the clash between two copies.
    /// </summary>
    private readonly HeadlessHost host = new(
        new AppSettings
        {
            Assemblies = [typeof(FoundationTests).Assembly],
            Files = ContentFiles
                .Empty.With("templates/Keeper.yaml", "Keeper:")
                .With("templates/Scenes/Bare.yaml", "")
                .With("templates/Scenes/Stocked.yaml", "children: { keeper: Keeper }"),
            Scenes = [new(0, "Bare"), new(1, "Stocked")],
        }
    );

    public void Dispose() => host.Dispose();

    [Fact]
    public void AManagerMadeFromItsTemplateSurvivesAndALaterCopyGivesWay()
    {
        // This must come before the first read of Instance, because that read makes the manager
        // from its template.
        Assert.False(Keeper.Instantiated);
        var first = Keeper.Instance;

        ChangeScene();

        Assert.Same(first, Assert.Single(Stage.FindAll<Keeper>()));
        Assert.Same(first, Keeper.Instance);
        // Stranger has no Singleton attribute and no node, so the search yields null and does not
        // make one.
        Assert.Null(Stranger.Find());
    }

    [Fact]
    public void TheBusIgnoresASecondRegistrationAndCallsTheListenersThatARaiseBeganWith()
    {
        var bus = EventManager.Instance;
        bus.AddListener<EventUpdateHp>(Swap);
        bus.AddListener<EventUpdateHp>(Swap);
        bus.AddListener<EventUpdateHp>(Old);

        // Swap removes Old and adds New while this raise is running, yet Old still hears 1 and New
        // does not. In the second raise New hears 2 once, although Swap has just tried to add it
        // again.
        bus.Raise(new EventUpdateHp(1));
        bus.Raise(new EventUpdateHp(2));

        Assert.Equal(["swap", "old 1", "swap", "new 2"], seen);

        void Swap(EventUpdateHp _)
        {
            seen.Add("swap");
            bus.RemoveListener<EventUpdateHp>(Old);
            bus.AddListener<EventUpdateHp>(New);
        }

        void Old(EventUpdateHp e) => seen.Add($"old {e.ratioHp}");
        void New(EventUpdateHp e) => seen.Add($"new {e.ratioHp}");
    }

    [Fact]
    public void ANewSceneDropsTheDispatchersListenersAndTheBusKeepsAllButOwnedOnes()
    {
        // The listener sits on a node of the current scene, so it goes when that scene is
        // replaced. The bus listener added without an owner has nothing to go with.
        var sceneObject = new Node("object").Add<Listener>();
        sceneObject.RegisterListener(EventID.ActiveWeb, _ => seen.Add("dispatcher"));
        EventManager.Instance.Listen<EventShakingCamera>(sceneObject, _ => seen.Add("owned"));
        EventManager.Instance.AddListener<EventShakingCamera>(_ => seen.Add("bus"));
        // Posting once before the change proves that the registration worked; otherwise its
        // silence afterwards would show nothing.
        sceneObject.PostEvent(EventID.ActiveWeb);

        ChangeScene();
        EventDispatcher.Instance.PostEvent(EventID.ActiveWeb);
        EventManager.Instance.Raise(new EventShakingCamera());

        Assert.Equal(["dispatcher", "bus"], seen);
    }

    [Fact]
    public void AnActionThatChangesTheStateEndsThePass()
    {
        var machine = new FSM("test");
        var (first, second) = (machine.AddState(1), machine.AddState(2));
        // Entering "a" changes the state at once, so "b" is left without having been entered: +a,
        // -a, -b, +c. The Update before any start adds no note, and the last two calls together
        // add one -c and one +c.
        first.AddAction(new NoteAction(first, "a", seen, () => machine.ChangeToState(second)));
        first.AddAction(new NoteAction(first, "b", seen));
        second.AddAction(new NoteAction(second, "c", seen));

        machine.Update();
        machine.Start(1);
        machine.Start(99);
        machine.ChangeToState(second);

        Assert.Equal(["+a", "-a", "-b", "+c", "-c", "+c"], seen);
    }

    [Fact]
    public void AStateTableMakesItsRowsInOrderAndSwitchesByKeyAlone()
    {
        var table = new NoteTable(seen);
        Assert.False(table.IsStarted);

        // A change of state works before Start and gives +c. Naming the current state again leaves
        // and re-enters it, -c +c, and Start(First) then gives -c +a +b.
        table.ChangeState(Step.Second);
        table.ChangeState(Step.Second);
        table.ChangeState(Step.Unlisted);
        table.Start(Step.First);
        table.Start(Step.Unlisted);

        // The two rows of the first state run in row order; a key without a row changes nothing.
        Assert.Equal(["+c", "-c", "+c", "-c", "+a", "+b"], seen);
        Assert.Equal(Step.First, table.Current);
        Assert.Equal(["a", "b", "c"], table.Actions.Cast<NoteAction>().Select(action => action.Name));
        // The lookup is by the action's type within one state. Second has a plain NoteAction,
        // which is not an OtherNoteAction, so the same request throws there.
        Assert.Equal("b", table.ActionOf<OtherNoteAction>(Step.First).Name);
        Assert.Throws<InvalidOperationException>(() => table.ActionOf<OtherNoteAction>(Step.Second));
        // The refusal comes from a static initialiser, so the runtime wraps it and the real
        // exception has to be read from InnerException.
        var refused = Assert.Throws<TypeInitializationException>(() => new LongTable());
        Assert.IsType<NotSupportedException>(refused.InnerException);
    }

    /// <summary>
    /// The angle falls by the step and wraps at a full turn: one step of 36 gives 360 - 36 = 324,
    /// ten give 0, and 905 steps of 0.4 make 362, so 358. In the first row three frames end before
    /// the 0.1 s wait does.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 36f, 3, 0f)] // the loading scene's spinner waits 0.1 s between its steps
    [InlineData(0f, 36f, 1, 324f)]
    [InlineData(0f, 36f, 10, 0f)]
    [InlineData(0f, 0.4f, 905, 358f)] // the title's halo: a small step every frame, which never lands on 360
    public void ASpinnerStepsOnItsClockAndStaysWithinOneTurn(float every, float step, int frames, float angle)
    {
        var spinner = new Node("spinner").Add<RotationLoading>();
        spinner.timeRoation = every;
        spinner.angel = step;

        host.Step(frames);

        // The tolerance takes up the rounding that builds up over 905 small float steps.
        Assert.Equal(angle, spinner.Node.Angle, 0.05f);
    }

    private void ChangeScene()
    {
        // Loading takes frames to finish, so the host is stepped until the new scene is in place.
        var load = Stage.Load(1);
        host.StepUntil(() => load.IsDone);
    }

    [Singleton("Keeper", isDontDestroy: true)]
    private sealed class Keeper : Singleton<Keeper>
    {
        protected override void OnAwake()
        {
            // A copy flagged isDestroy skips this, so it does not initialise the surviving
            // instance a second time.
            if (!isDestroy)
                Instance.Init();
        }
    }

    private sealed class Stranger : Singleton<Stranger>;

    private sealed class Listener : Component;

    /// <summary>
    /// The keys have gaps and do not start at zero, so a key differs from its row's position.
    /// Unlisted lies just past the highest key in use.
    /// </summary>
    private enum Step
    {
        First = 3,
        Second = 7,
        Unlisted = 8,
    }

    /// <summary>
    /// The long underlying type is what StateTable refuses.
    /// </summary>
    private enum Wide : long
    {
        Only,
    }

    private sealed class NoteTable : StateTable<Step>
    {
        public NoteTable(List<string> seen)
            : base("notes") =>
            Declare(
                (Step.First, state => new NoteAction(state, "a", seen)),
                (Step.First, state => new OtherNoteAction(state, "b", seen)),
                (Step.Second, state => new NoteAction(state, "c", seen))
            );
    }

    private sealed class LongTable() : StateTable<Wide>("wide");

    private class NoteAction(FSMState state, string name, List<string> seen, Action? onEnter = null) : FSMAction(state)
    {
        public string Name => name;

        /// <summary>
        /// The note is written before the callback runs, so "+a" stands ahead of whatever a change
        /// of state adds.
        /// </summary>
        public override void OnEnter()
        {
            seen.Add($"+{name}");
            onEnter?.Invoke();
        }

        public override void OnExit() => seen.Add($"-{name}");
    }

    /// <summary>
    /// Adds nothing but a distinct type for ActionOf to find.
    /// </summary>
    private sealed class OtherNoteAction(FSMState state, string name, List<string> seen)
        : NoteAction(state, name, seen);
}
