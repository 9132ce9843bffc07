namespace Lumora.Game.Ships;

// Hits, death and the hit-point display.
public partial class ShipController
{
    /// <summary>
    /// Seconds after a hit that the aircraft's hit box stays off, so that one contact cannot hit every frame.
    /// </summary>
    [Range(0, 10)]
    public float rearmSeconds = 0.1f;

    private const float LeastShownHp = 0.03f;

    private readonly EventUpdateHp eventUpdateHp = new(1);
    private float tmpTimeDamagePerSecond;

    private bool IsUntouchable =>
        shipData.isShieldImortal || shipData.isShieldWhenRivive || Game.isVictory || !Game.isActionIngame;

    public virtual void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (parameterShip.isImperishable)
            return;

        // Off until the next re-arm, so that one contact cannot hit every frame.
        shipData.boxCollider.Enabled = false;
        if (IsUntouchable)
            return;

        if (shipData.HasShield)
        {
            shipData.SubShield(1);
            Game.ActiveAlertShield();
        }
        else if (currentHp > 0 && !TryDeflect(atk))
        {
            HurtHull(atk);
            SetUpPassiveSkill(atk, isDamagePerSecond, obj);
        }
    }

    /// <summary>Tells the displays the hit points. A living aircraft always shows a sliver.</summary>
    public void UpdateUIHp()
    {
        float ratio = currentHp / maxHp;
        eventUpdateHp.ratioHp = ratio > 0 ? MathF.Max(ratio, LeastShownHp) : 0;
        EventManager.Instance.Raise(eventUpdateHp);
        if (User.IsPlayingPvp())
            Game.RecordHp(ratio);
    }

    /// <summary>Ends the revive shield when its time is up.</summary>
    public IEnumerator<Wait> DisableShieldRivive()
    {
        yield return Wait.Seconds(Manager.dataPlayer.timeShieldRivive);
        shipData.isShieldWhenRivive = false;
        shipData.ActiveShieldRivive(false);
    }

    /// <summary>Called as the aircraft is shot down, before the game flow hears of it. It ends a match for this player.</summary>
    public virtual void Die()
    {
        if (User.currentGameModeSelect is not (GameMode.PVP_1vs1 or GameMode.PVP_1vs3 or GameMode.PVP_War))
            return;
        Game.mapController.isStopBG = true;
        Game.data.isTimeupPVP = true;
    }

    /// <summary>Called after every hit that reached the hull.</summary>
    protected virtual void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) { }

    private void HurtHull(float atk)
    {
        currentHp = MathF.Max(currentHp - atk, 0);
        Game.ActiveHitDamage();
        if (currentHp <= 0)
            Explode();
        UpdateUIHp();
    }

    private void Explode()
    {
        Game.poolController.SpawnFXExloision(
            shipData.transformShip.Position,
            TypeEffectExploision.EffectE_xploision_Enemy_Sky3
        );
        EventManager.Instance.Raise(new EventShakingCamera());
        UpdateUIHp();
        ActiveSupport(false);
        Die();
        Game.fsmController.ChangeState(GameState.PreGameOver);
        shipData.boxCollider.Enabled = false;
        SoundManager.Instance.StopSpecialSound();
        Node.SetActive(false);
    }

    private void RearmCollider()
    {
        tmpTimeDamagePerSecond += Clock.Delta;
        if (tmpTimeDamagePerSecond <= rearmSeconds)
            return;
        tmpTimeDamagePerSecond = 0;
        shipData.boxCollider.Enabled = true;
    }
}
