namespace Lumora.Game.Enemies.Bosses.BigBoss8;

// What the attacks share: the lasers, the missiles and the timed steps.
public sealed partial class BigBoss8Controller
{
    /// <summary>Shows or hides the marks that warn of the lasers.</summary>
    public void ActiveWarningLaze(bool isActive)
    {
        foreach (var mark in listObjWarningLaze)
            mark.SetActive(isActive);
    }

    /// <summary>While the level is in play: the carrier, straightened and shown, fires every laser.</summary>
    public void GunLaze()
    {
        if (!Game.isActionIngame || isDie)
            return;
        objParentLaze.LocalAngle = 0;
        objParentLaze.SetActive(true);
        foreach (var laser in listLaze)
            laser.Shoot();
    }

    /// <summary>Every laser shrinks away, and goes half a second later.</summary>
    public void EndLaze()
    {
        foreach (var laser in listLaze)
            laser.LazeEnd();
    }

    /// <summary>Drops a missile at the point, from the pool: it warns first, then falls.</summary>
    public void SpawnRocket(Vector2 pos)
    {
        var rocket = Game.poolController.SpawnRocketBigboss8(pos, rocketPrefab);
        rocket.Init(this);
        listRocketBigBoss8.Add(rocket);
    }

    /// <summary>Steps every missile in list order; one that leaves the list as it is stepped is not skipped over.</summary>
    public void UpdateRocket()
    {
        for (int i = 0; i < listRocketBigBoss8.Count; i++)
        {
            var rocket = listRocketBigBoss8[i];
            rocket.UpdateRocket();
            if (i >= listRocketBigBoss8.Count || listRocketBigBoss8[i] != rocket)
                i--;
        }
    }

    public void RemoveRocket(RocketBigboss8 rocket) => listRocketBigBoss8.Remove(rocket);

    // A new life finds no missile of the last one.
    private void ReleaseRockets()
    {
        foreach (var rocket in listRocketBigBoss8)
            Game.poolController.DestroyRocketBigBoss8(rocket);
        listRocketBigBoss8.Clear();
    }

    /// <summary>Runs <paramref name="step"/> after some seconds of game time, unless a new life came meanwhile.</summary>
    public void After(float seconds, Action step) => Run(Later(seconds, step, life));

    private IEnumerator<Wait> Later(float seconds, Action step, int thisLife)
    {
        yield return Wait.Seconds(seconds);
        if (life == thisLife)
            step();
    }

    /// <summary>Fires the shot <paramref name="count"/> times, <paramref name="gap"/> seconds apart, starting now.</summary>
    public void FireRepeated(int index, int count, float gap) => Run(FireRepeatedly(index, count, gap));

    private IEnumerator<Wait> FireRepeatedly(int index, int count, float gap)
    {
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(gap);
            FireShot(index);
        }
    }

    /// <summary>The spin's run: for i from 1 to 11 the shot (i mod 5) + 1, <paramref name="gap"/> seconds apart.</summary>
    public void FireSpin(int count, float gap) => Run(FireSpinning(count, gap));

    private IEnumerator<Wait> FireSpinning(int count, float gap)
    {
        for (int i = 1; i <= count; i++)
        {
            FireShot(i % 5 + 1);
            yield return Wait.Seconds(gap);
        }
    }
}
