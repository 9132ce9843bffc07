namespace Lumora.Game.Enemies;

/// <summary>Remembers which beams and fields have just hurt an enemy, so that each hurts about ten times a second.</summary>
public sealed class DamageSlots
{
    public const int numDPS = 4;
    private const float HoldSeconds = 0.1f;

    private readonly object?[] listOjbDPS = new object?[numDPS];
    private readonly float[] tmpTimeDamagePerSecond = new float[numDPS];

    /// <summary>Whether the source holds a slot now.</summary>
    public bool Holds(object source) => Array.IndexOf(listOjbDPS, source) >= 0;

    /// <summary>Takes the first free slot for a source. One that finds none is not held back at all.</summary>
    public void Take(object source)
    {
        int free = Array.IndexOf(listOjbDPS, null);
        if (free >= 0)
            listOjbDPS[free] = source;
    }

    public void Age(float seconds)
    {
        for (int i = 0; i < numDPS; i++)
        {
            if (listOjbDPS[i] is null)
                continue;

            tmpTimeDamagePerSecond[i] += seconds;
            if (tmpTimeDamagePerSecond[i] > HoldSeconds)
                (listOjbDPS[i], tmpTimeDamagePerSecond[i]) = (null, 0);
        }
    }

    /// <summary>Frees every slot. The timers keep their values, as a new life does not reset them.</summary>
    public void Clear() => Array.Clear(listOjbDPS);
}
