namespace Lumora.Game.Pvp.Ui;

/// <summary>Delayed and repeated actions of a screen, in game time; they end when the screen goes or is hidden.</summary>
public sealed class Timer : Component
{
    public Routine setTimeout(Action? callback, float time) => Run(Once(callback, time));

    private static IEnumerator<Wait> Once(Action? callback, float time)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    private static IEnumerator<Wait> Every(Action? callback, float intevalTime, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        while (true)
        {
            callback?.Invoke();
            // A wait resumes at most once a frame, so a zero interval repeats every frame rather than never yielding.
            yield return intevalTime > 0 ? Wait.Seconds(intevalTime) : Wait.Frame;
        }
    }
}
