using Lumora.Game.Pvp.Popups;

namespace Lumora.Game.Tests.Pvp;

/// <summary>The PvP message and question popups, driven by real clicks and the back key.</summary>
public sealed class PvpPopupTests : GameTest
{
    private static Stack<Action> CloseStack => Manager.m_objectCloseStack;

    private void Settle() => Host.StepSeconds(0.5f);

    /// <summary>What the lobby and the match do with the back key: run the top close action.</summary>
    private void BackKey()
    {
        CloseStack.Peek()();
        Settle();
    }

    [Fact]
    public void AMessageThatMustBeReadClosesOnlyByItsButtonAndItsOnHideServesOneShowing()
    {
        var popup = Popup.Instance;
        int hidden = 0;
        popup.Show("Season over", "Your rewards wait.", enableBackAndroid: false);
        popup.SetOnHide(() => hidden++);
        Settle();
        Assert.Single(CloseStack);

        BackKey();
        Assert.True(popup.isShow);
        Assert.Equal(0, hidden);

        Host.Click(popup.confirmButton);
        Settle();
        Assert.False(popup.isShow);
        Assert.Equal(1, hidden);
        Assert.Empty(CloseStack);

        // Shown again without an action, it closes by the back key and runs nothing of the last showing.
        popup.Show("Disconnected", "Try again.", enableBackAndroid: true);
        Settle();
        BackKey();
        Assert.False(popup.isShow);
        Assert.Equal(1, hidden);
        Assert.Empty(CloseStack);
    }

    [Fact]
    public void AMessageClosedUnderAnotherScreenTakesOnlyItsOwnEntryOffTheStack()
    {
        // The disconnection message comes up, and a screen that checks its own entry opens over it.
        var popup = Popup.Instance;
        popup.Show("Disconnected", "Try again.");
        Settle();
        bool otherClosed = false;
        Action other = () => otherClosed = true;
        CloseStack.Push(other);

        Host.Click(popup.exitButton);
        Settle();
        Assert.False(popup.isShow);
        Assert.Equal([other], CloseStack);
        Assert.False(otherClosed);

        // A hidden message whose entry was left behind goes at the back key instead of holding it for good.
        CloseStack.Clear();
        popup.Show("Disconnected", "Try again.");
        Settle();
        var stale = CloseStack.Peek();
        popup.Show(false);
        Settle();
        CloseStack.Push(stale);
        BackKey();
        Assert.Empty(CloseStack);
    }

    [Fact]
    public void TheQuestionRunsOneAnswerAfterHidingSoThatItCanAskAgain()
    {
        var popup = OkCancelPopup.Instance;
        var answers = new List<string>();
        void Ask() =>
            popup.ShowPopup(
                "Leave?",
                "You lose the match.",
                () =>
                {
                    answers.Add("ok");
                    if (answers.Count == 1)
                        Ask();
                },
                () => answers.Add("cancel")
            );

        Ask();
        Settle();
        AssertLaidOutInBothLanguages();
        Host.Click(popup.okButton);
        Settle();
        // The OK action asked again, and that showing stays.
        Assert.True(popup.isShow);
        Assert.Single(CloseStack);

        BackKey();
        Assert.False(popup.isShow);
        Assert.Equal(["ok", "cancel"], answers);

        Ask();
        Settle();
        Host.Click(popup.exitButton);
        Settle();
        Assert.Equal(["ok", "cancel", "cancel"], answers);
        Assert.Empty(CloseStack);
    }
}
