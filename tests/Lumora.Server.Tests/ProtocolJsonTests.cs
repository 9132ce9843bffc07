/*
 * Pins the JSON text that ProtocolJson writes and how it reads text back, then small conversions
 * next to it: a cloud value's BoolValue, the exception's fallback error and the two text forms of
 * an error. The tests build their own objects and share no state, so they run in any order.
 * Several expectations are whole strings, so a change in key order, spacing or number format fails
 * here.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests;

public class ProtocolJsonTests
{
    [Theory]
    [InlineData(120f, "120.0")]
    [InlineData(1.5f, "1.5")]
    [InlineData(-3f, "-3.0")]
    [InlineData(1e20f, "1E+20")]
    public void AWholeFloatKeepsItsPoint(float value, string text)
    {
        Assert.Equal(text, ProtocolJson.Write(value));
        // The whole text is compared, so key order and the lack of spaces count too: 120f must
        // give {"Key":"k","Val":120.0}.
        Assert.Equal($"{{\"Key\":\"k\",\"Val\":{text}}}", ProtocolJson.Write(new DataField { Key = "k", Val = value }));
        // An int in the same member stays bare, so the point follows from the runtime type of Val
        // and not from its value.
        Assert.Equal("{\"Key\":\"k\",\"Val\":120}", ProtocolJson.Write(new DataField { Key = "k", Val = 120 }));
    }

    [Fact]
    public void MembersTravelUnderTheirOwnNamesAndEnumerationsAsNumbers()
    {
        var request = new MobileLoginRequest { DeviceId = "d", AppVersion = 200163 };
        using var envelope = JsonDocument.Parse(ProtocolJson.Write(new MessageData(request)));
        var root = envelope.RootElement;
        Assert.Equal("MOBILE_LOGIN_REQUEST", root.GetProperty("Name").GetString());
        // Envelope and body carry separate Log members: false outside, true inside.
        Assert.False(root.GetProperty("Log").GetBoolean());
        var body = root.GetProperty("Body");
        Assert.Equal("MOBILE_LOGIN_REQUEST", body.GetProperty("Name").GetString());
        Assert.True(body.GetProperty("Log").GetBoolean());
        Assert.Equal(200163, body.GetProperty("AppVersion").GetInt32());
        // An unset member is written as null; were it left out, GetProperty would throw.
        Assert.Equal(JsonValueKind.Null, body.GetProperty("AccessToken").ValueKind);

        string link = ProtocolJson.Write(new LinkResponse { LinkType = LinkFBType.LinkNewDevice });
        Assert.Contains("\"LinkType\":1", link);
        Assert.DoesNotContain("IsSuccess", link);
        Assert.Contains(
            "\"Error\":1002",
            ProtocolJson.Write(new TarvekError { Error = TarvekErrorCode.AccountBanned })
        );
    }

    [Fact]
    public void ReadingIgnoresUnknownKeysKeepsDefaultsAndNeverThrows()
    {
        var reply = ProtocolJson.Read<MessageResponse>(
            "{\"Status\":1,\"Whatever\":[1,2],\"name\":\"lower case is another key\"}"
        );
        Assert.NotNull(reply);
        Assert.True(reply.IsSuccess);
        Assert.Null(reply.Name);
        Assert.Null(reply.Body);

        // These fail in different ways: no text, a literal null, broken syntax, a wrong member
        // type, a root that is no object, and 100 brackets nested and unclosed.
        foreach (string bad in new[] { "", "null", "[", "{\"Status\":\"one\"}", "42", new string('[', 100) })
            Assert.Null(ProtocolJson.Read<MessageResponse>(bad));

        Assert.Null(ProtocolJson.Read<ProfileModel>(reply.Body));
    }

    [Theory]
    [InlineData("\"True\"", true)]
    [InlineData("\"true\"", false)]
    [InlineData("true", false)]
    [InlineData("1", false)]
    public void ACloudValueIsTrueOnlyForTheExactText(string json, bool expected) =>
        Assert.Equal(expected, new CloudDataResponse { Data = JsonDocument.Parse(json).RootElement }.BoolValue);

    [Fact]
    public void AFailureWithoutAnErrorBecomesTheEmptyError()
    {
        // A failed reply's error may be absent; the exception must still be made, or the caller's handler never runs.
        var failure = new TarvekException(null);
        Assert.Equal(TarvekErrorCode.Success, failure.ErrorCode);
        Assert.NotNull(failure.Error);

        var error = new TarvekError
        {
            Error = TarvekErrorCode.CheckInternet,
            ErrorMessage = "m",
            ErrorDetails = new() { ["a"] = ["1", "2"], ["b"] = ["3"] },
        };
        // The short form joins a key's values with commas and the keys with bars; the report below
        // repeats the key on a line for each value, so "a" takes two lines.
        Assert.Equal("TarvekError(CheckInternet, m - Details: a: 1, 2 | b: 3)", error.ToString());
        Assert.Equal("m\na: 1\na: 2\nb: 3", error.GenerateErrorReport());
    }
}
