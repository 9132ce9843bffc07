namespace Lumora.Game.Ships.Aircraft.Lightning;

/// <summary>
/// One jagged bolt from its anchor to a point, redrawn in a new shape every few hundredths of a second. Each shape
/// halves its segments again and again, pushing every midpoint sideways by a shrinking amount.
/// </summary>
public sealed class LightningBullet : Component
{
    /// <summary>The most times that a bolt forks.</summary>
    [Range(0, 20)]
    public int mostGenerations = 8;

    // Height that an untargeted bolt reaches in a fight, in world units.
    private const float ReachY = 8;

    /// <summary>The flash shown where the bolt strikes.</summary>
    public Node? fx;

    /// <summary>Passes that split every segment in two.</summary>
    public int Generations = 6;

    /// <summary>Seconds that one shape lasts.</summary>
    public float Duration = 0.05f;

    /// <summary>Sideways jitter, as a share of the bolt's length.</summary>
    public float ChaosFactor = 0.15f;

    /// <summary>A shape appears only on <see cref="Trigger"/> and vanishes after its time.</summary>
    public bool ManualMode;

    /// <summary>Tiles of the bolt's picture.</summary>
    public int Rows = 1;
    public int Columns = 1;
    public LightningBoltAnimationMode AnimationMode = LightningBoltAnimationMode.PingPong;

    /// <summary>Where the bolt ends.</summary>
    public Vector2 posTarget = new(0, ReachY);

    /// <summary>World height that a bolt which found nothing reaches; the lobby's stop inside the showcase.</summary>
    public float reachY = ReachY;

    /// <summary>Sideways offset of the end of a bolt that found nothing.</summary>
    public float offsetX;

    private readonly List<(Vector2 start, Vector2 end)> segments = [];
    private Line line = null!;

    public float timer { get; private set; }
    public int startIndex { get; private set; }
    public Vector2 size { get; private set; }
    public Vector2[] offsets { get; private set; } = [];
    public int animationOffsetIndex { get; private set; }
    public int animationPingPongDirection { get; private set; } = 1;

    /// <summary>The points drawn now.</summary>
    public IReadOnlyList<Vector2> Points => line.points;

    public void SetTarget(Vector2 point)
    {
        posTarget = point;
        if (fx is null)
            return;
        fx.Position = point;
        if (!fx.ActiveSelf)
            fx.SetActive(true);
    }

    public void NoTarget()
    {
        posTarget = new(Node.Position.X + offsetX, reachY);
        if (fx is { ActiveSelf: true })
            fx.SetActive(false);
    }

    /// <summary>Draws a new shape now.</summary>
    public void Trigger()
    {
        timer = Duration + MathF.Min(timer, 0);
        startIndex = 0;
        GenerateLightningBolt(Node.Position, posTarget, Generations, Generations, 0);
        UpdateLineRenderer();
    }

    /// <summary>Splits the segment from start to end <paramref name="generation"/> times over.</summary>
    public void GenerateLightningBolt(
        Vector2 start,
        Vector2 end,
        int generation,
        int totalGenerations,
        float offsetAmount
    )
    {
        if (generation < 0 || generation > mostGenerations)
            return;
        segments.Add((start, end));
        if (generation == 0)
            return;
        if (offsetAmount <= 0)
            offsetAmount = Vector2.Distance(start, end) * ChaosFactor;

        for (int pass = 0; pass < generation; pass++)
        {
            int first = startIndex;
            startIndex = segments.Count;
            for (int i = first; i < startIndex; i++)
            {
                var (s, e) = segments[i];
                var middle = (s + e) / 2 + RandomVector(s, e, offsetAmount);
                segments.Add((s, middle));
                segments.Add((middle, e));
            }
            offsetAmount /= 2;
        }
    }

    /// <summary>A push across the segment, of up to the amount either way.</summary>
    public Vector2 RandomVector(Vector2 start, Vector2 end, float offsetAmount)
    {
        var direction = end - start;
        direction = direction.Length() < 1e-5f ? Vector2.Zero : direction.Normalized;
        float push = Dice.Range(-offsetAmount, offsetAmount);
        return new(-direction.Y * push, direction.X * push);
    }

    /// <summary>Draws the newest generation only, and forgets the segments.</summary>
    public void UpdateLineRenderer()
    {
        var points = line.points;
        points.Clear();
        points.Add(Node.Position);
        for (int i = startIndex; i < segments.Count; i++)
            points.Add(segments[i].end);
        segments.Clear();
        SelectOffsetFromAnimationMode();
    }

    public void SelectOffsetFromAnimationMode()
    {
        int index = 0;
        switch (AnimationMode)
        {
            case LightningBoltAnimationMode.PingPong:
                index = animationOffsetIndex;
                animationOffsetIndex += animationPingPongDirection;
                if (animationOffsetIndex >= offsets.Length)
                    (animationOffsetIndex, animationPingPongDirection) = (offsets.Length - 2, -1);
                else if (animationOffsetIndex < 0)
                    (animationOffsetIndex, animationPingPongDirection) = (1, 1);
                break;
            case LightningBoltAnimationMode.Loop:
                index = animationOffsetIndex;
                animationOffsetIndex = (animationOffsetIndex + 1) % Math.Max(offsets.Length, 1);
                break;
            case LightningBoltAnimationMode.Random:
                index = Dice.Range(0, Math.Max(offsets.Length, 1));
                break;
        }
        line.offset =
            index >= 0 && index < offsets.Length ? offsets[index]
            : offsets.Length > 0 ? offsets[0]
            : default;
    }

    /// <summary>Cuts the picture into its tiles.</summary>
    public void UpdateFromMaterialChange()
    {
        size = new(1f / Columns, 1f / Rows);
        line.tiling = size;
        offsets = new Vector2[Rows * Columns];
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
                offsets[c + r * Columns] = new((float)c / Columns, (float)r / Rows);
        }
    }

    protected override void OnCreate()
    {
        line = Node.GetOrAdd<Line>();
        line.points.Clear();
        UpdateFromMaterialChange();
    }

    protected override void OnFrame()
    {
        if (timer <= 0)
        {
            if (ManualMode)
            {
                timer = Duration;
                line.points.Clear();
            }
            else
                Trigger();
        }
        timer -= Clock.Delta;
    }
}
