namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

// The timing of the attacks, which the machine's actions read.
public sealed partial class Miniboss1Z8Controller
{
    /// <summary>Seconds of each pause of the snake gun.</summary>
    [Range(0, 10)]
    public float snakePause = 1.5f;

    /// <summary>Seconds from the start of the saws, the missiles and the sword to the next attack.</summary>
    [Range(0, 30)]
    public float sawAttackSeconds = 2.5f;

    [Range(0, 30)]
    public float rocketAttackSeconds = 3;

    [Range(0, 30)]
    public float swordAttackSeconds = 1.5f;

    /// <summary>Seconds into the straight dive before the arms spin, and their spin in degrees a second.</summary>
    [Range(0, 10)]
    public float spinDelay = 0.5f;

    [Range(-2000, 2000)]
    public float spinSpeed = -200;
}
