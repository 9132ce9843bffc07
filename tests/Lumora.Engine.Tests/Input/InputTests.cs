/*
 * Checks how reports made between frames are turned into the per-frame state of Pointer and
 * Keyboard. Tests queue events through Reports and call Step, which takes events only up to a
 * point, so one burst can last several frames. Button bundles the three pointer flags so that a
 * whole state is compared at once.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new(new AppSettings { Files = ContentFiles.Empty });

    private InputSystem Reports => host.App.Input;

    private static (bool Pressed, bool Held, bool Released) Button => (Pointer.Pressed, Pointer.Held, Pointer.Released);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClicksBetweenTwoFramesAreAllSeenEachAtItsPlace()
    {
        Vector2[] places = [new(10, 20), new(300, 400)];
        foreach (var place in places)
        {
            Reports.ReportMove(place);
            Reports.ReportPress();
            Reports.ReportRelease();
        }

        // Two clicks reported together need four frames, as a press and its release get one
        // apiece. The position is that of the click being played, not the last one reported.
        foreach (var place in places)
        {
            host.Step();
            Assert.Equal(((true, true, false), place), (Button, Pointer.Position));
            host.Step();
            Assert.Equal(((false, false, true), place), (Button, Pointer.Position));
        }
        host.Step();
        Assert.Equal((false, false, false), Button);
    }

    [Fact]
    public void MovesAndWheelTurnsAddUpWithinAFrameAndAPressHasNoDelta()
    {
        // Press takes a frame itself, so the next step already sees the button as held. The jump
        // to the place of the press is not counted as a drag.
        host.Press(new(100, 100));
        Assert.Equal(Vector2.Zero, Pointer.Delta);

        Reports.ReportMove(new(105, 100));
        Reports.ReportWheel(1);
        Reports.ReportMove(new(110, 90));
        Reports.ReportWheel(2);
        host.Step();
        // Two moves, (5, 0) and (5, -10), add up to (10, -10), and the wheel turns 1 + 2 to 3.
        Assert.Equal(((false, true, false), new Vector2(10, -10), 3f), (Button, Pointer.Delta, Pointer.Wheel));

        host.Step();
        Assert.Equal((Vector2.Zero, 0f), (Pointer.Delta, Pointer.Wheel));
    }

    [Fact]
    public void AReleaseWithoutItsPressIsIgnored()
    {
        host.Release();
        Assert.False(Pointer.Released);
    }

    [Fact]
    public void TypingKeepsItsOrderAndArrivesBeforeTheBackKeys()
    {
        Reports.ReportText("añ\t");
        Reports.ReportKey(EditKey.Backspace);
        Reports.ReportBack();
        Reports.ReportBack();

        host.Step();
        // The tab is dropped, being a control character, while Backspace keeps its place after the
        // letters.
        Keystroke[] expected = [new(EditKey.None, 'a'), new(EditKey.None, 'ñ'), new(EditKey.Backspace)];
        Assert.Equal(expected, Keyboard.Typed.ToArray());
        Assert.False(Keyboard.BackPressed);

        // The two back presses are not merged: they take one frame each, after the typing.
        foreach (var isBack in new[] { true, true, false })
        {
            host.Step();
            Assert.Equal((isBack, 0), (Keyboard.BackPressed, Keyboard.Typed.Length));
        }
    }
}
