namespace Lumora.Engine.Animation;

public sealed partial class Animator
{
    private readonly List<Notice> notices = [];
    private Channel[] channels = [];
    private long ticket;
    private bool isPrepared;

    /// <summary>Time moves first and the pose follows, so that a clip event finds the limbs where they are drawn.</summary>
    internal void Step()
    {
        var seconds = Math.Max(0, speed) * (unscaledTime ? Clock.UnscaledDelta : Clock.Delta);
        foreach (var layer in layers)
        {
            isPoseStale |= layer.TakeTransition(parameters, fade) || layer.IsMoving;
            layer.Advance(seconds, parameters, notices);
        }
        parameters.DropUsedTriggers();

        try
        {
            if (isPoseStale)
                Pose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
        }

        // A handler that deactivates the object empties the list.
        for (var i = 0; i < notices.Count && this.IsAlive; i++)
            Announce(notices[i]);
        notices.Clear();
    }

    internal override void Deactivated()
    {
        base.Deactivated();
        Rewind(everyLayer: false);
    }

    protected override void OnCreate() => Prepare();

    protected override void OnEnable() => ticket = App.Current.Animators.Add(this);

    protected override void OnDisable() => App.Current.Animators.Remove(ref ticket);

    // Also on first use, because a parent's creation hook may come before this one's.
    private void Prepare()
    {
        if (isPrepared)
            return;
        isPrepared = true;
        channels = Array.ConvertAll(clips.Targets, target => target.NewChannel());
        parameters.Reset(numbers);
        LayerAt(clips.TopLayer);
    }

    private void Pose()
    {
        isPoseStale = false;
        for (var target = 0; target < channels.Length; target++)
        {
            if (channels[target].IsTakenOver)
                isPoseStale = true;
            else
                Pose(target, channels[target]);
        }
    }

    // Leaves alone what no playing clip drives, so that code may move it meanwhile.
    private void Pose(int target, Channel channel)
    {
        var (value, isDriven) = (channel.Rest, false);
        foreach (var layer in layers)
        {
            if (layer.Drives(target))
                (value, isDriven) = (layer.Apply(target, channel, value), true);
        }

        if (isDriven || channel.IsDriven)
            channel.Write(value);
        channel.IsDriven = isDriven;
    }

    private void Announce(Notice notice)
    {
        try
        {
            if (notice.Event is { } clipEvent)
            {
                clips.Methods[clipEvent.Method].Invoke();
                EventReached?.Invoke(clips.Methods[clipEvent.Method].Name);
            }
            else
                Completed?.Invoke(notice.Clip.Name);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
        }
    }
}
