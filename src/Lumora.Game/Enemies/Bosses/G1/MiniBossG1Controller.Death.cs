namespace Lumora.Game.Enemies.Bosses.G1;

// Hits on the body, and its death: the parts go with it, then two explosions.
public sealed partial class MiniBossG1Controller
{
    // Seconds between the big explosion, the bright one and the end.
    private const float ExplosionGap = 0.8f;

    // The bar never looks empty while the body lives.
    private const float LeastFill = 0.1f;
    private const float HolyBurnSeconds = 2.5f;

    private readonly EventShakingCamera shakingCamera = new();

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (countGuns > PartsShieldingBody || hp <= 0 || !Game.isActionIngame)
            return;
        if (isDamagePerSecond)
        {
            if (obj is null)
            {
                DebugCustom.LogError("Bug DPS roi");
                return;
            }
            if (HoldsSource(obj))
                return;
            TakeSlot(obj);
        }

        hp -= atk;
        hitFlash?.Flash();
        ShowBar(true);
        if (hp <= 0)
        {
            SetFill(0, LeastFill);
            ShowBar(false);
            Die();
        }
        else
            SetFill(hp / hpMax, LeastFill);
        DropItem();
    }

    public override void CollisionBomb(float atk)
    {
        foreach (var gun in listGuns)
        {
            if (gun.Node.ActiveInHierarchy)
                gun.HP(atk);
        }
        if (Node.Position.Y <= PlayArea.Top)
            HP(atk);
    }

    /// <summary>The body spawns no pooled explosion: its own two play in its death.</summary>
    public override void FXExploision() { }

    public override void Die()
    {
        if (isDie)
            return;
        // The kill is counted before the victory check, so that a level whose target it reaches is won.
        PayForKill();
        isStopMove = true;
        Game.RemoveEnemy(this, false);
        foreach (var gun in listGuns)
            gun.HP(gun.hpMax);
        Run(FXExploisionSpawn());
    }

    private IEnumerator<Wait> FXExploisionSpawn()
    {
        bigExplosion_Fx?.SetActive(true);
        yield return Wait.Seconds(ExplosionGap);
        if (holyExplosion_Fx is not null)
        {
            var holy = holyExplosion_Fx;
            holy.SetParent(null);
            holy.SetActive(true);
            // Left behind by the body, it must go out by itself.
            CallAfter(HolyBurnSeconds, () => holy.SetActive(false));
        }
        yield return Wait.Seconds(ExplosionGap);
        EventManager.Instance.Raise(shakingCamera);
        Game.RemoveEnemy(this, true);
        StopRoutines();
    }
}
