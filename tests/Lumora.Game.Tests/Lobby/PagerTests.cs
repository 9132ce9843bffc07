/*
 * Drives a three-page horizontal pager in a headless host and checks where it comes to rest after
 * swipes and page requests. xUnit makes a new instance for each test case, so the constructor
 * starts a host from the game's settings plus the inline template, and one second of stepping
 * brings the pager to rest on page 1. The tests then drag or send a request, step time, and
 * compare the pager's index with its scroll offset.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Lobby.Pager;
using Lumora.Services;

namespace Lumora.Game.Tests.Lobby;

public sealed class PagerTests : IDisposable
{
    private const string PagerTemplate = """
        style: Screen
        children:
          pager:
            anchor: fill
            ScrollView: { horizontal: true, vertical: false }
            EventMoveScrollView:
            ScrollViewController:
              rectScrollAll: .
              rectPosScrollAll: content
              rectTranGetSize: .
              listElementScrollView: "content/page*"
              objPanelOverScroll: cover
              startIndex: 1
            children:
              content:
                anchor: fillLeft
                Row: 0
                children: { page: { repeat: 3, size: [720, 1280], Image: { color: 20304080 } } }
              cover: { style: Cover, active: false }
        """;

    private readonly HeadlessHost host;
    private readonly List<int> pages = [];
    private readonly ScrollViewController pager;

    public PagerTests()
    {
        var game = Composition.Settings();
        host = new(game with { Scenes = [], Files = game.Files.With("templates/Pager.yaml", PagerTemplate) });
        pager = Assets.Template("Pager").Instantiate().Find("pager")!.Require<ScrollViewController>();
        pager.PageChangedEvent.Add(pages.Add);
        host.StepSeconds(1);
    }

    public void Dispose() => host.Dispose();

    private int Page => pager.indexCurrentScroll;

    /// <summary>
    /// Minus the page number when the pager is at rest: page 2 reads as -2.
    /// </summary>
    private float Shown => -pager.rectScrollAll.Offset.X / pager.sizeWith;

    [Theory]
    [InlineData(-0.3f, 2)]
    [InlineData(-0.2f, 1)]
    [InlineData(0.3f, 0)]
    [InlineData(0.2f, 1)]
    public void ASlowSwipeTurnsThePageOnlyPastAQuarterOfItsWidth(float share, int page)
    {
        Assert.Equal((1, -1f), (Page, Shown));

        // A page is 720 wide, so the quarter is 180: a share of -0.3 drags 216 to the left and
        // turns to page 2, while -0.2 drags 144 and page 1 slides back.
        host.Drag(new Vector2(360, 640), new Vector2(360 + share * 720, 640), frames: 90);
        host.StepSeconds(1);

        Assert.Equal(page, Page);
        Assert.Equal(-page, Shown, 0.01f);
        Assert.False(pager.objPanelOverScroll.ActiveSelf);
    }

    [Fact]
    public void AtEitherEndASwipeOutwardsLeavesThePageWhereItIs()
    {
        host.Drag(new Vector2(360, 640), new Vector2(100, 640), frames: 90);
        host.StepSeconds(1);
        Assert.Equal(2, Page);

        // The same drag of 260 has just turned a page, so only the end of the row can hold it now.
        host.Drag(new Vector2(360, 640), new Vector2(100, 640), frames: 90);
        host.StepSeconds(1);
        Assert.Equal((2, -2f), (Page, Shown));
        Assert.DoesNotContain(3, pages);
    }

    [Fact]
    public void ARequestedPageGlidesIntoViewBehindACover()
    {
        EventMoveScrollView.RequestGoToLayout!(0);
        // A single frame, so that the cover is checked while the glide is still under way.
        host.Step();
        Assert.True(pager.objPanelOverScroll.ActiveSelf);
        host.StepSeconds(1);
        Assert.Equal((0, 0f), (Page, Shown));
        Assert.False(pager.objPanelOverScroll.ActiveSelf);
    }
}
