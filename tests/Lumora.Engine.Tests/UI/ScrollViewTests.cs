/*
 * Checks dragging, coasting, springing back, paging and the wheel on a list nested in a paged
 * view. The constructor runs before each test and opens the same screen: a page with 40 button
 * rows, then two pages that are one button each. Tests move the pointer through the Host, let time
 * pass with StepSeconds, and read the offsets and recorded clicks.
 */
namespace Lumora.Engine.Tests.UI;

public sealed class ScrollViewTests : WidgetTest
{
    private readonly ScrollView pages;
    private readonly ScrollView list;
    private readonly List<string> clicks;

    public ScrollViewTests()
    {
        Open(
            """
            pages: { style: Pages }
            pages/content/list: { style: ScrollList, anchor: center, size: [720, 1280] }
            pages/content/list/content/row: { repeat: 40, style: Button }
            pages/content/other: { repeat: 2, style: Button, size: [720, 1280] }
            """
        );
        (pages, list, clicks) = (Get<ScrollView>("pages"), Get<ScrollView>("list"), RecordClicks());
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_coasts_to_a_halt()
    {
        // The drag moves the content up by three rows. The offset at release is kept, to show that
        // the list then travels on by itself.
        Host.Drag(Host.MiddleOf("row8"), Host.MiddleOf("row5"));
        var letGo = list.Offset.Y;
        Host.StepSeconds(4);

        Assert.Empty(clicks);
        Assert.True(list.Offset.Y > letGo + 100);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void A_list_springs_back_into_its_range()
    {
        Host.Drag("list", new Vector2(0, -400));
        Assert.True(list.Offset.Y < 0);
        Host.StepSeconds(2);
        AssertNear(Vector2.Zero, list.Offset);

        // The offset lies far past the end, and hiding a row changes the content's length too, so
        // the list must settle at its new Range.
        list.Offset = new Vector2(0, 9999);
        Host.Widget("row1").SetActive(false);
        Host.StepSeconds(2);
        AssertNear(list.Range, list.Offset);
    }

    [Fact]
    public void A_sideways_flick_over_a_list_turns_one_page()
    {
        List<int> turned = [];
        pages.onPageChange.Add(turned.Add);

        // 100 px over 60 frames is too slow to turn a page; 150 px in 5 frames turns one, which is
        // 720 px wide. The 10 px of upward drift must not scroll the list.
        Host.Drag("list", new Vector2(-100, 10), frames: 60);
        Host.StepSeconds(1);
        Assert.Empty(turned);

        Host.Drag("list", new Vector2(-150, 10), frames: 5);
        Host.StepSeconds(1);
        Assert.Equal([1], turned);
        AssertNear(new(720, 0), pages.Offset);
        AssertNear(Vector2.Zero, list.Offset);
    }

    [Fact]
    public void The_wheel_scrolls_while_the_game_is_paused()
    {
        Clock.Scale = 0;

        Host.MovePointer(Host.MiddleOf("list"));
        Host.TurnWheel(-1);
        Host.TurnWheel(-2);
        Host.StepSeconds(1);

        // Three notches in all, at 110 px each.
        AssertNear(new(0, 330), list.Offset);
    }

    [Fact]
    public void The_host_scrolls_to_what_it_clicks()
    {
        // The last row is out of reach at first, and clicking "other2" turns away from its page,
        // so the second click has to bring back both page and row.
        Assert.DoesNotContain(Get<Button>("row40"), Host.ReachableControls());

        Host.Click("other2");
        Host.Click("row40");

        Assert.Equal(["other2", "row40"], clicks);
    }
}
