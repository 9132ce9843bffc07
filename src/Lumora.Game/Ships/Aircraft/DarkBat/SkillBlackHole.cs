namespace Lumora.Game.Ships.Aircraft.DarkBat;

/// <summary>
/// The launcher of the Dark Bat's black holes: every so often it warns, then throws three of them, one after
/// another along a trail, to two points high on the screen and one in the middle; they stay a while and close.
/// </summary>
public sealed class SkillBlackHole : Component
{
    private const int Holes = 3;

    /// <summary>Seconds before a throw that the warning shows, and between two holes of a throw.</summary>
    [Range(0, 60)]
    public float warningSeconds = 3;

    [Range(0, 10)]
    public float throwGapSeconds = 1;

    /// <summary>The warning shown shortly before a throw.</summary>
    public Node? fx;
    public required Template prefabBlackHole;
    public required Template prefabTrail;

    private readonly Vector2[] pos = new Vector2[Holes];
    private readonly int[] arr = [0, 1, 2];

    public float damage { get; set; }

    /// <summary>Seconds between throws, and seconds that the holes stay.</summary>
    [Range(0, 120)]
    public float timeActiveSkill = 10;

    [Range(0, 120)]
    public float timeDurationSkill = 10;

    public List<BulletSkillPassiveDarkBat> listBlackHole { get; } = [];
    public List<Node> trail { get; } = [];
    public float tmpTime { get; private set; }
    public bool isUsingSkillPassive { get; private set; }

    /// <summary>Makes the holes and trails on the first life, and hides them on every later one.</summary>
    public void Init()
    {
        if (listBlackHole.Count == 0)
        {
            float[] scales = [0.6f, 1, 1.4f];
            for (int k = 0; k < Holes; k++)
            {
                var hole = prefabBlackHole.Instantiate(Node.Position).Get<BulletSkillPassiveDarkBat>()!;
                hole.Node.LocalScale = new(scales[k]);
                listBlackHole.Add(hole);
                trail.Add(prefabTrail.Instantiate(Node.Position));
            }
        }
        foreach (var hole in listBlackHole)
            hole.Node.SetActive(false);
        foreach (var streak in trail)
            streak.SetActive(false);
        fx?.SetActive(false);
        (tmpTime, isUsingSkillPassive) = (0, false);
    }

    /// <summary>One frame of the launcher.</summary>
    public void UseSkill()
    {
        tmpTime += Clock.Delta;
        if (!isUsingSkillPassive)
        {
            if (tmpTime > timeActiveSkill - warningSeconds)
                fx?.SetActive(true);
            if (tmpTime <= timeActiveSkill)
                return;
            SetActiveSkill();
            (isUsingSkillPassive, tmpTime) = (true, 0);
        }
        else if (tmpTime > timeDurationSkill)
        {
            fx?.SetActive(false);
            foreach (var hole in listBlackHole)
                if (hole.Node.ActiveSelf)
                    hole.Hide();
            (isUsingSkillPassive, tmpTime) = (false, 0);
        }
    }

    public void SetActiveSkill()
    {
        RandomPos();
        Run(Throw());
    }

    /// <summary>Two targets high on the screen, left and right, and one across the middle.</summary>
    public void RandomPos()
    {
        pos[0] = new(Dice.Range(-2.8f, -1f), Dice.Range(4f, 5.4f));
        pos[1] = new(Dice.Range(1f, 2.8f), Dice.Range(4f, 5.4f));
        pos[2] = new(Dice.Range(-2.8f, 2.8f), Dice.Range(-1f, 1.5f));
    }

    /// <summary>Hides the trails, as the aircraft goes down.</summary>
    public void Die()
    {
        foreach (var streak in trail)
            streak.SetActive(false);
    }

    private IEnumerator<Wait> Throw()
    {
        for (int k = 0; k < Holes; k++)
        {
            EventManager.Instance.Raise(new EventShakingCamera());
            if (k > 0)
                Stow(trail[k - 1]);
            var streak = trail[k];
            streak.Position = Node.Position;
            streak.SetActive(true);
            var (target, hole) = (pos[k], listBlackHole[arr[k]]);
            streak
                .TweenMove(target, k < 2 ? 1 : 0.6f)
                .OnComplete(() =>
                {
                    hole.Node.Position = target;
                    hole.Active();
                });
            yield return Wait.Seconds(throwGapSeconds);
        }
        Stow(trail[Holes - 1]);
    }

    private void Stow(Node streak)
    {
        streak.SetActive(false);
        streak.Position = Node.Position;
    }
}
