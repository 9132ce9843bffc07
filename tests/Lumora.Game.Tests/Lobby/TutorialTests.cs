using Lumora.Engine.UI.Inspection;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Hangar.Panels;

namespace Lumora.Game.Tests.Lobby;

/// <summary>The first-play lessons, followed by pressing only what the ring points at.</summary>
public sealed class TutorialTests : LobbyTest
{
    private static GameController Game => GameController.Instance;

    /// <summary>What the ring points at, in order, from the first win to the start of level 2.</summary>
    private static readonly string[] Lessons =
    [
        "btnSelectLevel", // the victory panel, to the level map
        "btnBackMenu", // the map, to the home page
        "btnHangar",
        "btnUpgrade", // the aircraft
        "btnBack",
        "btnAELeft",
        "btnEquip", // the wing gun
        "btnUpgrade",
        "btnBack",
        "btnPlay", // the home page, to the map
        "btnSelectLevel", // level 2
        "btnPlay", // the pre-start panel
    ];

    private static TutorialController Tutorial => Manager.tutorialController;

    private static TutorialView View => Tutorial.tutorialView;

    public static TheoryData<int> Quits => [.. Enumerable.Range(0, Lessons.Length)];

    [Fact]
    public void ANewPlayerFollowsTheRingFromTheFirstFlightToLevel2()
    {
        FlyLevel1();
        for (int lesson = 0; lesson < Lessons.Length; lesson++)
        {
            Assert.Equal(Lessons[lesson], FollowRing()?.Name);
            // The wing-gun slot's alert says a gun can be fitted, and stays in sight over the ring.
            if (Lessons[lesson] == "btnAELeft")
                Assert.Contains("noti", ringedMarks);
            if (lesson == 1)
                Assert.Equal(2, SaveData.GetStateTutorial((int)StepTut.Go_MainMenu));
            // The aircraft and the wing gun read their new level at once, in sight beside the next lesson's prompt.
            if (Lessons[lesson] == "btnUpgrade")
            {
                BaseUpgrade panel = Hub.aESelectPanel is { isShow: true } wingGuns
                    ? wingGuns
                    : Hub.aircraftSelectPanel!;
                Assert.Equal("Level 2/10", panel.txtCurrentLevel.Value);
                Assert.True(View.isShow && View.transCircle.ActiveInHierarchy);
                Assert.False(Covers(View.prompt, panel.txtCurrentLevel), "the prompt covers the level");
            }
        }
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Assert.Equal(2, User.currentLevelSelect);
        Assert.False(View.isShow);
        // The bomb's step is closed by a later restart, and the second map step by the second win.
        Assert.All(
            Enum.GetValues<StepTut>().Where(step => step is not (StepTut.Use_Bomb or StepTut.Go_MapLoader_Lvl_2)),
            step => Assert.Equal((int)StageTut.Done, SaveData.GetStateTutorial((int)step))
        );
    }

    [Fact]
    public void ALessonScrollsItsControlIntoViewAndLetsGoOfOneThatCannotBePressed()
    {
        FlyLevel1();
        int toMap = Array.LastIndexOf(Lessons, "btnPlay", Lessons.Length - 2);
        for (int lesson = 0; lesson <= toMap; lesson++)
            Assert.Equal(Lessons[lesson], FollowRing()?.Name);

        // The player flings the map away before its lesson rings level 2.
        var map = Hub.mapLoader!;
        Assert.False(View.isShow);
        var level2 = map.GetElementLevel(2).btnSelectLevel.Node;
        var middle = Screen.ToPixels(map.scroll.Node.Require<Box>().WorldCenter);
        Host.Drag(middle, middle - new Vector2(0, 700), frames: 4);
        Host.Step();
        Assert.Equal("it is out of view", WidgetFinder.Obstacle(level2, out _));
        Host.StepUntil(() => View.isShow && View.Target == level2, 5);
        Assert.Null(WidgetFinder.Obstacle(level2, out _));

        // A ringed control that stops taking presses is let go of, and the back key works again.
        Assert.True(Manager.isNoBack);
        level2.Require<Button>().Interactable = false;
        Host.StepSeconds(1.2f);
        Assert.False(View.isShow);
        Assert.False(Manager.isNoBack);
        Assert.Contains(Warnings, line => line.Contains("cannot be pressed"));
        level2.Require<Button>().Interactable = true;
        Back();
        Host.StepUntil(() => Hub.mapLoader is { isShow: false }, 5);
    }

    /// <summary>Quitting after any lesson, the game starts again where the player can go on, and level 2 is reached.</summary>
    [Theory]
    [MemberData(nameof(Quits))]
    public void QuittingAtAnyLessonNeverStrandsThePlayer(int quitAfter)
    {
        FlyLevel1();
        for (int lesson = 0; lesson < quitAfter; lesson++)
            Assert.Equal(Lessons[lesson], FollowRing()?.Name);
        Restart();
        WaitForLobby();
        // Once the lessons are over, the day's first start pays the login bonus first, under the notice of what the
        // update brings, which greets the player once; the player closes both.
        if (Hub.bigUpdateSkillShip is { } notice)
        {
            Host.Click(notice.Node.Find("frame/btnClose")!);
            Host.StepSeconds(1);
        }
        if (Hub.dailyBonusController is { isShow: true } bonus)
        {
            Host.StepSeconds(2);
            Host.Click(bonus.Node.Find("frame/btnClose")!);
            Host.StepSeconds(1);
        }

        // Whatever is left of the lessons is pointed at; then the way to level 2 is open.
        for (int pressed = 0; GameController.Find() is null && FollowRing() is not null; pressed++)
            Assert.True(pressed < Lessons.Length, "the lessons go round in circles");
        if (GameController.Find() is null)
        {
            Assert.False(View.isShow);
            if (Hub.mapLoader is not { isShow: true })
                OpenMap();
            OpenLevel(2);
            Host.Click("btnPlay");
        }
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Assert.Equal(2, User.currentLevelSelect);
        Assert.All(
            Enum.GetValues<StepTut>().Where(step => step is not StepTut.Go_MapLoader_Lvl_2),
            step => Assert.Equal((int)StageTut.Done, SaveData.GetStateTutorial((int)step))
        );
    }

    [Fact]
    public void TheMapOffersTheOtherModesOnlyOnceTheFirstWinHasLedThere()
    {
        // As after a lost first flight: the map's only way on is a level.
        RestartAtLevel(2);
        SaveData.SaveStateTutorial((int)StepTut.Go_MapLoader_Lvl_1, (int)StageTut.None);
        WaitForLobby();
        OpenMap();
        var map = Hub.mapLoader!;
        Assert.Equal(
            (false, false, false, false),
            (
                map.btnBackMenu.Node.ActiveSelf,
                map.btnModeEndless.Node.ActiveSelf,
                map.btnModeBoss.Node.ActiveSelf,
                map.modes.ActiveSelf
            )
        );
        // The settings stay within reach meanwhile, and the empty mode bar leaves the whole screen to the map.
        Assert.Equal(0, map.scroll.Node.Get<Box>()!.margin.Bottom);
        Host.Click(map.btnSetting);
        Host.StepUntil(() => Hub.settingPanel is { isShow: true });

        RestartAtLevel(2);
        WaitForLobby();
        OpenMap();
        map = Hub.mapLoader!;
        Assert.True(map.btnBackMenu.Node.ActiveSelf && map.btnModeEndless.Node.ActiveSelf);
        Assert.False(map.btnSetting.Node.ActiveSelf);
        // The map's view ends above the mode bar, so no level's marks can lie under its buttons.
        var view = map.scroll.Node.Get<Box>()!.WorldArea;
        foreach (var button in new[] { map.btnModeEndless, map.btnModeBoss }.Where(b => b.Node.ActiveSelf))
            Assert.False(view.Overlaps(button.Node.Get<Box>()!.WorldArea), button.Node.Name);
    }

    private void FlyLevel1()
    {
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Fly();
        Assert.Equal((int)StageTut.Done, SaveData.GetStateTutorial((int)StepTut.Move_Ship));
        Host.StepUntil(() => Game.uiController.victoryPanel is { isShow: true }, 10);
        // The lessons spend the materials of the first win; a victory panel that does not pay them yet is made up for.
        const int easy = (int)TypeMode.Easy;
        if (User.GetMaterialGear() == 0)
            User.AddMaterialGear(Helper.GetGearReward(1, 1, easy));
        if (User.GetNut() == 0)
            User.AddNut(Helper.GetNutReward(1, 1, easy));
    }

    private static bool Covers(Node? prompt, Text text) =>
        prompt is { ActiveInHierarchy: true }
        && text.Value.Length > 0
        && text.LineAreas().Any(prompt.Require<Box>().WorldArea.Overlaps);

    /// <summary>The shown texts, other than the overlay's and those within <paramref name="own"/>, that a plate covers.</summary>
    private static IEnumerable<string> TextsUnder(Node plate, Node own) =>
        Stage
            .FindAll<Text>()
            .Where(text => Canvas.Shows(text.Node) && !text.Node.IsWithin(View.Node) && !text.Node.IsWithin(own))
            .Where(text => Covers(plate, text))
            .Select(text => $"{text.Node.Path} \"{text.Value}\"");

    /// <summary>The rows of shown texts, other than the overlay's and those within <paramref name="own"/>, that a plate covers.</summary>
    private static IEnumerable<string> RowsUnder(Node plate, Node own) =>
        Stage
            .FindAll<Text>()
            .Where(text => Canvas.Shows(text.Node) && text.Value.Length > 0)
            .Where(text => !text.Node.IsWithin(View.Node) && !text.Node.IsWithin(own))
            .Where(text => RowOf(text.Node) is { } row && plate.Require<Box>().WorldArea.Overlaps(row))
            .Select(text => text.Node.Parent!.Path)
            .Distinct();

    /// <summary>A text's row: its parent when that is a small bare box, neither a control, a plate nor a screen.</summary>
    private static Area? RowOf(Node text) =>
        text.Parent is { } row
        && row.Get<Box>() is { } box
        && row.Get<Button>() is null
        && row.Get<Image>() is null
        && row.Get<Canvas>() is null
        && box.WorldArea.Size.X * box.WorldArea.Size.Y
            < Screen.Size.X * Screen.Size.Y / 8 / Screen.PixelsPerUnit / Screen.PixelsPerUnit
            ? box.WorldArea
            : null;

    /// <summary>The shown controls, other than the overlay's, the ringed one and those round it, that a plate covers.</summary>
    private static IEnumerable<string> ControlsUnder(Node plate, Node target) =>
        Stage
            .FindAll<Button>()
            .Where(button => button.Enabled && Canvas.Shows(button.Node) && !button.Node.IsWithin(View.Node))
            .Where(button => !button.Node.IsWithin(target) && !target.IsWithin(button.Node))
            .Where(button =>
                button.Node.Get<Box>() is { } box && plate.Require<Box>().WorldArea.Overlaps(box.WorldArea)
            )
            .Where(button => button.Node.Require<Box>().WorldArea.Size.X < Screen.Size.X / Screen.PixelsPerUnit / 2)
            .Select(button => button.Node.Path);

    /// <summary>The shown children of the control that the ring went round last.</summary>
    private string[] ringedMarks = [];

    /// <summary>Waits for the ring and presses what lies under its centre, through hit testing; null when none comes.</summary>
    private Node? FollowRing()
    {
        var ring = View.transCircle;
        for (int frame = 0; frame < 5 * Clock.FramesPerSecond && !(View.isShow && ring.ActiveInHierarchy); frame++)
            Host.Step();
        if (!View.isShow || !ring.ActiveInHierarchy)
            return null;
        // The cover is up: nothing but the ringed control takes a press.
        Assert.True(Canvas.Shows(View.panelBG));
        var target = ring.Parent!;
        // The ring lies under the control's own marks, such as the alert at a slot's corner, which its rim would hide.
        ringedMarks = [.. target.Children.Where(child => child != ring && child.ActiveSelf).Select(mark => mark.Name)];
        Assert.All(
            target.Children.Where(child => child != ring && child.ActiveSelf),
            mark => Assert.True(mark.SiblingIndex > ring.SiblingIndex, $"the ring covers {target.Name}/{mark.Name}")
        );
        // The ring goes round the control, not across its label, and the line that says what to do lies on the
        // screen, clear of the ring.
        var around = ring.Require<Box>().WorldArea;
        var control = target.Require<Box>().WorldArea;
        Assert.Equal(control, control.Intersection(around));
        // Even round a control in a corner, the whole ring is in sight.
        var screen = Area.Around(Vector2.Zero, Screen.Size / Screen.PixelsPerUnit);
        var inSight = Area.Around(Vector2.Zero, screen.Size + new Vector2(0.02f));
        Assert.True(
            inSight.Contains(around.Min) && inSight.Contains(around.Max),
            $"the ring round {target.Name} is cut"
        );
        // No corner of a plate shows outside the ring (a rounded frame hugs the plates that no ring in sight can go
        // round), and the hand that points at it is in sight too.
        if (target.Get<Image>() is { image.IsSliced: true })
            Assert.True(
                View.IsFramed || TutorialView.Covers(ring.Require<Box>().Size, target.Require<Box>().Size),
                $"the corners of {target.Name} show outside the ring"
            );
        var hand = ring.Find("hand")!.Require<Box>().WorldArea;
        Assert.True(
            inSight.Contains(hand.Min) && inSight.Contains(hand.Max),
            $"the hand pointing at {target.Name} is cut"
        );
        // Nor does the hand cover the label of what it points at.
        var handNode = ring.Find("hand")!;
        var underHand = target
            .GetAllInChildren<Text>()
            .Where(text => Canvas.Shows(text.Node) && Covers(handNode, text))
            .Select(text => $"{text.Node.Path} \"{text.Value}\"")
            .ToList();
        Assert.True(underHand.Count == 0, $"the hand covers {string.Join(", ", underHand)}");
        CheckPrompt(target, around, hand, screen);
        // The screen under the cover goes on settling, as a hangar's stats fill in: a second later, when the player
        // reads it, the line still covers none of it.
        Host.StepSeconds(1);
        CheckPrompt(target, around, hand, screen);
        // A control's own hint stands clear of the ring and of every other text, such as the offers above the buttons.
        if (target.GetInChildren<TutorialHint>() is { } hint)
        {
            Assert.False(
                hint.Node.Require<Box>().WorldArea.Overlaps(around),
                $"the hint covers the ring round {target.Name}"
            );
            Assert.Empty(TextsUnder(hint.Node, hint.Node));
        }
        Host.ClickAt(Screen.ToPixels(ring.Require<Box>().WorldCenter));
        Host.StepSeconds(0.2f);
        return target;
    }

    private static void CheckPrompt(Node target, Area around, Area hand, Area screen)
    {
        if (View.prompt is { ActiveInHierarchy: true } prompt)
        {
            var line = prompt.Require<Box>().WorldArea;
            Assert.False(line.Overlaps(around), $"the prompt covers the ring round {target.Name}");
            Assert.False(line.Overlaps(hand), $"the hand covers the prompt by {target.Name}");
            Assert.Equal(line, line.Intersection(screen));
            // Nor does it cover any text of the screen, such as a level that the last lesson raised, nor the row
            // that a text reads in, such as a stat's bar between its name and its value.
            Assert.Empty(TextsUnder(prompt, target));
            Assert.Empty(RowsUnder(prompt, target));
            // Nor any other control, such as a list's cells or the map's reward boxes; the map's levels fill its
            // page, and its row of other modes spans it above Play, so the line may lie over one of those, though
            // never over a level's number.
            var covered = ControlsUnder(prompt, target)
                .Where(path => !path.EndsWith("/btnSelectLevel") && !path.Contains("CanvasSelectLevel(Clone)/modes/"))
                .ToList();
            Assert.True(covered.Count == 0, $"the prompt by {target.Name} covers {string.Join(", ", covered)}");
        }
    }
}
