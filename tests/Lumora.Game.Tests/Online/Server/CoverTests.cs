/*
 * These tests watch the network cover and the login dialogs while the game runs against a scripted
 * server and a fake platform whose reachability a test can set. The server starts down, so no
 * login goes by itself before a test has set its answers and called Reconnect. Time moves only
 * through the host's steps, which makes the time-outs exact. The first test drives the cover
 * directly, while the other two reach it through LoginSequence and read the shared dialog's text.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Protocol;
using Lumora.Services.Platform;
using R3;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>The network cover over a wait on the game server, and the dialogs of a login that the player waits for.</summary>
public sealed class CoverTests : GameTest
{
    private readonly ScriptedServer server;
    private readonly LocalPlatform network;

    public CoverTests()
        : this(new ScriptedServer { IsUp = false }, new LocalPlatform()) { }

    /// <summary>
    /// The base constructor needs both objects inside its services callback, before this class can
    /// set its fields, so the public constructor makes them and passes them through here.
    /// </summary>
    private CoverTests(ScriptedServer server, LocalPlatform network)
        : base(services: app =>
        {
            app.Provide<IReachability>(network);
            server.Offer(app);
        }) => (this.server, this.network) = (server, network);

    private static WaitingCanvasNetwork Cover => WaitingCanvasNetwork.Instance;

    [Fact]
    public void TwoWaitsEndWithTheFirstTimeOutAndAWaitJustAfterAReplyKeepsTheCover()
    {
        int timedOut = 0;
        // The first wait starts at 0 s and ends at 15 s, the second would run from 1 s to 16 s. At
        // 14.9 s the cover is up and at 15.3 s it is gone, and the second wait's callback has
        // already run with it. At 17.3 s, past the second deadline, the count is still 1.
        Cover.Show("", null, 15);
        Host.StepSeconds(1);
        Cover.Show("", () => timedOut++, 15);
        Host.StepSeconds(13.9f);
        Assert.True(Cover.isShow);
        Host.StepSeconds(0.4f);
        Assert.False(Cover.isShow);
        Assert.Equal(1, timedOut);
        Host.StepSeconds(2);
        Assert.Equal(1, timedOut);

        Cover.Show("", () => timedOut++, 15);
        Cover.Hide();
        // Shown again in the same frame as the Hide. The check half a second later proves that the
        // earlier Hide does not take the new wait's cover away.
        Cover.Show("", null, 15);
        Host.StepSeconds(0.5f);
        Assert.True(Cover.isShow);
        Cover.Hide();
        Host.StepSeconds(0.3f);
        Assert.False(Cover.isShow);
        // By now 15.8 s have passed since the wait with a callback began, so a count still at 1
        // shows that Hide cancelled its time-out.
        Host.StepSeconds(15);
        Assert.Equal(1, timedOut);
    }

    [Theory]
    [InlineData(false, "lb_popup_network", 0)]
    [InlineData(true, "Maintenance", 10)]
    public void ALoginUnderTheCoverThatCannotBeMadeSaysWhyAndLiftsIt(bool online, string why, float seconds)
    {
        network.IsReachable = online;
        string? outcome = null;
        // A value sets the outcome first, and ??= keeps the completion from overwriting it, so an
        // error text here means that no login was made.
        TarvekServices
            .LoginSequence(showLoading: true)
            .Subscribe(_ => outcome = "logged in", result => outcome ??= $"{result.Exception?.Message}");
        Assert.True(Cover.isShow);
        Host.StepSeconds(seconds + 0.3f);

        Assert.False(Cover.isShow);
        // The maintenance case has two texts: the exception says ServerDown while the dialog says
        // Maintenance. Offline, both show the text of the same key.
        Assert.Equal(why == "Maintenance" ? "ServerDown" : Texts.Get(why), outcome);
        Assert.True(DialogBehaviour.Instance.isShow);
        Assert.Equal(why == "Maintenance" ? why : Texts.Get(why), DialogBehaviour.Instance.mess.Value);
        Assert.False(TarvekIO.IsLogined);
        // The scripted socket records a request even while it is down, so an empty list means that
        // the game did not try to send one.
        Assert.Empty(server.Sent);
    }

    [Theory]
    [InlineData(TarvekErrorCode.AccountBanned, "Banned for cheating.")]
    [InlineData(TarvekErrorCode.UpdateRequire, "error Need Update Newer Version")]
    [InlineData(TarvekErrorCode.ServerDown, "Maintenance")]
    public void ALoginThatTheServerRefusesShowsItsStateOnlyWhenThePlayerWaitsForIt(TarvekErrorCode code, string dialog)
    {
        SaveData.SaveCoin(5);
        // Each code comes with the same message and ClearData, so differences in the dialog, the
        // coins and the login state come from the code alone.
        server.Answer = _ => new MessageResponse
        {
            Status = 0,
            Error = new TarvekError
            {
                Error = code,
                ErrorMessage = "Banned for cheating.",
                ClearData = true,
            },
        };
        // The connection's own login is silent.
        server.Reconnect();
        Host.Step(3);
        Assert.False(TarvekIO.IsLogined);
        Assert.False(DialogBehaviour.Instantiated && DialogBehaviour.Instance.isShow);
        // Counted after the silent login, as the base for telling whether the second attempt sends
        // a request.
        int logins = server.Sent.Count(sent => sent.Envelope.Name == "MOBILE_LOGIN_REQUEST");

        TarvekServices.LoginSequence(showLoading: true).Subscribe(_ => { }, _ => { });
        Host.StepSeconds(0.5f);
        Assert.Equal(dialog, DialogBehaviour.Instance.mess.Value);
        Assert.False(Cover.isShow);
        bool banned = code == TarvekErrorCode.AccountBanned;
        // A ban is told again without asking the server, and erases the save when the server says so.
        Assert.Equal(
            banned ? logins : logins + 1,
            server.Sent.Count(sent => sent.Envelope.Name == "MOBILE_LOGIN_REQUEST")
        );
        // The 5 coins saved above survive a refusal, while a ban leaves the 2000 that an erased
        // save reads.
        Assert.Equal(banned ? 2000 : 5, SaveData.GetCoin());
        Assert.Equal(banned ? TarvekIO.ELoginState.BANNED : TarvekIO.ELoginState.LOGOUT, TarvekIO.LoginState);
    }
}
