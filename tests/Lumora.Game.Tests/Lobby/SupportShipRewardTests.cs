using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Tests.Lobby;

/// <summary>The campaign's first support ship: promised by its unlock text, won on that level, and flown next run.</summary>
public sealed class SupportShipRewardTests : LobbyTest
{
    private const int FlyShip = (int)TypeSE.Fly;
    private const int GrantingLevel = 9;

    private static GameController Game => GameController.Instance;

    private void OpenSupportShips()
    {
        Host.Click("slots/btnSE");
        Host.StepUntil(() => Hub.sESelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        Assert.Equal(FlyShip, Hub.sESelectPanel!.indexShipSelect);
        Host.Click(Hub.sESelectPanel.listBtnSelect[FlyShip]);
    }

    private void PlayLevel(int level)
    {
        OpenMap();
        OpenLevel(level);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
    }

    /// <summary>Flies the level with an aircraft that nothing hurts and whose every shot is deadly, to its result.</summary>
    private void Win()
    {
        var ship = Game.shipController!;
        ship.parameterShip.isImperishable = true;
        Host.Press(Screen.ToPixels(ship.Node.Position - Camera.Center));
        for (int frame = 0; Game.State != GameState.GameOver; frame++)
        {
            Assert.True(frame < 300 * 60, $"{Game.State} after {Clock.Time} s");
            foreach (var enemy in Game.listEnemy.ToList())
            {
                if (enemy.isDie || !enemy.Node.ActiveInHierarchy || enemy.Node.Position.Y > PlayArea.Top)
                    continue;
                if (enemy is BattleShip boss)
                {
                    foreach (var part in boss.listGuns.ToList())
                        part.HP(part.hp);
                }
                enemy.HP(enemy.hp);
            }
            Host.Step();
        }
        Host.Release();
    }

    [Fact]
    public void TheFlyIsWonOnTheLevelItsTextNamesAndFliesInTheNextRun()
    {
        EnterLobby(reached: GrantingLevel);
        Assert.Equal(0, SaveData.GetCurrentLevelSE(FlyShip));

        // Locked, its unlock popup names the level that gives it, in both languages.
        OpenSupportShips();
        Assert.Equal(-1, User.GetCurrentSESelect());
        Host.Click("actions/btnUnlock");
        foreach (var (language, win) in new[] { ("en", "Win level {0}"), ("es", "Gana el nivel {0}") })
        {
            Texts.Language = language;
            Host.Step();
            Assert.Equal(
                win.Replace("{0}", GrantingLevel.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
                Host.TextOf("unmet/txtDesToUnlockWhenLock")
            );
        }
        Texts.Language = "en";
        Back();
        Back();

        PlayLevel(GrantingLevel);
        Win();
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        Assert.Equal(1, SaveData.GetCurrentLevelSE(FlyShip));
        Host.Click("btnSelectLevel");
        WaitForLobby();
        Back();

        // Owned now: the panel opens on it, a second tap on its cell equips it, and it comes along on the next run.
        OpenSupportShips();
        Assert.True(Host.IsShown("actions/objSelected"));
        Assert.Equal(FlyShip, User.GetCurrentSESelect());
        Back();
        Restart();
        WaitForLobby();
        Assert.Equal((1, FlyShip), (SaveData.GetCurrentLevelSE(FlyShip), User.GetCurrentSESelect()));
        PlayLevel(1);
        Assert.NotNull(Game.shipController!.seController);
        Assert.True(Game.shipController.seController!.Node.ActiveInHierarchy);
    }
}
