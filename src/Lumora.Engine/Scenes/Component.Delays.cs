namespace Lumora.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;
    private List<ScheduledCall>? calls;
    private List<IDisposable>? owned;

    /// <summary>Runs the steps at once, up to their first wait. On an inactive node nothing runs.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (Node.ActiveInHierarchy && !isTornDown)
        {
            (routines ??= []).Add(routine);
            routine.Start();
        }
        return routine;
    }

    public void StopRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls back after some game time, also if the node is inactive by then. Dispose to cancel.</summary>
    public IDisposable CallAfter(float seconds, Action callback)
    {
        var call = new ScheduledCall(callback, TimerMode.Lasting) { Source = Node };
        if (isTornDown)
            return call;
        calls ??= [];
        calls.RemoveAll(static earlier => earlier.Callback is null);
        calls.Add(call);
        return App.Current.Scheduler.Add(call, seconds);
    }

    public void CancelCalls()
    {
        calls?.ForEach(static call => call.Dispose());
        calls?.Clear();
    }

    /// <summary>Disposes a timer or a subscription when this component is destroyed.</summary>
    public T Own<T>(T disposable)
        where T : IDisposable
    {
        if (isTornDown)
            disposable.Dispose();
        else
            (owned ??= []).Add(disposable);
        return disposable;
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private void EndDelays()
    {
        StopRoutines();
        CancelCalls();
        owned?.ForEach(static disposable => disposable.Dispose());
        owned = null;
    }
}
