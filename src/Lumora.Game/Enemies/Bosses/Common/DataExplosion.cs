namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>A boss's death: the main explosion, and a second that finishes it after a delay. Either may be left out.</summary>
public sealed record DataExplosion
{
    public Node? objExploDie;
    public Node? objExploDieFinish;

    /// <summary>Seconds from the main explosion to the finishing one.</summary>
    [Range(0, 10)]
    public float finishDelay = 1;

    /// <summary>Hides both, as each life begins.</summary>
    public void Init()
    {
        objExploDie?.SetActive(false);
        objExploDieFinish?.SetActive(false);
    }

    /// <summary>
    /// Shows the main explosion now and the finishing one after its delay. They stay until the next life.
    /// </summary>
    public void ActiveExplosion()
    {
        objExploDie?.SetActive(true);
        if (objExploDieFinish is { } finish)
            Helper.StartActionNotUseCorutines(() => finish.SetActive(true), finishDelay);
    }
}
