namespace Lumora.Game.Core;

// Delayed and repeated actions. All but the timer are routines: hand them to a component's Run.
public static partial class Helper
{
    // Seconds.
    private const float RepeatStep = 0.02f;
    private const float FlyingIconGap = 0.1f;

    // Degrees.
    private const float TurnTolerance = 8;

    /// <summary>Runs an action after some real time, also while the game is paused.</summary>
    public static IEnumerator<Wait> StartAction(Action action, float time) => After(Wait.RealSeconds(time), action);

    public static IEnumerator<Wait> StartAction(Action action, Func<bool> condition) =>
        After(Wait.Until(condition), action);

    /// <summary>Runs an action after some game time, even if whoever asked is gone by then. It ends with the scene.</summary>
    public static void StartActionNotUseCorutines(Action action, float time) => Timers.After(time, action);

    /// <summary>Repeats an action, each time after <paramref name="time"/> of real time, until a condition holds.</summary>
    public static IEnumerator<Wait> StartThread(
        Action action,
        Func<bool> conditionStop,
        Action? actionStop,
        float time
    ) => Repeat(Wait.RealSeconds(time), action, conditionStop, actionStop);

    /// <summary>Repeats an action, each time after <paramref name="time"/> of game time, until a condition holds.</summary>
    public static IEnumerator<Wait> StartThread2(
        Action action,
        Func<bool> conditionStop,
        Action? actionStop,
        float time
    ) => Repeat(Wait.Seconds(time), action, conditionStop, actionStop);

    /// <summary>Repeats an action fifty times a real second, and stops one second short of the time given.</summary>
    public static IEnumerator<Wait> StartThread(Action action, float timeToStop, Action? actionStop)
    {
        // A step is longer than a frame. Waiting for each by itself would round it up to two.
        float waited = 0;
        for (float timer = RepeatStep; ; timer += RepeatStep)
        {
            for (; waited < timer; waited += Clock.UnscaledDelta)
                yield return Wait.Frame;
            if (timer >= timeToStop - 1)
                break;
            action();
        }
        actionStop?.Invoke();
    }

    /// <summary>Eases an object's local angle to within 8° of a target.</summary>
    public static IEnumerator<Wait> DOLocalRotateQuaternion(
        float endValue,
        float speedRotate,
        Node objLookAt,
        Action actionComplete
    ) =>
        Repeat(
            Wait.Frame,
            () => objLookAt.LocalAngle = Maths.LerpAngle(objLookAt.LocalAngle, endValue, Clock.Delta * speedRotate),
            () => MathF.Abs(Maths.DeltaAngle(objLookAt.LocalAngle, endValue)) <= TurnTolerance,
            actionComplete
        );

    /// <summary>Flies reward icons from one world point to another. A count of 0 means the usual number.</summary>
    public static IEnumerator<Wait> RunAniMoveItem(
        TypeMoveItem type,
        Vector2 posInstance,
        Vector2 posTarget,
        int numItem = 0
    )
    {
        var settings = Manager.dataPlayer;
        float spread = settings.offsetXInstanceItemMove;
        int count = numItem != 0 ? numItem : settings.numberItemMove;
        for (int i = 0; i < count; i++)
        {
            var hop = new Vector2(Dice.Range(-spread, spread), settings.offsetYInstanceItemMove);
            new MoveLine().Move(type, posInstance, posInstance + hop, posTarget);
            yield return Wait.Seconds(FlyingIconGap);
        }
    }

    public static void SetTimeScale(float timeScale) => Clock.Scale = timeScale;

    private static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator<Wait> Repeat(Wait interval, Action action, Func<bool> isOver, Action? onStop)
    {
        yield return interval;
        while (!isOver())
        {
            action();
            yield return interval;
        }
        onStop?.Invoke();
    }
}
