using Lumora.Game.Online.Server;
using Lumora.Game.Tests.Gameplay;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>The account is online on another device: the dialog that quits the game waits until the fight is left.</summary>
public sealed class MultiDeviceTests : RunTest
{
    private readonly ScriptedServer server;

    public MultiDeviceTests()
        : this(new ScriptedServer { IsUp = false }) { }

    private MultiDeviceTests(ScriptedServer server)
        : base(services: server.Offer) => this.server = server;

    [Fact]
    public void TheDialogWaitsUntilThePlayerLeavesTheFightAndItsButtonQuits()
    {
        server.Answer = request =>
            MessageResponse.Failure(TarvekErrorCode.MultiDeviceOnline, "This account is online on another device.");
        StartPlaying();
        server.Reconnect();
        Host.StepSeconds(1);
        Assert.True(TarvekIO.Instance.multi_device);
        Assert.Equal("GamePlay", Stage.Scene!.Name);
        Assert.False(DialogBehaviour.Instance.isShow);

        Host.PressBack();
        Host.StepUntil(() => Game.uiController.pauseGamePanel is { isShow: true }, 5);
        Host.Click("btnHome");
        // The first scene out of the fight, which the dialog then holds: the only way on is to quit.
        Host.StepUntil(() => DialogBehaviour.Instantiated && DialogBehaviour.Instance.isShow, 10);
        Assert.Equal("Loading", Stage.Scene!.Name);
        Assert.Equal("This account is currently logged onto another device.", DialogBehaviour.Instance.mess.Value);
        Assert.False(Host.App.QuitRequested);
        Host.Click(DialogBehaviour.Instance.btnClose);
        Assert.True(Host.App.QuitRequested);
    }
}
