/*
 * Checks the path from the title through the scenes, and the screens, dialogs and waiting overlay
 * laid over them. The host runs the game's own settings with two scenes cut down and two test
 * screens added. An open screen has its closing action on the manager's stack, and the tests call
 * the top action to close it. Several tests turn on timing, as a screen joins and leaves that
 * stack in later frames and not within the call that shows or hides it.
 */
using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Game.Tests.Core;

public sealed class ScreenTests : IDisposable
{
    /// <summary>
    /// The Close clip brings the alpha to 0 at 0.3 s, so the tests step 0.3 s to see it finish. The
    /// button btnSheet is there to be clicked.
    /// </summary>
    private const string SheetTemplate = """
        style: Screen
        Sheet: { _animator: . }
        Animator: { clips: { Close: { .CanvasGroup.alpha: { 0.3: 0 } } } }
        children: { btnSheet: { style: Button } }
        """;

    private readonly List<string> seen = [];
    private readonly HeadlessHost host;

    public ScreenTests()
    {
        var game = Composition.Settings();
        // The test assembly lets the templates find Sheet and NotePopup. GamePlay is reduced to
        // the attention dialog and MainMenu to nothing, so scene changes work without the full
        // scenes' content.
        host = new(
            game with
            {
                Assemblies = [.. game.Assemblies, typeof(ScreenTests).Assembly],
                Files = game
                    .Files.With("templates/Sheet.yaml", SheetTemplate)
                    .With("templates/Note.yaml", "style: Screen\nNotePopup: { PopupContainer: . }")
                    .With("templates/Scenes/GamePlay.yaml", "children: { attention: Shared/AttentionDialog }")
                    .With("templates/Scenes/MainMenu.yaml", ""),
            }
        );
    }

    /// <summary>
    /// Peek()() runs the top action and leaves it in place; the screen takes its own entry off once
    /// it has closed.
    /// </summary>
    private static Stack<Action> CloseStack => Manager.m_objectCloseStack;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, "GamePlay", 5)]
    [InlineData(2, "MainMenu", 3.5)]
    public void TheTitleLeadsANewPlayerIntoTheGameAndOthersToTheLobby(int reached, string scene, float seconds)
    {
        // The level has to be saved before the restart, because the title reads it during the new
        // launch.
        Saves.Record.SetInt("ReachedLevel", reached);
        host.Restart();
        host.StepSeconds(0.5f);
        // The title is not silent: the menu's music starts with the first picture.
        Assert.Equal(GameScenes.Start, Stage.Scene!.Index);
        Assert.True(SoundManager.Instance.bgMusic.IsPlaying);
        host.StepUntil(() => Stage.Scene!.Index != GameScenes.Start);
        Assert.Equal(scene, Stage.Scene!.Name);
        // The scene has to change within 0.2 s of the expected time, so neither a skipped nor a
        // prolonged title passes.
        Assert.InRange(Clock.Time, seconds, seconds + 0.2f);
    }

    [Fact]
    public void AChangeOfScenePassesThroughTheLoadingSceneAndDropsRunningTweens()
    {
        host.StepUntil(() => Stage.Scene!.Index == GameScenes.Game);
        var manager = Manager;
        Tween.Value(0, 1, 1, _ => { }).OnComplete(() => seen.Add("tween"));

        LoadingManager.Instance.LoadLevelAsync(GameScenes.Lobby);
        // Waiting for the loading scene first makes it a required stop; a direct jump to the lobby
        // would not satisfy this line.
        host.StepUntil(() => Stage.Scene!.Index == GameScenes.Loading);
        host.StepUntil(() => Stage.Scene!.Index == GameScenes.Lobby);

        Assert.Empty(seen);
        Assert.Same(manager, Manager);
    }

    [Fact]
    public void AClosingScreenTakesNoClicksAndLeavesTheStackWhenItHasGone()
    {
        var sheet = Sheet.Instance;
        sheet.SetOnHide(() => seen.Add("gone"));
        // With game time stopped the closing clip must still finish, since it is stepped by real
        // seconds further down.
        Clock.Scale = 0;
        sheet.Show(true);
        host.Step();
        Assert.True(host.CanClick("btnSheet"));

        CloseStack.Peek()();
        // Closing takes effect in two stages: isShow and the button go off at once, while the
        // stack entry stays until the clip ends.
        Assert.False(sheet.isShow || host.CanClick("btnSheet"));
        Assert.Single(CloseStack);
        host.StepSeconds(0.3f);
        Assert.Empty(CloseStack);

        // Shown again in the middle of its closing clip, it stays, with one entry.
        sheet.Show(true);
        host.Step();
        // Hidden and shown again with no step between, so the closing clip has begun but not
        // ended. Its end must not hide the screen or take the entry away. The callback is noted
        // for both closes, the interrupted one included.
        sheet.Show(false);
        sheet.Show(true);
        host.StepSeconds(1);
        Assert.True(host.CanClick("btnSheet"));
        Assert.Single(CloseStack);
        Assert.Equal(["gone", "gone"], seen);
    }

    [Fact]
    public void AScreenHiddenBeforeItsPushLeavesTheStackAlone()
    {
        // An entry that belongs to someone else. The popup is hidden before its own entry is
        // pushed, so a blind pop would remove this one, and a late push would add a second.
        Action other = () => { };
        CloseStack.Push(other);
        NotePopup.Instance.ShowPopup();
        NotePopup.Instance.HidePopup();
        host.Step(3);
        Assert.Same(other, Assert.Single(CloseStack));
    }

    [Fact]
    public void DialogsWaitTheirTurnAndOnlyTheRightOneRaisesItsEvent()
    {
        EventManager.Instance.AddListener<EventCloseNoEnternet>(_ => seen.Add("network"));
        var dialog = DialogBehaviour.Instance;
        dialog.ShowDialog(TypeTitlePopup.Error, TypeContentPopup.Network);
        // Asked for while the first dialog is open, so it waits and appears when that one closes,
        // as the check on its text shows.
        dialog.ShowDialog(TypeTitlePopup.Thanks, "second");

        host.StepSeconds(0.3f);
        host.Click(dialog.btnClose);
        Assert.Equal("second", dialog.mess.Value);
        // Closing the second dialog must not raise the network event again; the single "network"
        // at the end depends on it.
        CloseStack.Peek()();
        dialog.ShowDialogExit();
        host.StepSeconds(0.3f);
        host.Click(dialog.btnConfirm);

        Assert.Equal(["network"], seen);
        Assert.True(host.App.QuitRequested);
    }

    [Fact]
    public void ADialogWithoutAKindRaisesNoEventOfTheOneBefore()
    {
        EventManager.Instance.AddListener<EventCloseNoEnternet>(_ => seen.Add("network"));
        EventManager.Instance.AddListener<EventPurchaseDiamondSuccess>(_ => seen.Add("purchase"));
        var dialog = DialogBehaviour.Instance;
        Action[] unrelated =
        [
            () => dialog.ShowDialog(TypeTitlePopup.Thanks, "literal"),
            () => dialog.ShowDialog(TypeTitlePopup.Thanks, "literal", () => seen.Add("closed"), TypeButtonPopup.Green),
            dialog.ShowDialogExit,
        ];
        // Each round closes a purchase dialog and a network dialog, which raise their events, then
        // one that has no event. A kind left over from the network dialog would add an extra
        // "network" after it. The second round's "closed" comes from the dialog's own callback.
        foreach (var show in unrelated)
        {
            dialog.ShowDialog(TypeTitlePopup.Thanks, TypeContentPopup.PuchaseSuccess);
            dialog.ClosePanel();
            dialog.ShowDialog(TypeTitlePopup.Error, TypeContentPopup.Network);
            dialog.ClosePanel();
            show();
            CloseStack.Peek()();
        }

        Assert.Equal(["purchase", "network", "purchase", "network", "closed", "purchase", "network"], seen);
        Assert.Equal(TypeContentPopup.Exit, dialog.typeContentPopup);
        Assert.Empty(CloseStack);
    }

    [Fact]
    public void EveryMessageFitsBothDialogsInBothLanguages()
    {
        // The attention dialog is part of this scene, so its instance is there once the scene is
        // reached.
        host.StepUntil(() => Stage.Scene!.Index == GameScenes.Game);
        foreach (string language in Texts.Languages)
        {
            foreach (var message in Manager.txtCollection.dictContentPopup.Keys)
            {
                // The language is set before the dialogs are shown, so that both fill in their
                // texts in it.
                Texts.Language = language;
                DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Warning, message);
                DialogAttentionController.Instance.ShowDialog(TypeTitlePopup.Attention, message);
                host.StepSeconds(0.3f);
                Assert.Empty(host.AuditLayout());
                // Closed in the reverse order of opening, which leaves the stack empty for the
                // next message.
                DialogAttentionController.Instance.ClosePanel();
                DialogBehaviour.Instance.ClosePanel();
            }
        }
        Assert.Empty(CloseStack);
    }

    [Fact]
    public void TheWaitingOverlayTimesOutOnItsLatestRequestOnly()
    {
        var overlay = WaitingCanvas.Instance;
        // Hidden at once, so its 0.5 s must be cancelled; a surviving timer would note "first"
        // before the second request's 1 s is up.
        overlay.Show("", () => seen.Add("first"), 0.5f);
        overlay.Hide();
        overlay.Show("", () => seen.Add("second"), 1);
        host.StepSeconds(1.1f);
        Assert.Equal(["second"], seen);
        // The callback runs while the overlay is still up; the overlay goes within the next 0.1 s.
        Assert.True(overlay.isShow);
        host.StepSeconds(0.1f);
        Assert.False(overlay.isShow);
    }
}

/// <summary>
/// The attribute's name picks the template "Sheet", in which the component of this class is
/// declared.
/// </summary>
[Singleton("Sheet")]
internal sealed class Sheet : SingletonUICanvasAutoClose<Sheet>;

/// <summary>
/// Here the names differ: the template is "Note", while the component inside it is NotePopup.
/// </summary>
[Singleton("Note")]
internal sealed class NotePopup : SingletonUIPopupAutoClose<NotePopup>;
