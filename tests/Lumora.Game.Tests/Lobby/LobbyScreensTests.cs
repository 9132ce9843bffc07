using System.Reflection;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Tests.Lobby;

public sealed class LobbyScreensTests : GameTest
{
    // A name that is no template, or a screen left out of the list, would only be found when a player opens it.
    [Fact]
    public void TheLoadingScreenReadsAheadEveryLobbyScreenAndEachIsATemplate()
    {
        var named = typeof(LobbyScreens)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetValue(null)!);

        Assert.Equal(named.Order(), LobbyScreens.All.Order());
        Assert.All(LobbyScreens.All, path => Assert.True(Assets.HasTemplate(path), path));
    }
}
