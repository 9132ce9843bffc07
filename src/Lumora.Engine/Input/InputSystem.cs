using System.Runtime.InteropServices;

namespace Lumora.Engine.Input;

/// <summary>
/// Takes what a host reports, at any time, and hands it to the game frame by frame. A frame ends at a press, a release
/// or a back key and the rest waits, so even the quickest click is seen as a press and then a release, each at its place.
/// </summary>
public sealed class InputSystem
{
    private readonly Queue<Report> reports = [];
    private readonly List<Keystroke> typed = [];

    private enum Kind
    {
        Move,
        Wheel,
        Keystroke,
        Press,
        Release,
        Back,
    }

    internal Vector2 Position { get; private set; }
    internal Vector2 Delta { get; private set; }
    internal float Wheel { get; private set; }
    internal bool Pressed { get; private set; }
    internal bool Held { get; private set; }
    internal bool Released { get; private set; }

    /// <summary>Set by hit testing in the frame of a press.</summary>
    internal bool BeganOnWidget { get; set; }

    /// <summary>A widget that uses the key up clears this.</summary>
    internal bool BackPressed { get; set; }
    internal ReadOnlySpan<Keystroke> Typed => CollectionsMarshal.AsSpan(typed);

    /// <summary>Some reports have not reached the game yet.</summary>
    public bool HasBacklog => reports.Count > 0;

    /// <summary>Moves the pointer to a point in screen pixels from the bottom left.</summary>
    public void ReportMove(Vector2 position) => reports.Enqueue(new Report(Kind.Move, position));

    public void ReportPress() => reports.Enqueue(new Report(Kind.Press));

    public void ReportRelease() => reports.Enqueue(new Report(Kind.Release));

    /// <summary>Turns the wheel; away from the player is positive.</summary>
    public void ReportWheel(float notches) => reports.Enqueue(new Report(Kind.Wheel, new Vector2(0, notches)));

    public void ReportBack() => reports.Enqueue(new Report(Kind.Back));

    public void ReportKey(EditKey key) => reports.Enqueue(new Report(Kind.Keystroke, Keystroke: new Keystroke(key)));

    public void ReportText(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (!char.IsControl(character))
                reports.Enqueue(new Report(Kind.Keystroke, Keystroke: new Keystroke(EditKey.None, character)));
        }
    }

    internal void BeginFrame()
    {
        if (Released)
            BeganOnWidget = false;
        Pressed = Released = BackPressed = false;
        Wheel = 0;
        typed.Clear();

        var previous = Position;
        while (reports.TryPeek(out var report) && FitsInFrame(report))
            Apply(reports.Dequeue());

        // A finger does not travel to where it comes down.
        Delta = Pressed ? Vector2.Zero : Position - previous;
    }

    private bool FitsInFrame(Report report)
    {
        if (Pressed || Released || BackPressed)
            return false;
        // Text must reach its field before a press or the back key takes the focus away.
        return typed.Count == 0 || report.Kind is not (Kind.Press or Kind.Back);
    }

    private void Apply(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                Position = report.Amount;
                break;
            case Kind.Wheel:
                Wheel += report.Amount.Y;
                break;
            case Kind.Keystroke:
                typed.Add(report.Keystroke);
                break;
            case Kind.Press when !Held:
                Pressed = Held = true;
                break;
            case Kind.Release when Held:
                Held = false;
                Released = true;
                break;
            case Kind.Back:
                BackPressed = true;
                break;
        }
    }

    private readonly record struct Report(Kind Kind, Vector2 Amount = default, Keystroke Keystroke = default);
}
