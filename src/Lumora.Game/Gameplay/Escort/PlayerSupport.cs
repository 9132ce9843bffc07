namespace Lumora.Game.Gameplay.Escort;

/// <summary>
/// The friendly unit that some levels ask the player to keep alive. It wanders across the lower screen, drifts back
/// towards the aircraft, rams enemies, and loses one hit point per hit whatever hits it. Its death loses the level.
/// </summary>
public sealed class PlayerSupport : BaseShip, IHealth
{
    // Within this height of the aircraft, in world units, it counts as level with it.
    private const float LevelWithAircraft = 0.1f;

    // Kept this far inside the side edges, in world units.
    private const float EdgeMargin = 0.8f;

    // Farther than this to the side of the aircraft, it heads back for it.
    private const float FarToTheSide = 1;
    private const float HeadingSeconds = 0.5f;
    private const float WanderSeconds = 3;
    private const float RearmSeconds = 0.1f;

    /// <summary>Hit points left; the template's value is the start.</summary>
    public float hp = 5;
    public float hpMax = 5;

    /// <summary>Speed, in world units a second.</summary>
    public float speedMove = 1;

    public required Collider col;

    /// <summary>The hit-point bar, hidden until the first hit.</summary>
    public Node? gHp;

    /// <summary>The bar's fill, scaled in x.</summary>
    public Node? transformHp;

    public Vector2 posTarget { get; private set; }

    /// <summary>Seconds that the current direction lasts.</summary>
    public float timeMove { get; private set; } = 2;
    public bool isGotoPlayer { get; private set; }
    public bool isGotoPlayerX { get; private set; }

    private Vector2 scaleHp = Vector2.One;
    private float tmpTime;
    private float tmpTimeDamagePerSecond;

    private static GameController Game => GameController.Instance;

    public void Init()
    {
        scaleHp = Vector2.One;
        if (transformHp is not null)
            transformHp.LocalScale = scaleHp;
        gHp?.SetActive(false);
    }

    protected override void OnCreate() => Init();

    /// <summary>One frame of play: a step of its wander, and the collider armed again after a hit.</summary>
    public void UpdateShip()
    {
        Move(posTarget);
        tmpTimeDamagePerSecond += Clock.Delta;
        if (tmpTimeDamagePerSecond > RearmSeconds)
        {
            tmpTimeDamagePerSecond = 0;
            col.Enabled = true;
        }
    }

    public override void Move(Vector2 direction)
    {
        tmpTime += Clock.Delta;
        if (timeMove > tmpTime)
        {
            Node.Position += direction * (Clock.Delta * speedMove);
            if (!IsChangeDirection())
                return;
        }
        tmpTime = 0;
        ChooseDirection();
    }

    /// <summary>
    /// A hit of any size takes one hit point. It is ignored outside play, once the level is won (a late bullet then
    /// cannot turn the win into a loss) and while the unit is hidden, as it is between two levels of an endless run.
    /// </summary>
    public void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!Game.isActionIngame || Game.isVictory || !Node.ActiveInHierarchy)
            return;
        col.Enabled = false;
        if (hp <= 0)
            return;
        gHp?.SetActive(true);
        hp -= 1;
        Game.ActiveHitDamage();
        if (hp <= 0)
        {
            Game.isVictory = false;
            Game.poolController.SpawnFXExloision(Node.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
            Game.fsmController.ChangeState(GameState.GameOver);
            col.Enabled = false;
            Node.SetActive(false);
        }
        else
            scaleHp = scaleHp with { X = hp / hpMax };
        if (transformHp is not null)
            transformHp.LocalScale = scaleHp;
    }

    public override void Shoot() { }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }

    // Ramming: what it touches takes its damage.
    protected override void OnContactEnter(Collider other) =>
        other.Node.Parent?.GetInParent<IHealth>()?.HP(Damage, false, null);

    private bool IsChangeDirection()
    {
        var aircraft = Game.shipController;
        if (aircraft is null)
            return false;
        var position = Node.Position;
        if (MathF.Abs(position.Y - aircraft.Node.Position.Y) <= LevelWithAircraft)
        {
            if (isGotoPlayer)
            {
                isGotoPlayer = false;
                return true;
            }
        }
        else if (!isGotoPlayer)
        {
            isGotoPlayer = true;
            return true;
        }
        float right = PlayArea.Right - EdgeMargin;
        float left = PlayArea.Left + EdgeMargin;
        if (position.X > right || position.X < left)
        {
            Node.Position = position with { X = position.X > right ? right : left };
            isGotoPlayerX = !isGotoPlayerX;
            return true;
        }
        isGotoPlayerX = MathF.Abs(position.X - aircraft.Node.Position.X) > FarToTheSide;
        return false;
    }

    private void ChooseDirection()
    {
        if (isGotoPlayer || isGotoPlayerX)
        {
            var toward = (Game.shipController?.Node.Position ?? Node.Position) - Node.Position;
            posTarget = toward.Normalized;
            timeMove = HeadingSeconds;
            return;
        }
        posTarget = posTarget.X > 0 ? Vector2.Left : Vector2.Right;
        timeMove = WanderSeconds;
    }
}
