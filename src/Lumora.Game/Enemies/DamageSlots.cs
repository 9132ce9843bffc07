namespace Lumora.Game.Enemies;

/// <summary>Remembers which beams and fields have just hurt an enemy, so that each hurts about ten times a second.</summary>
public sealed class DamageSlots
{
    private const int numDPS = 4;
    private const float HoldSeconds = 0.1f;

    private readonly object?[] listOjbDPS = new object?[numDPS];
    private readonly float[] tmpTimeDamagePerSecond = new float[numDPS];

    /// <summary>Whether a source may hurt now. One that finds no free slot is not held back at all.</summary>
    public bool Admit(object? source)
    {
        if (source is null || Array.IndexOf(listOjbDPS, source) >= 0)
            return false;

        int free = Array.IndexOf(listOjbDPS, null);
        if (free >= 0)
            listOjbDPS[free] = source;
        return true;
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

    public void Clear() => Array.Clear(listOjbDPS);
}
