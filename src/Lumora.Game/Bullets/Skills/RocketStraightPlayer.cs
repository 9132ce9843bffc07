namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// A straight missile of the H370's passive: it slides out to its side for a moment, then lights its trail and
/// climbs, ever faster. It deals nothing itself; an enemy takes the passive's damage by its tag.
/// </summary>
public sealed class RocketStraightPlayer : Component
{
    /// <summary>
    /// The share of its speed at which it slides out, the units a second that it gains each second of its climb, and
    /// the seconds from the climb to the lighting of its trail.
    /// </summary>
    [Range(0, 10)]
    public float slideShare = 0.5f;

    [Range(0, 100)]
    public float acceleration = 5;

    [Range(0, 10)]
    public float trailDelay = 0.02f;

    public enum State
    {
        MoveStart,
        MoveStraight,
    }

    public Node? trail;

    private Node? sprite;

    public State state { get; private set; }
    public float speedMove { get; private set; }
    public Vector2 directionMove { get; private set; }
    public Vector2 dirSide { get; private set; }

    /// <summary>Units of the slide before it climbs.</summary>
    public float randomLunch { get; private set; }
    public Vector2 posStart { get; private set; }
    public float timer { get; private set; }
    public Vector2 posExploision { get; private set; }

    /// <summary>The idle missiles of its kind in the gameplay's pool that handed it out, while this one flies.</summary>
    public Stack<RocketStraightPlayer>? Home { get; set; }

    /// <param name="side">1 slides it right, anything else left.</param>
    public void Init(float speed, Vector2 directionMove, int side)
    {
        trail?.SetActive(false);
        speedMove = speed;
        this.directionMove = directionMove;
        state = State.MoveStart;
        dirSide = side == 1 ? Vector2.UnitX : -Vector2.UnitX;
        randomLunch = Dice.Range(1.5f, 2.5f);
        posStart = Node.Position;
        if (sprite is not null)
            sprite.LocalAngle = 0;
        timer = 0;
    }

    protected override void OnCreate() => sprite = Node.Children.FirstOrDefault();

    protected override void OnFrame()
    {
        float delta = Clock.Delta;
        if (state == State.MoveStart)
        {
            Node.Position += dirSide * (speedMove * slideShare * delta);
            if (Vector2.Distance(Node.Position, posStart) < randomLunch)
                return;
            state = State.MoveStraight;
            CallAfter(trailDelay, () => trail?.SetActive(true));
            return;
        }
        timer += delta;
        Node.Position += directionMove * ((speedMove + timer * acceleration) * delta);
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag != Tags.DestroyArena)
        {
            posExploision = other.Node.Position;
            if (!posExploision.IsNegligible)
                GameController.Instance.poolController.SpawnFXExloision(
                    posExploision,
                    TypeEffectExploision.EffectE_xploision_Enemy_Sky2
                );
        }
        Node.Position = Vector2.Zero;
        Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        Home?.Push(this);
        Home = null;
    }
}
