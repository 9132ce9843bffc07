using Orleans.Concurrency;

namespace Lumora.Server.Rooms;

/// <summary>
/// A connection as its rooms and lobby see it: where their notices go, each one the JSON of a
/// <see cref="Protocol.Rooms.RoomNotice"/>. Notices may arrive out of order; their numbers put them back.
/// </summary>
public interface IRoomMember : IGrainObserver
{
    [OneWay]
    void Notice(string json);
}
