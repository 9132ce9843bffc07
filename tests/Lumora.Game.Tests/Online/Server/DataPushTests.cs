/*
 * A scripted server pushes a save with 4321 coins at version 500 into a running lobby, and the
 * test follows it through the dialog, the reload and the next upload. The push goes straight to
 * the game's socket listener, so the game must have connected first, which entering the lobby
 * ensures.
 */
using System.Text.Json;
using Lumora.Game.Online.Server;
using Lumora.Game.Tests.Lobby;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>The server pushes another device's save: it replaces this one's, and the lobby comes back with it.</summary>
public sealed class DataPushTests : LobbyTest
{
    private readonly ScriptedServer server;

    public DataPushTests()
        : this(new ScriptedServer()) { }

    private DataPushTests(ScriptedServer server)
        : base(services: server.Offer) => this.server = server;

    [Fact]
    public void ThePlayerIsToldAndClosingTheDialogReloadsTheLobbyWithTheServersSave()
    {
        EnterLobby();
        // Kept to prove by reference, after the dialog closes, that the lobby was built anew and
        // not just refreshed.
        var lobby = Hub;
        Assert.True(TarvekIO.IsLogined);
        server.Push(
            "DATA_CHANGED_RESPONSE",
            new DataChangedResponse
            {
                Message = "Your progress has come from another device.",
                DataVersion = 500,
                Data = new() { [Helper.Coin] = JsonSerializer.SerializeToElement(4321) },
                ProtectedKey = ["INT|" + Helper.Coin],
            }
        );
        Host.Step();

        Assert.Equal(4321, User.GetCoin());
        Assert.Equal(500, UserDataServices.DataChangeCount);
        Assert.True(DialogBehaviour.Instance.isShow);
        Assert.Equal("Your progress has come from another device.", DialogBehaviour.Instance.mess.Value);
        Host.Click(DialogBehaviour.Instance.btnClose);
        WaitForLobby();
        Assert.NotSame(lobby, Hub);
        Assert.Equal(4321, User.GetCoin());
        // A change made since goes out above the server's version.
        SaveData.SaveCoin(4000);
        Host.Step(3);
        // Each change is keyed by its version number as text, so the key is parsed: the new coins
        // must go out under 501 or more.
        Assert.Contains(
            server.Requests<UpdatePrivateDataV1Request>("UPDATE_PRIVATE_DATA_V1").SelectMany(batch => batch.Data!),
            change => change.Value.Key == Helper.Coin && $"{change.Value.Val}" == "4000" && int.Parse(change.Key) > 500
        );
    }
}
