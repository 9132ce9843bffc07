using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using R3;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// What the player sees of the states that an operator sets on a real server: in its settings file, or on the command
/// line of its start (a state that begins with "--").
/// </summary>
public sealed class OperatorTests : GameTest, IDisposable
{
    private readonly TestServer server;

    public OperatorTests()
        : this(new TestServer()) { }

    private OperatorTests(TestServer server)
        : base(services: server.Offer) => this.server = server;

    void IDisposable.Dispose()
    {
        Dispose();
        server.Dispose();
    }

    private static bool DialogShown => DialogBehaviour.Instantiated && DialogBehaviour.Instance.isShow;

    [Theory]
    [InlineData("{\"Maintenance\":true}", "Maintenance")]
    [InlineData("{\"MinimumAppVersion\":999999999}", "error Need Update Newer Version")]
    [InlineData("{\"Bans\":[{\"Id\":\"ACCOUNT\",\"Message\":\"Banned for cheating.\"}]}", "Banned for cheating.")]
    [InlineData("{\"OnlineElsewhere\":[\"ACCOUNT\"]}", "This account is currently logged onto another device.")]
    [InlineData("--Lumora:Operator:Maintenance=true", "Maintenance")]
    [InlineData("--Lumora:Operator:Bans:0:Id=ACCOUNT", "This account has been banned.")]
    public void EachStateRefusesTheNextLoginAndTheDialogSaysWhy(string states, string dialog)
    {
        Host.StepUntilAnswered(() => TarvekIO.IsLogined);
        states = states.Replace("ACCOUNT", Context.profile!.TarvekId);
        // The operator stops the server, sets the state and starts it again; the player starts the game meanwhile.
        server.Stop();
        if (states.StartsWith("--", StringComparison.Ordinal))
            server.Arguments.Add(states);
        else
            server.SetOperator(states);
        Restart();
        server.Resume();
        // The connection comes up and its own login is refused.
        try
        {
            Host.StepUntilAnswered(() =>
                !TarvekIO.IsLogined
                && TarvekIO.Instance.connectState == TarvekIO.ConnectState.ACTION_CONNECTED
                && !TarvekIO.Instance.Logining
            );
        }
        catch (TimeoutException waited)
        {
            // Which step of the way back did not come tells whether the socket or the login is at fault.
            throw new TimeoutException(
                $"The login after the restarts did not settle: {TarvekIO.LoginState}, {TarvekIO.Instance.connectState}, "
                    + $"{(TarvekIO.Instance.Logining ? "still" : "not")} logging in.",
                waited
            );
        }
        bool elsewhere = states.Contains("OnlineElsewhere");
        // Only another device's login is told at once; the others wait for a login that the player waits for.
        Assert.Equal(elsewhere, DialogShown);
        if (!elsewhere)
        {
            TarvekServices.LoginSequence(showLoading: true).Subscribe(_ => { }, _ => { });
            Host.StepUntilAnswered(() => DialogShown);
        }
        Assert.Equal(dialog, DialogBehaviour.Instance.mess.Value);
        Assert.False(TarvekIO.IsLogined);
        Assert.Equal(
            states.Contains("Bans") ? TarvekIO.ELoginState.BANNED : TarvekIO.ELoginState.LOGOUT,
            TarvekIO.LoginState
        );
    }
}
