using Lumora.Engine.UI.Inspection;

namespace Lumora.Game.Gameplay.Tutorial;

/// <summary>
/// The overlay of the tutorial: a ring with a pointing hand, and a dark cover behind a highlighted control, which is
/// lifted above the cover so that it alone can be seen clearly and pressed.
/// </summary>
public sealed class TutorialView : UICanvas
{
    /// <summary>The lifted control draws and is hit just above the overlay.</summary>
    private const int LiftedOrder = 1;

    /// <summary>The ring's least size, and the room it leaves round a larger control, in canvas pixels.</summary>
    private static readonly Vector2 RingSize = new(170);
    private static readonly Vector2 RingRoom = new(44);

    /// <summary>The least room, in canvas pixels, that a ring squeezed by the screen's edge keeps round its control.</summary>
    private const float RingMargin = 16;

    /// <summary>Room between the ring and the prompt, and the hand that hangs below the ring, in world units.</summary>
    private const float PromptGap = 0.12f;
    private const float HandBelowRing = 0.66f;

    /// <summary>How far, in world units, the prompt is moved on at a time while it would cover a text.</summary>
    private const float PromptStep = 0.04f;

    /// <summary>The room, in canvas pixels, that the prompt's plate leaves round its line.</summary>
    private const float PromptPadding = 56;

    /// <summary>The widest the prompt's plate grows: its width in the template.</summary>
    private float? promptWidth;

    public required Template prefabCircle;

    /// <summary>Darkens and swallows every click outside the lifted control.</summary>
    public required Node panelBG;

    public required Node transHand;

    /// <summary>The line that says what to do, set beside the ring so that it covers nothing of the screen.</summary>
    public Node? prompt;

    private Node? _transCircle;

    /// <summary>The canvas added to the lifted control, and the control's own listener that ends the highlight.</summary>
    private Canvas? canavs;
    private (Button Button, Action Listener)? pressed;

    /// <summary>Counts highlights, so that a press ends only the one that it answered.</summary>
    private int shown;

    public Node transCircle => _transCircle is { IsAlive: true } circle ? circle : _transCircle = MakeCircle();

    /// <summary>The control being pointed at, or none.</summary>
    public Node? Target { get; private set; }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            Manager.isNoBack = true;
        else
        {
            ActiveHand(false);
            ActiveCirle(false);
            transCircle.SetParent(Node, keepWorldPose: false);
            Manager.isNoBack = false;
        }
        panelBG.SetActive(false);
        Target = null;
        RemoveCanvas();
    }

    public void Show(bool isShown, Node obj)
    {
        Show(isShown);
        panelBG.SetActive(isShown);
        if (!isShown)
            return;
        Target = obj;
        BringIntoView(obj);
        AddCanvas(obj);
        SetPositionCircleTutorial(obj);
        prompt?.SetActive(obj.GetInChildren<TutorialHint>() is null);
        PlacePrompt();
    }

    // A control in a list that has scrolled it away (the level map) is scrolled back into sight before it is ringed,
    // and the list stops gliding, since the cover takes the drags that would move it back.
    private static void BringIntoView(Node obj)
    {
        for (var above = obj.Parent; above is not null; above = above.Parent)
            above.Get<ScrollView>()?.Stop();
        WidgetFinder.ScrollIntoView(obj);
    }

    /// <summary>
    /// Above the ring when the control is in the lower half of the screen, below it (and its hand) otherwise, and
    /// always inside the screen; further away from the ring where it would cover a text, such as the level that the
    /// upgrade which the player has just made raised.
    /// </summary>
    private void PlacePrompt()
    {
        if (prompt?.Get<Box>() is not { } box || transCircle.Get<Box>() is not { } ring)
            return;
        // The plate hugs its line, so that it leaves the controls at its sides in sight.
        promptWidth ??= box.Size.X;
        if (prompt.GetInChildren<Text>() is { } line)
            box.Size = new Vector2(Math.Min(promptWidth.Value, line.PreferredWidth + PromptPadding), box.Size.Y);
        var around = ring.WorldArea;
        var size = box.WorldArea.Size;
        float top = Screen.Size.Y / Screen.PixelsPerUnit / 2 - size.Y / 2;
        bool isAbove = around.Center.Y < 0;
        float y = isAbove
            ? around.Max.Y + PromptGap + size.Y / 2
            : around.Min.Y - HandBelowRing - PromptGap - size.Y / 2;
        y = Math.Clamp(y, -top, top);
        var texts = TextsInSight();
        // Of the spots clear of the texts, the nearest that covers the fewest other controls, such as a list's cells
        // or the map's reward boxes.
        var controls = ControlsInSight().ToList();
        // Away from the ring first, then back past it, so that the line never lands on the ring itself.
        var onward = Spots(y, isAbove ? PromptStep : -PromptStep);
        var back = Spots(y, isAbove ? -PromptStep : PromptStep)
            .Where(spot => !Area.Around(new Vector2(prompt.Position.X, spot), size).Overlaps(around));
        (float Y, int Covered)? best = null;
        foreach (float clear in onward.Concat(back))
        {
            var spot = Area.Around(new Vector2(prompt.Position.X, clear), size);
            if (texts.Exists(spot.Overlaps))
                continue;
            int covered = controls.Count(spot.Overlaps);
            if (best is null || covered < best.Value.Covered)
                best = (clear, covered);
            if (covered == 0)
                break;
        }
        prompt.Position = new Vector2(0, best?.Y ?? y);

        IEnumerable<float> Spots(float from, float step)
        {
            for (float spot = from; spot >= -top && spot <= top; spot += step)
                yield return spot;
        }
    }

    /// <summary>
    /// The shown controls that are not the overlay's own, nor the lifted control, nor round it; a cover that takes
    /// the clicks of a whole screen is not one.
    /// </summary>
    private IEnumerable<Area> ControlsInSight()
    {
        var screen = Screen.Size / Screen.PixelsPerUnit;
        return Stage
            .AllNodes()
            .Where(node => node.Get<Button>() is { Enabled: true } && node.Get<Box>() is not null && Canvas.Shows(node))
            .Where(node =>
                !node.IsWithin(Node) && (Target is null || !(node.IsWithin(Target) || Target.IsWithin(node)))
            )
            .Select(node => node.Require<Box>().WorldArea)
            .Where(area => area.Size.X * area.Size.Y < screen.X * screen.Y / 4);
    }

    /// <summary>The lines of the shown texts that are not the overlay's own or the lifted control's.</summary>
    private List<Area> TextsInSight() =>
        [
            .. Stage
                .AllNodes()
                .Where(node => node.Get<Text>() is { Enabled: true, Value.Length: > 0 } && Canvas.Shows(node))
                .Where(node => !node.IsWithin(Node) && (Target is null || !node.IsWithin(Target)))
                .SelectMany(node => node.Require<Text>().LineAreas()),
        ];

    /// <summary>Lifts a control above the cover. Pressing it ends the highlight, unless the press made a new one.</summary>
    public void AddCanvas(Node obj)
    {
        var layer = canvas?.layer ?? SortLayer.Overlay;
        int order = (canvas?.order ?? 0) + LiftedOrder;
        // A control that already sorts itself keeps its own canvas, which is not ours to take away.
        if (obj.Get<Canvas>() is null)
        {
            canavs = obj.Add<Canvas>(added =>
            {
                added.layer = layer;
                added.order = order;
            });
        }
        if (obj.Get<Button>() is { } button)
        {
            int highlight = ++shown;
            Action listener = () =>
            {
                if (highlight == shown && isShow)
                    Show(false);
            };
            button.onClick.Add(listener);
            pressed = (button, listener);
        }
    }

    public void RemoveCanvas()
    {
        if (pressed is var (button, listener))
            button.onClick.Remove(listener);
        pressed = null;
        if (canavs is { IsAlive: true })
            canavs.RemoveNow();
        canavs = null;
    }

    public void Init()
    {
        ActiveCirle(false);
        ActiveHand(false);
    }

    public void ActiveCirle(bool isActive) => transCircle.SetActive(isActive);

    public void ActiveHand(bool isActive) => transHand.SetActive(isActive);

    public void SetPositionCircleTutorial(Vector2 pos)
    {
        transCircle.SetParent(Node, keepWorldPose: false);
        transCircle.Position = pos;
        FitRing(RingSize);
        ActiveCirle(true);
    }

    public void SetPositionCircleTutorial(Node obj)
    {
        transCircle.SetParent(obj, keepWorldPose: false);
        transCircle.LocalPosition = Vector2.Zero;
        // Under the control's own marks: an alert at a slot's corner stays in sight over the rim.
        transCircle.SiblingIndex = 0;
        // A wide button gets an oval round it, so that the ring never crosses its label.
        FitRing(obj.Get<Box>() is { } box ? KeepOnScreen(Vector2.Max(RingSize, box.Size + RingRoom), box) : RingSize);
        ActiveCirle(true);
    }

    /// <summary>
    /// Narrows the ring round a control near the screen's edge, such as a corner's back button, so that the whole
    /// ring stays in sight; it never closes in tighter than the control itself and a thin margin.
    /// </summary>
    public static Vector2 KeepOnScreen(Vector2 size, Box box)
    {
        var world = box.WorldArea.Size;
        if (box.Size.X <= 0 || world.X <= 0)
            return size;
        float unitsPerPixel = world.X / box.Size.X;
        var half = Screen.Size / Screen.PixelsPerUnit / 2;
        var center = box.WorldCenter;
        var room = (half - new Vector2(MathF.Abs(center.X), MathF.Abs(center.Y))) * 2 / unitsPerPixel;
        // A ring stays round, an oval keeps its own proportions by axis.
        if (size.X == size.Y)
            room = new Vector2(MathF.Min(room.X, room.Y));
        return Vector2.Max(box.Size + new Vector2(RingMargin), Vector2.Min(size, room));
    }

    private void FitRing(Vector2 size)
    {
        if (transCircle.Get<Box>() is { } ring && ring.Size != size)
            ring.Size = size;
        // The dashes turn round a circle only: turning an oval would wobble it about the button.
        if (transCircle.GetInChildren<Spin>(includeInactive: true) is { } spin)
        {
            spin.Enabled = size.X == size.Y;
            if (!spin.Enabled)
                spin.Node.LocalAngle = 0;
        }
    }

    public void SetPositionHandleTutorial(Vector2 pos)
    {
        transHand.Position = pos;
        ActiveHand(true);
    }

    private Node MakeCircle()
    {
        var circle = prefabCircle.Instantiate(Node);
        circle.SetActive(false);
        return circle;
    }
}
