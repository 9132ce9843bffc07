namespace Lumora.Game.Rewards.Events;

/// <summary>What an event does during a run of its own: it starts, acts every frame while it runs, and ends.</summary>
public class EventGame : Component
{
    protected bool isRunEvent;

    public virtual void StartEvent() { }

    public virtual void UpdateEvent() { }

    public virtual void EndEvent() => Node.Destroy();

    protected override void OnFrame()
    {
        if (isRunEvent)
            UpdateEvent();
    }
}
