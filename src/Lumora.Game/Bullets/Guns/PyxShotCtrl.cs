namespace Lumora.Game.Bullets.Guns;

/// <summary>Fires a list of shots by itself, in order or shuffled, with a delay after each.</summary>
public sealed class PyxShotCtrl : Component, IValidated
{
    public bool m_startOnAwake = true;
    public float m_startOnAwakeDelay = 1;
    public bool m_loop = true;
    public bool m_atRandom;
    public List<ShotInfo> m_shotList = [];
    public Signal m_shotRoutineFinishedCallbackEvents = new();

    private readonly List<ShotInfo> m_workShotInfoList = [];

    public bool shooting { get; private set; }

    // Why the list can never fire, which the check names; a sequence that is already running refuses as well.
    private string? ListRefusal =>
        m_shotList.Count == 0 ? "Cannot shot because ShotList is not set."
        : m_shotList.TrueForAll(info => info.m_shotObj is null)
            ? "Cannot shot because all ShotObj of ShotList is not set."
        : m_loop && m_shotList.TrueForAll(info => info.m_afterDelay <= 0)
            ? "Cannot shot because loop is true and all AfterDelay of ShotList is zero."
        : null;

    private string? Refusal => ListRefusal ?? (shooting ? "Already shooting." : null);

    public void Validate(ContentCheck check) => check.Require(ListRefusal is null, $"can never fire: {ListRefusal}");

    public void StartShotRoutine() => Run(Sequence(0));

    public void StopShotRoutine()
    {
        StopRoutines();
        shooting = false;
    }

    protected override void OnStart()
    {
        if (m_startOnAwake)
            Run(Sequence(m_startOnAwakeDelay));
    }

    protected override void OnDisable() => StopShotRoutine();

    private IEnumerator<Wait> Sequence(float delay)
    {
        yield return PyxUtil.WaitForSeconds(delay);
        if (Refusal is { } reason)
        {
            // Once a run for each place, as a start that keeps being asked for would say it again and again.
            Log.WarningOnce($"{Node.Path}: {reason}");
            yield break;
        }

        shooting = true;
        m_workShotInfoList.Clear();
        do
        {
            var info = TakeNext();
            info.m_shotObj?.Shot();
            yield return PyxUtil.WaitForSeconds(info.m_afterDelay);
        } while (shooting && (m_loop || m_workShotInfoList.Count > 0));
        m_shotRoutineFinishedCallbackEvents.Invoke();
        shooting = false;
    }

    private ShotInfo TakeNext()
    {
        if (m_workShotInfoList.Count == 0)
            m_workShotInfoList.AddRange(m_shotList);
        int index = m_atRandom ? Dice.Range(0, m_workShotInfoList.Count) : 0;
        var info = m_workShotInfoList[index];
        m_workShotInfoList.RemoveAt(index);
        return info;
    }

    /// <summary>A shot and the seconds to wait after it.</summary>
    public sealed class ShotInfo
    {
        public PyxBaseShot? m_shotObj;
        public float m_afterDelay;
    }
}
