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

    /// <summary>
    /// How far the ring's rim reaches out from its centre, as a share of its box's half size: the outer edge of its
    /// picture's stroke (52.5 of 64). A plate's corners inside that are hidden under the rim.
    /// </summary>
    public const float RimReach = 52.5f / 64;

    /// <summary>The room that the frame leaves round a plate on each side, in canvas pixels: its rim lies just outside.</summary>
    private const float FrameRoom = 20;

    /// <summary>Room between the ring (with its hand) and the prompt, in world units.</summary>
    private const float PromptGap = 0.12f;

    /// <summary>How far, in world units, the prompt is moved on at a time while it would cover a text.</summary>
    private const float PromptStep = 0.04f;

    /// <summary>The room, in canvas pixels, that the prompt's plate leaves round its line.</summary>
    private const float PromptPadding = 56;

    /// <summary>The widest the prompt's plate grows: its width in the template.</summary>
    private float? promptWidth;

    public required Template prefabCircle;

    /// <summary>
    /// The rim as a rounded frame, for a plate that no ring in sight can go round without its corners showing, such as
    /// a wide button or one at the screen's edge.
    /// </summary>
    public required Picture frameImage;

    /// <summary>The ring's own picture, which the frame takes the place of for a while.</summary>
    private Picture? ringImage;

    /// <summary>The hand's own pose under the ring, which it leaves to point down from above where it would be cut.</summary>
    private (Vector2 Position, float Angle)? handPose;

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
        var rim = ring.WorldArea;
        var size = box.WorldArea.Size;
        // The line may cover what other screens hide, such as the map's modes under the pre-start panel.
        var cover = panelBG.Get<CanvasGroup>() ?? panelBG.Add<CanvasGroup>();
        cover.clickThrough = true;
        var texts = TextsInSight();
        var controls = ControlsInSight().ToList();
        cover.clickThrough = false;
        var best = FindSpot(rim, size, texts, controls);
        // Near the screen's bottom the hand may take the room below the ring that the line needs: then it points down
        // from above instead, if that leaves a clearer spot.
        if (
            best is not { Texts: 0, Controls: 0 }
            && rim.Center.Y < 0
            && HandArea() is { } hand
            && hand.Max.Y < rim.Max.Y
        )
        {
            PlaceHand(above: true);
            if (FindSpot(rim, size, texts, controls) is { } flipped && (best is not { } low || Clearer(flipped, low)))
                best = flipped;
            else
                PlaceHand();
        }
        prompt.Position = best?.At ?? Vector2.Zero;
    }

    private static bool Clearer(
        (Vector2 At, int Texts, int Controls) spot,
        (Vector2 At, int Texts, int Controls) than
    ) => spot.Texts < than.Texts || (spot.Texts == than.Texts && spot.Controls < than.Controls);

    /// <summary>
    /// The nearest spot for the line that covers the fewest texts and then the fewest other controls, such as a list's
    /// cells or the map's reward boxes: centred, or else beside the hand where that leaves the line clear of it.
    /// </summary>
    private (Vector2 At, int Texts, int Controls)? FindSpot(
        Area rim,
        Vector2 size,
        List<Area> texts,
        List<Area> controls
    )
    {
        var around = RingAndHand();
        var hand = HandArea() ?? rim;
        var half = Screen.Size / Screen.PixelsPerUnit / 2;
        float top = half.Y - size.Y / 2;
        bool isAbove = rim.Center.Y < 0;
        float y = isAbove ? around.Max.Y + PromptGap + size.Y / 2 : around.Min.Y - PromptGap - size.Y / 2;
        y = Math.Clamp(y, -top, top);
        // A line moved aside keeps clear of the screen's edge as well.
        float side = Math.Max(0, half.X - size.X / 2 - PromptGap);
        float[] columns =
        [
            0,
            Math.Clamp(hand.Min.X - PromptGap - size.X / 2, -side, side),
            Math.Clamp(hand.Max.X + PromptGap + size.X / 2, -side, side),
        ];
        // Nearest to the ring first, on its preferred side before the other, never on the ring or its hand.
        var onward = Spots(y, isAbove ? PromptStep : -PromptStep);
        var back = Spots(y, isAbove ? -PromptStep : PromptStep);
        float middle = rim.Center.Y;
        (Vector2 At, int Texts, int Controls)? best = null;
        foreach (float row in onward.Concat(back).OrderBy(row => MathF.Abs(row - middle)))
        {
            foreach (float column in columns)
            {
                var at = new Vector2(column, row);
                var spot = Area.Around(at, size);
                if (spot.Overlaps(rim) || spot.Overlaps(hand))
                    continue;
                var found = (at, texts.Count(spot.Overlaps), controls.Count(spot.Overlaps));
                if (best is not { } so || Clearer(found, so))
                    best = found;
                if (best is { Texts: 0, Controls: 0 })
                    return best;
            }
        }
        return best;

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
            .Where(Uncovered)
            .Select(node => node.Require<Box>().WorldArea)
            .Where(area => area.Size.X * area.Size.Y < screen.X * screen.Y / 4);
    }

    /// <summary>
    /// The lines of the shown texts that are not the overlay's own or the lifted control's, and the rows that hold
    /// them, such as a stat's row with its label, bar and value: the line would hide what the row reads.
    /// </summary>
    private List<Area> TextsInSight() =>
        [
            .. Stage
                .AllNodes()
                .Where(node => node.Get<Text>() is { Enabled: true, Value.Length: > 0 } && Canvas.Shows(node))
                .Where(node => !node.IsWithin(Node) && (Target is null || !node.IsWithin(Target)))
                .Where(Uncovered)
                .SelectMany(node =>
                    node.Require<Text>().LineAreas().Concat(RowOf(node) is { } row ? [row] : Array.Empty<Area>())
                ),
        ];

    /// <summary>
    /// The row that a text lies in: its parent, when that is a small bare box rather than a control, a plate or a
    /// screen. Null otherwise.
    /// </summary>
    public static Area? RowOf(Node text)
    {
        var screen = Screen.Size / Screen.PixelsPerUnit;
        if (text.Parent is not { } row || row.Get<Box>() is not { } box)
            return null;
        if (row.Get<Button>() is not null || row.Get<Image>() is not null || row.Get<Canvas>() is not null)
            return null;
        var area = box.WorldArea;
        return area.Size.X * area.Size.Y < screen.X * screen.Y / 8 ? area : null;
    }

    /// <summary>
    /// Whether no other screen lies over the middle of a widget: what the pointer would reach there, the overlay's
    /// cover aside, belongs to the widget's own screen, or there is nothing.
    /// </summary>
    private static bool Uncovered(Node node) =>
        node.Get<Box>() is not { } box
        || WidgetFinder.WidgetAt(box.WorldCenter) is not { } hit
        || ScreenOf(hit) == ScreenOf(node);

    /// <summary>The outermost canvas that a node is drawn in: its screen.</summary>
    private static Node? ScreenOf(Node node)
    {
        Node? screen = null;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is not null)
                screen = above;
        }
        return screen;
    }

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
        // A wide button gets an oval round it, so that the ring never crosses its label; a plate whose corners would
        // show outside the ring gets the frame instead.
        if (obj.Get<Box>() is not { } box)
            FitRing(RingSize);
        else
        {
            var size = KeepOnScreen(Vector2.Max(RingSize, box.Size + RingRoom), box);
            if (IsPlate(obj) && !Covers(size, box.Size))
                FitRing(KeepOnScreen(box.Size + new Vector2(2 * FrameRoom), box), framed: true);
            else
                FitRing(size);
        }
        ActiveCirle(true);
        PlaceHand();
    }

    /// <summary>Whether a control is drawn on a plate, whose corners are as solid as the rest of it.</summary>
    private static bool IsPlate(Node obj) => obj.Get<Image>() is { Enabled: true, image.IsSliced: true };

    /// <summary>Whether a ring of this size hides the corners of a box of that size, centred in it, under its rim.</summary>
    public static bool Covers(Vector2 ring, Vector2 box)
    {
        var reach = ring * RimReach;
        if (reach.X <= 0 || reach.Y <= 0)
            return false;
        var share = box / reach;
        return share.X * share.X + share.Y * share.Y <= 1;
    }

    /// <summary>
    /// Hangs the hand below the ring and to its right; where the screen's edge would cut it, on the ring's other side,
    /// pointing at it from there.
    /// </summary>
    private void PlaceHand(bool above = false)
    {
        if (transCircle.Find("hand") is not { } hand || hand.Get<Box>() is not { } box)
            return;
        handPose ??= (hand.LocalPosition, hand.LocalAngle);
        var (position, angle) = handPose.Value;
        hand.LocalPosition = position;
        hand.LocalAngle = angle;
        var half = Screen.Size / Screen.PixelsPerUnit / 2;
        var area = box.WorldArea;
        // The box docks at the ring's bottom, so it is mirrored about the ring's centre through its docked place.
        var docked = box.Docked.Center;
        if (area.Max.X > half.X)
        {
            position.X = -2 * docked.X - position.X;
            angle = -angle;
        }
        if (above || area.Min.Y < -half.Y)
        {
            position.Y = -2 * docked.Y - position.Y;
            angle = 180 - angle;
        }
        hand.LocalPosition = position;
        hand.LocalAngle = angle;
    }

    /// <summary>The area of the ring and of its hand, which nothing of the overlay should cover.</summary>
    private Area RingAndHand()
    {
        var around = transCircle.Require<Box>().WorldArea;
        return HandArea() is { } hand ? around.Union(hand) : around;
    }

    private Area? HandArea() =>
        transCircle.Find("hand") is { ActiveInHierarchy: true } hand && hand.Get<Box>() is { } box
            ? box.WorldArea
            : null;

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

    private void FitRing(Vector2 size, bool framed = false)
    {
        if (transCircle.Get<Box>() is { } ring && ring.Size != size)
            ring.Size = size;
        if (transCircle.Get<Image>() is { } rim)
        {
            ringImage ??= rim.image;
            rim.image = framed ? frameImage : ringImage;
        }
        // The dashes turn round a circle only: turning an oval would wobble it about the button. The frame has none.
        if (transCircle.GetInChildren<Spin>(includeInactive: true) is { } spin)
        {
            spin.Node.SetActive(!framed);
            spin.Enabled = size.X == size.Y;
            if (!spin.Enabled)
                spin.Node.LocalAngle = 0;
        }
    }

    /// <summary>Whether the rim is the frame rather than the ring.</summary>
    public bool IsFramed => transCircle.Get<Image>() is { } rim && rim.image == frameImage;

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
