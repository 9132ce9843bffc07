/*
 * Runs the helpers' delayed and repeated actions on the manager and steps the host through their
 * delays. Note makes actions that write their name into the calls list, so a test can check both
 * what ran and in which order. The icon test listens for arrival events instead, and then counts
 * the sprites left on the stage.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class DelayedActionTests : SaveTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void APauseHoldsOnlyTheDelaysInGameTime()
    {
        Helper.SetTimeScale(0);
        Manager.Run(Helper.StartAction(Note("real"), 0.1f));
        // The repeat goes on until its condition holds. Its own first call makes the condition
        // true, so it runs once before "stop".
        Manager.Run(Helper.StartThread(Note("real repeat"), () => calls.Contains("real repeat"), Note("stop"), 0.2f));
        // The condition is true from the start, so the repeated action is never run and the end
        // action alone follows, once game time moves again.
        Manager.Run(Helper.StartThread2(Note("never"), () => true, Note("game stop"), 0.2f));
        Helper.StartActionNotUseCorutines(Note("timer"), 0.1f);
        Host.StepSeconds(1);
        Assert.Equal(["real", "real repeat", "stop"], calls);

        calls.Clear();
        Helper.SetTimeScale(1);
        Host.StepSeconds(1);
        Assert.Equal(["timer", "game stop"], calls);
    }

    [Fact]
    public void TheTimedRepeatEndsASecondEarly()
    {
        // Given 1.5 s, the repeat ends after about 0.5 s, between the checks at 0.45 and 0.55 s.
        // The 24 or 25 steps, counted without the final "stop", put one step at roughly every 0.02
        // s.
        Manager.Run(Helper.StartThread(Note("step"), 1.5f, Note("stop")));
        Host.StepSeconds(0.45f);
        Assert.DoesNotContain("stop", calls);

        Host.StepSeconds(0.1f);
        Assert.Equal("stop", calls[^1]);
        Assert.InRange(calls.Count - 1, 24, 25);
    }

    [Fact]
    public void ALocalTurnTakesTheShortWayAndEndsNearItsTarget()
    {
        var pivot = new Node("pivot") { LocalAngle = 20 };
        Manager.Run(Helper.DOLocalRotateQuaternion(-40, 5, pivot, Note("done")));
        Host.StepSeconds(2);

        Assert.Equal(["done"], calls);
        // The target of -40 is 320, and the short way from 20 leads down through 0. The turn
        // reports that it is done while still 7 to 8 degrees away.
        Assert.InRange(pivot.LocalAngle, 327, 328);
    }

    [Fact]
    public void EveryKindOfRewardIconFliesToItsCounterAndIsUsedAgain()
    {
        var counter = new Vector2(2, 6);
        List<int> arrivals = [];
        EventManager.Instance.Listen<EventAniItemMoveFinish>(Manager, arrival => arrivals.Add(arrival.idItem));

        // Coin comes a second time at the end. Its second flight has to take icons from the first,
        // or the sprite count below would be too high.
        foreach (var kind in Enum.GetValues<TypeMoveItem>().Append(TypeMoveItem.Coin))
        {
            arrivals.Clear();
            Manager.Run(Helper.RunAniMoveItem(kind, Vector2.Zero, counter));
            Host.StepSeconds(1.15f);
            Assert.Empty(arrivals);

            Host.StepSeconds(1);
            Assert.Equal(Enumerable.Repeat((int)kind, Manager.dataPlayer.numberItemMove), arrivals);
        }

        // Icons that have arrived are inactive, so the search has to include inactive nodes to
        // find them.
        var icons = Stage.FindAll<Sprite>(includeInactive: true);
        Assert.Equal(Enum.GetValues<TypeMoveItem>().Length * Manager.dataPlayer.numberItemMove, icons.Count);
        Assert.All(icons, icon => Assert.Equal((counter, false), (icon.Node.Position, icon.Node.ActiveSelf)));
    }

    private Action Note(string call) => () => calls.Add(call);
}
