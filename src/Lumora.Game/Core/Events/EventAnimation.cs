namespace Lumora.Game.Core.Events;

/// <summary>Lets a warning's clip hide the warning when it ends.</summary>
public sealed class EventAnimation : Component
{
    public void DisableWarning() => Node.SetActive(false);
}
