/*
 * Checks that changes saved while a real server is down stay queued and reach it once it is back.
 * Each test first waits until the game is logged in with an empty queue, notes the account and its
 * secret, stops the server and saves. It then resumes the server, waits for the queue to drain and
 * reads the server's own copy. The constructors chain so that the same filter and server objects
 * go both to the code under test and into the fields.
 */
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Server.Accounts;
using Lumora.Tests;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>The cloud save's queue against a real server that goes away in the middle of its uploads.</summary>
public sealed class UploadQueueTests : GameTest, IDisposable
{
    private readonly TestServer server;
    private readonly UnreachableLogins reach;

    public UploadQueueTests()
        : this(new UnreachableLogins()) { }

    private UploadQueueTests(UnreachableLogins reach)
        : this(reach, new TestServer(services: services => services.AddSingleton<IIncomingGrainCallFilter>(reach))) { }

    /// <summary>
    /// The base constructor takes server.Offer, so the server must exist before it runs; that is
    /// why it is created in the chained call.
    /// </summary>
    private UploadQueueTests(UnreachableLogins reach, TestServer server)
        : base(services: server.Offer) => (this.reach, this.server) = (reach, server);

    private static SortedDictionary<string, Protocol.DataField> Queue => UserDataServices.Instance.PrivateDataQueueNew;

    /// <summary>
    /// Dispose() here is the inherited method, so this does not call itself; the game shuts down
    /// before its server.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        server.Dispose();
    }

    [Fact]
    public void WhatIsSavedWhileTheServerIsDownWaitsThroughARestartAndReachesItWhenItReturns()
    {
        Host.StepUntilAnswered(() => TarvekIO.IsLogined && Queue.Count == 0);
        string account = Context.profile!.TarvekId!;
        string secret = TarvekIO.AccountSecret!;

        // Batches are on their way as it stops.
        for (int coins = 1001; coins <= 1005; coins++)
        {
            SaveData.SaveCoin(coins);
            Host.Step();
        }
        server.Stop();
        Host.StepUntilAnswered(() => !TarvekIO.IsLogined);
        // Twenty rounds, 0.2 s apart, end at 2020 coins and 20 diamonds, the values looked for
        // after the restart.
        for (int diamonds = 1; diamonds <= 20; diamonds++)
        {
            SaveData.SaveCoin(2000 + diamonds);
            SaveData.SaveDiamond(diamonds);
            Host.StepSeconds(0.2f);
        }
        Assert.Contains(Queue.Values, change => change is { Key: Helper.Coin, Val: 2020 });

        Restart();
        Assert.Contains(Queue.Values, change => change is { Key: Helper.Coin, Val: 2020 });
        Assert.Contains(Queue.Values, change => change is { Key: Helper.Diamond, Val: 20 });
        // A restart alone must neither log in nor empty the queue while the server is still down.
        Host.StepSeconds(3);
        Assert.False(TarvekIO.IsLogined);
        Assert.NotEmpty(Queue);

        server.Resume();
        Host.StepUntilAnswered(() => TarvekIO.IsLogined && Queue.Count == 0);
        var saved = server.Saved(account, secret);
        Assert.Equal("2020", saved[Helper.Coin].Json);
        Assert.Equal("20", saved[Helper.Diamond].Json);
        Assert.Equal(2020, SaveData.GetCoin());
    }

    [Fact]
    public void ALoginThatFindsTheAccountsNodeOutOfReachIsMadeAgainOnTheNextConnectionAndTheSaveGetsThrough()
    {
        Host.StepUntilAnswered(() => TarvekIO.IsLogined && Queue.Count == 0);
        string account = Context.profile!.TarvekId!;
        string secret = TarvekIO.AccountSecret!;
        server.Stop();
        Host.StepUntilAnswered(() => !TarvekIO.IsLogined);
        SaveData.SaveCoin(3003);

        // More failures than one connection's login waits through: the game must come back on another connection.
        reach.Failures = 8;
        // The failures are set before the server resumes, so the first login already meets them.
        server.Resume();
        // The logins that fail wait between them: about 30 s of the game's time, 10 s of real time on a quiet computer.
        Host.StepUntilAnswered(() => TarvekIO.IsLogined && Queue.Count == 0, patience: 3 * Answers.Patience);
        Assert.Equal(0, reach.Failures);
        Assert.Equal("3003", server.Saved(account, secret)[Helper.Coin].Json);
    }
}
