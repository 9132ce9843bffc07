namespace Lumora.Game.Enemies.Bosses.G1;

// Hits on the body, and its death: the parts go with it, then two explosions.
public sealed partial class MiniBossG1Controller
{
    /// <summary>Seconds from its death to the wreck's return to its pool.</summary>
    [Range(0, 30)]
    public float deathSeconds = 1.6f;

    // The bar never looks empty while the body lives.
    private const float LeastFill = 0.1f;

    private readonly EventShakingCamera shakingCamera = new();

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (countGuns > partsShieldingBody || hp <= 0 || !Game.isActionIngame)
            return;
        if (!AdmitSource(isDamagePerSecond, obj))
            return;

        // Its explosion is its own two, which play in its death.
        TakeHit(atk, LeastFill);
    }

    public override void CollisionBomb(float atk)
    {
        BombGuns(listGuns, atk);
        if (Node.Position.Y <= PlayArea.Top)
            HP(atk);
    }

    /// <summary>The body spawns no pooled explosion: its own two play in its death.</summary>
    public override void FXExploision() { }

    public override void Die()
    {
        if (isDie)
            return;
        isStopMove = true;
        DieAsBoss();
        foreach (var gun in listGuns)
            gun.HP(gun.hpMax);
        Run(FXExploisionSpawn());
    }

    // The finishing explosion is left where the body died; the view shakes as the wreck goes.
    private IEnumerator<Wait> FXExploisionSpawn()
    {
        var finish = dataExplosion.objExploDieFinish;
        yield return Wait.Seconds(dataExplosion.finishDelay);
        finish?.SetParent(null);
        yield return Wait.Seconds(MathF.Max(0, deathSeconds - dataExplosion.finishDelay));
        EventManager.Instance.Raise(shakingCamera);
        RemoveWreck();
    }
}
