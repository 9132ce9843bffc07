namespace Lumora.Engine.Hosting;

// The player's hands. Points are screen pixels from the bottom left. Each action steps until the game has seen it.
public partial class HeadlessHost
{
    public void MovePointer(Vector2 pixel)
    {
        App.Input.ReportMove(pixel);
        DeliverInput();
    }

    public void Press(Vector2 pixel)
    {
        App.Input.ReportMove(pixel);
        App.Input.ReportPress();
        DeliverInput();
    }

    public void Release()
    {
        App.Input.ReportRelease();
        DeliverInput();
    }

    public void ClickAt(Vector2 pixel)
    {
        Press(pixel);
        Release();
    }

    /// <summary>Presses, moves at an even pace over some frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Maths.Lerp(from, to, (float)frame / frames));
        Release();
    }

    /// <summary>Turns the wheel where the pointer is; away from the player is positive.</summary>
    public void TurnWheel(float notches)
    {
        App.Input.ReportWheel(notches);
        DeliverInput();
    }

    public void PressBack()
    {
        App.Input.ReportBack();
        DeliverInput();
    }

    public void Type(string text)
    {
        App.Input.ReportText(text);
        DeliverInput();
    }

    public void PressKey(EditKey key)
    {
        App.Input.ReportKey(key);
        DeliverInput();
    }

    private void DeliverInput()
    {
        while (App.Input.HasBacklog)
            Step();
    }
}
