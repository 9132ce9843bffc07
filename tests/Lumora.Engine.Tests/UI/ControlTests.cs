/*
 * Drives the toggles, sliders, drop-downs and text fields of the Gallery sample through simulated
 * clicks, drags and keys. The constructor opens the sample, and the tests then find the controls
 * by name and compare both their state and what their signals reported. Record collects signals of
 * different types in one list of objects, which keeps the order across controls.
 */
namespace Lumora.Engine.Tests.UI;

public sealed class ControlTests : WidgetTest
{
    private readonly List<object> changes = [];

    public ControlTests() => OpenSample("Gallery");

    [Fact]
    public void Setting_a_value_reports_at_once_and_only_a_real_change()
    {
        var (toggle, slider) = (Get<Toggle>("music"), Get<Slider>("quality"));
        var (dropDown, field) = (Get<DropDown>("period"), Get<TextField>("callSign"));
        Record(toggle.onChange);
        Record(slider.onChange);
        Record(dropDown.onChange);
        Record(field.onChange);

        // The slider and the drop-down limit 9 to their highest value, 2, and report that. The
        // second pass sets the same values again and must add nothing.
        for (var twice = 0; twice < 2; twice++)
            (toggle.IsOn, slider.Value, dropDown.Value, field.Value) = (true, 9, 9, "Ace");

        Assert.Equal([true, 2f, 2, "Ace"], changes);
    }

    [Fact]
    public void One_tab_is_on_at_a_time()
    {
        Get<Toggle>("daily").onChange.Add(on => changes.Add($"daily {on}"));
        Get<Toggle>("weekly").onChange.Add(on => changes.Add($"weekly {on}"));

        Host.Click("weekly");
        // Clicking the tab that is already on does not turn it off and reports nothing.
        Host.Click("weekly");

        Assert.Equal(["daily False", "weekly True"], changes);
        Assert.False(Host.IsShown("daily/whenOn"));
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_ends()
    {
        Record(Get<Slider>("quality").onChange);

        Host.Drag("quality", new Vector2(400, 100));
        // The first drag passes the right end and reports 2 once. The way back passes 1 and stops
        // at 0, however far the pointer goes on.
        Host.Drag("quality", new Vector2(-180, 0));

        Assert.Equal([2f, 1f, 0f], changes);
    }

    [Fact]
    public void An_open_drop_down_lies_on_top_and_closes_on_any_click()
    {
        var dropDown = Get<DropDown>("period");
        var clicks = RecordClicks();
        // The sample has three options, so the new one gets index 3.
        dropDown.Add("Monthly");

        Host.Click("period");
        Host.Click("option3");
        Assert.Equal((3, false, "Monthly"), (dropDown.Value, dropDown.IsOpen, Host.TextOf("period")));

        Host.Click("period");
        // Choosing the current option again still closes the list.
        Host.Click("option3");
        Assert.False(dropDown.IsOpen);

        Host.Click("period");
        // The click lands where the play button is, but the open list uses it up to close itself,
        // so the button hears nothing.
        Host.ClickAt(Host.MiddleOf("play"));
        Assert.Equal((3, false), (dropDown.Value, dropDown.IsOpen));
        Assert.DoesNotContain("play", clicks);
    }

    [Fact]
    public void A_long_drop_down_stays_on_the_screen_and_scrolls()
    {
        var dropDown = Get<DropDown>("period");
        dropDown.Node.SetParent(Host.Widget("Gallery"));
        dropDown.Node.Position = new Vector2(0, -6);
        for (var i = 0; i < 20; i++)
            dropDown.Add($"Honour {i}");

        Host.Click("period");
        // With 3 options already there, "Honour 19" has index 3 + 19 = 22. It is the last one, so
        // the list has to bring its end within reach of a click.
        Host.Click("option22");

        Assert.Equal("Honour 19", Host.TextOf("period"));
    }

    [Fact]
    public void A_field_takes_typing_only_while_it_is_edited()
    {
        var field = Get<TextField>("callSign");
        field.maxLength = 4;
        Record(field.onSubmit);

        // Not being edited yet, the field ignores this.
        Host.Type("no");
        Host.Click("callSign");
        // The limit of 4 drops the "s". Two steps left put the caret after "Lu", Backspace removes
        // the "u", and "a" makes it "Lark".
        Host.Type("Lurks");
        Host.PressKey(EditKey.Left);
        Host.PressKey(EditKey.Left);
        Host.PressKey(EditKey.Backspace);
        Host.Type("a");
        Host.PressKey(EditKey.Enter);
        // Enter has ended the editing, so this key changes nothing.
        Host.PressKey(EditKey.Backspace);

        Assert.Equal(["Lark"], changes);
        Assert.Equal("Lark", Host.TextOf("callSign"));
    }

    [Fact]
    public void The_back_key_leaves_a_field_and_goes_no_further()
    {
        Host.Click("callSign");
        Host.PressBack();
        Assert.False(Get<TextField>("callSign").IsEditing);
        // The field used up the first press, so the game does not see it. With no field being
        // edited, the second one reaches the game.
        Assert.False(Keyboard.BackPressed);

        Host.PressBack();
        Assert.True(Keyboard.BackPressed);
    }

    private void Record<T>(Signal<T> signal) => signal.Add(value => changes.Add(value!));
}
