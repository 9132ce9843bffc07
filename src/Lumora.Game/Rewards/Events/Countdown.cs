namespace Lumora.Game.Rewards.Events;

/// <summary>
/// Runs a record's countdown down by each frame's time, waking every hundredth of a real second, which is once a
/// frame, and stopping at 0. The seconds are kept in a double beside the record's float: a float of a few weeks
/// in seconds is too coarse to lose a sixtieth of a second, and would never run out.
/// </summary>
public static class Countdown
{
    private const float Step = 0.01f;

    public static Routine Start(Component owner, Func<float> read, Action<float> write) => owner.Run(Tick(read, write));

    private static IEnumerator<Wait> Tick(Func<float> read, Action<float> write)
    {
        double left = read();
        float written = read();
        while (true)
        {
            yield return Wait.RealSeconds(Step);
            // Somebody else set the countdown: it goes on from there.
            if (read() != written)
                left = read();
            if (left <= 0)
                yield break;
            left -= Clock.Delta;
            written = (float)left;
            write(written);
        }
    }
}
