/*
 * Drives the back end's requests through a fake web service, which records each address asked for
 * and answers with a body that the test picks. The fake posts its answer to the app instead of
 * calling back at once, so a test must step the host before it reads an outcome.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Pvp.Nimbrel;

namespace Lumora.Game.Tests.Pvp.Nimbrel;

/// <summary>The back end's requests as sent, and every way that its answer can fail.</summary>
public sealed class NimbrelApiTests : GameTest
{
    private readonly FakeWeb web;

    public NimbrelApiTests()
        : this(new FakeWeb()) { }

    /// <summary>
    /// Takes the fake as a parameter so that the instance given to the app is the same one that the
    /// tests inspect.
    /// </summary>
    private NimbrelApiTests(FakeWeb web)
        : base(services: app => app.Provide<IServerWeb>(web)) => this.web = web;

    [Fact]
    public void A_request_travels_as_its_json_in_the_parameter_p()
    {
        NimbrelAPI.LoadPvpCompetitor(
            new()
            {
                version = 23,
                level = 12,
                mode = 1,
                levelShip = 40,
            },
            _ => { },
            _ => { }
        );
        NimbrelAPI.GetWarSessionInfo(new(), _ => { }, _ => { });
        NimbrelAPI.LoadWarCompetitor(
            new()
            {
                version = 23,
                level = 3,
                mode = 0,
                levelShip = 8,
                shipType = 2,
            },
            _ => { },
            _ => { }
        );

        // Unescaping lets the expected text show plain JSON. The order of the fields counts, and a
        // request with nothing set still sends an empty object.
        Assert.Equal(
            [
                "/pvp/LoadCompetitor?p={\"version\":23,\"level\":12,\"mode\":1,\"levelShip\":40}",
                "/war/GetSessionInfo_New?p={}",
                "/war/LoadCompetitor?p={\"version\":23,\"level\":3,\"mode\":0,\"levelShip\":8,\"shipType\":2}",
            ],
            web.Asked.Select(address => Uri.UnescapeDataString(address.PathAndQuery))
        );
    }

    [Theory]
    [InlineData(null, "failed")]
    [InlineData("<html>busy</html>", "failed")]
    [InlineData("{}", "failed")]
    [InlineData("{\"levelInfo\":null}", "failed")]
    [InlineData("{\"error\":\"x\"}", "answered x")]
    [InlineData("{\"levelInfo\":{\"name\":\"Ana\",\"level\":12,\"eScore\":[{\"t\":1.5,\"s\":40}]}}", "answered Ana 40")]
    public void An_answer_reaches_the_result_only_when_it_names_its_error_or_carries_its_record(
        string? body,
        string expected
    )
    {
        web.Body = body;
        string outcome = "";

        // An answer that names an error goes to the result callback, not to the failure one. The
        // record is read only when the error is null, so {"error":"x"} gives "answered x" without
        // touching levelInfo.
        NimbrelAPI.LoadPvpCompetitor(
            new(),
            answer =>
                outcome = $"answered {answer.error ?? $"{answer.levelInfo!.name} {answer.levelInfo.eScore[0].s}"}",
            _ => outcome = "failed"
        );
        Host.Step();

        Assert.Equal(expected, outcome);
    }
}
