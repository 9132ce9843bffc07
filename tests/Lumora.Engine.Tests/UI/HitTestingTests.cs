/*
 * Drives a simulated pointer over small screens and checks which widget answers a press, a move
 * and a release. Each test opens its screen with Open, which also creates the Host, and only then
 * hooks the buttons, because RecordClicks finds just those that already exist. The outcome is read
 * from the recorded names, from the pointer's state or from the quads of a fresh Draw.
 */
namespace Lumora.Engine.Tests.UI;

public sealed class HitTestingTests : WidgetTest
{
    /// <summary>
    /// Half of the 720 by 1280 pixel screen, where a widget without an anchor is centred.
    /// </summary>
    private static readonly Vector2 Middle = new(360, 640);

    /// <summary>
    /// The expected text joins the names clicked, so an empty one means that the upper widget
    /// stopped the click without answering it. A disabled button still blocks, while a hidden,
    /// zero-sized or click-through one lets the click reach "under". In the last case the mask
    /// spans x 400 to 420, so its inner button is cut away at x 360.
    /// </summary>
    [Theory]
    [InlineData("{ style: Button }", "over")]
    [InlineData("{ style: Dimmer }", "")]
    [InlineData("{ style: Cover }", "")]
    [InlineData("{ style: Button, Button: { interactable: false } }", "")]
    [InlineData("{ style: Button, CanvasGroup: { interactable: false } }", "")]
    [InlineData("{ style: Button, active: false }", "under")]
    [InlineData("{ style: Button, scale: 0 }", "under")]
    [InlineData("{ style: Button, Canvas: { enabled: false } }", "under")]
    [InlineData("{ style: Button, Canvas: { order: -1 } }", "under")]
    [InlineData("{ style: Button, CanvasGroup: { clickThrough: true } }", "under")]
    [InlineData("{ style: Dimmer, Image: { clickThrough: true } }", "under")]
    [InlineData("{ style: Button, children: { lock: { style: Cover } } }", "")]
    [InlineData("{ size: 20, position: [50, 0], Mask: {}, children: { inner: { style: Button } } }", "under")]
    public void The_topmost_widget_takes_the_click(string over, string expected)
    {
        Open($"under: {{ style: Button }}\nover: {over}");
        var clicks = RecordClicks();

        Host.ClickAt(Middle);

        Assert.Equal(expected, string.Concat(clicks));
    }

    [Fact]
    public void A_canvas_added_to_a_button_lifts_it_over_a_cover()
    {
        // The later child lies on top, so the shade covers the button until the button has a
        // canvas of its own.
        Open("play: { style: Button }\nshade: { style: Dimmer }");
        var refusal = Assert.Throws<InvalidOperationException>(() => Host.Click("play"));
        Assert.Contains("covered by Test(Clone)/shade", refusal.Message);

        // Of the two widgets only the button is drawn with a picture, so a picture on the last
        // quad shows that it is now drawn on top.
        var lift = Host.Widget("play").Add<Canvas>(canvas => canvas.layer = SortLayer.Overlay);
        Assert.True(Host.CanClick("play"));
        Assert.NotNull(Draw().Quads[^1].Picture);

        lift.RemoveNow();
        Assert.False(Host.CanClick("play"));
        Assert.Null(Draw().Quads[^1].Picture);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_answering_button()
    {
        var screen = Open("a: { style: Button }\nb: { style: Button, anchor: top }");
        var clicks = RecordClicks();
        var releases = 0;
        Get<Button>("a").onRelease.Add(() => releases++);

        // Three presses on "a" follow: one let go over "b", one let go after the group stops
        // answering, and one moved 60 px but still on "a". Each raises onRelease, only the last a
        // click.
        Host.Drag(Middle, Host.MiddleOf("b"));
        Host.Press(Middle);
        screen.Require<CanvasGroup>().Interactable = false;
        Host.Release();
        Assert.Empty(clicks);

        screen.Require<CanvasGroup>().Interactable = true;
        Host.Drag(Middle, Middle + new Vector2(60, 0));
        Assert.Equal(["a"], clicks);
        Assert.Equal(3, releases);
    }

    [Fact]
    public void A_button_may_destroy_its_screen_while_pressed_or_clicked()
    {
        var screen = Open("a: { style: Button }");
        var copy = screen.Clone();
        // The copy lies on top and goes at the press. The screen below must survive that same
        // click, and is destroyed by the second.
        copy.GetInChildren<Button>()!.onPress.Add(copy.DestroyNow);
        screen.GetInChildren<Button>()!.onClick.Add(screen.DestroyNow);

        Host.ClickAt(Middle);
        Assert.True(screen.IsAlive);
        Host.ClickAt(Middle);
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void A_press_remembers_whether_it_began_on_a_widget()
    {
        Open("a: { style: Button }");
        var beside = new Vector2(20, 20);

        Host.Press(Middle);
        Host.MovePointer(beside);
        Assert.True(Pointer.BeganOnWidget);
        Host.Release();

        Host.Press(beside);
        Host.MovePointer(Middle);
        Assert.False(Pointer.BeganOnWidget);
    }

    [Fact]
    public void A_shaking_camera_does_not_move_the_targets()
    {
        Open("a: { style: IconButton }");
        // The camera is moved off the origin, so a hit test that went through its position would
        // miss the button.
        new Node("camera") { Position = new Vector2(2, 2) }.Add<Camera>();
        var clicks = RecordClicks();

        Host.ClickAt(Middle);

        Assert.Single(clicks);
    }

    [Fact]
    public void A_pressed_button_sinks_without_moving_its_node()
    {
        Open("a: { style: Button }");
        // The sinking shows in the drawn corners only; the node's middle, which MiddleOf reads,
        // stays put.
        var raised = Draw().Quads[0].A.Position;

        Host.Press(Middle);
        Assert.NotEqual(raised, Draw().Quads[0].A.Position);
        Assert.Equal(Middle, Host.MiddleOf("a"));

        Host.Release();
        Assert.Equal(raised, Draw().Quads[0].A.Position);
    }
}
