namespace Lumora.Game.Core;

/// <summary>
/// A feature's component on the manager's object, which lasts the whole run. The manager calls each one at fixed
/// steps of its own creation and start, in the order of its template: those on its own node before those below it.
/// </summary>
public interface IManagerPart
{
    /// <summary>Runs in the manager's creation, after the player's record and the language are set.</summary>
    void OnManagerAwake() { }

    /// <summary>Runs first in the manager's start.</summary>
    void OnManagerStart() { }
}
