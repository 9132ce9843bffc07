namespace Lumora.Game.Enemies.Bosses.Z1;

// The head's hits and death, the count of elements alive, and the serpent's bursting from the tail to the head.
public sealed partial class MiniBossZ1Controller
{
    /// <summary>
    /// Seconds between the bursts of two segments, of the head's burst, and of the glow that follows.
    /// </summary>
    [Range(0, 10)]
    public float segmentBurstGap = 0.1f;

    [Range(0, 10)]
    public float headBurstSeconds = 0.5f;

    [Range(0, 10)]
    public float holySeconds = 0.8f;

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isDie)
            return;
        base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>The head is destroyed: it pays, but flies on and drags the chain, whose segments go on attacking.</summary>
    public override void Die()
    {
        isDie = true;
        Game.uiController.topUIPanel.ShowScore(score);
        Game.AddCoin(coin);
        PlaySoundDestroy();
        ElementDie();
        headEnegry_FX?.SetActive(false);
        explosionHead_FX?.SetActive(true);
        bulletControllerAEBullet4?.Node.SetActive(false);
        BattleShip.SetEnabled(col, false);
        ShowBar(false);
        break_FX?.SetActive(true);
    }

    /// <summary>One element fewer. With none left the chain stops taking hits and flies its last path.</summary>
    public void ElementDie()
    {
        numElementLife--;
        if (numElementLife > 0)
            return;
        if (splineAnimatorChangePath is not null)
            splineAnimatorChangePath.speed = 0;
        SetActiveCol(false);
        foreach (var segment in partTails)
            segment.SetActiveCol(false);
    }

    private IEnumerator<Wait> FXAllExploisionSpawn()
    {
        for (int i = tails.Count - 1; i >= 1; i--)
        {
            if (tails[i].Node.Get<PartMiniBossZ1>() is { } segment)
            {
                segment.ReActiveExplosionHead_FX();
                segment.ShowBody(false);
            }
            tails[i].Enabled = false;
            yield return Wait.Seconds(segmentBurstGap);
        }
        Run(ExploisionHead());
    }

    private IEnumerator<Wait> ExploisionHead()
    {
        explosionHead_FX?.SetActive(false);
        explosionHead_FX?.SetActive(true);
        yield return Wait.Seconds(headBurstSeconds);
        holy_FX?.SetActive(true);
        yield return Wait.Seconds(holySeconds);
        if (!isSpawnByEnemy)
            Game.data.numEnemyDie++;
        EventManager.Instance.Raise(shakingCamera);
        bossZ1?.SetActive(false);
        Game.RemoveEnemy(this, true);
        StopRoutines();
    }
}
