using Lumora.Game.Hangar.Previews;

namespace Lumora.Game.Hangar.Showcase;

/// <summary>
/// A support ship on show. It always stands where the lobby placed it, beside the aircraft in the ring; browsed in
/// its hangar (<see cref="isMove"/>) it fires its real gun, else it holds its fire and puts its beam away.
/// </summary>
public sealed class ElementSEMainMenu : Component
{
    /// <summary>Absent for a ship whose preview does not fire.</summary>
    public SELobby? seLobby;

    public bool isMove { get; private set; }

    public void SetInfo(bool isMove) => this.isMove = isMove;

    protected override void OnStart() => seLobby?.InitInfor();

    protected override void OnFrame()
    {
        if (isMove)
            seLobby?.Shoot();
        else
            seLobby?.DisableBullet();
    }
}
