/*
 * Applies the pick-ups that act for a time and takes them back when that time is over. An Active
 * method changes the aircraft or the run at once, then starts a routine that counts down on the
 * HUD and finally undoes the change. Pow and level plus both set the aircraft's lines of fire and
 * damage, so their code reads isPow, isLevelPlus and isMaxLvl to leave a stronger running effect
 * alone. The try-a-ship maximum has no timer, and its flag outranks both.
 */
namespace Lumora.Game.Gameplay.Items;

// The timed effects. Pow, level plus, magnet and health each run one timer, which a second pick-up restarts; every
// shield runs its own. All run in scaled time, so they halt while the game is paused.
public sealed partial class ItemController
{
    private const float LevelPlusSeconds = 10;
    private const float MagnetSeconds = 10;
    private const float HealthIconSeconds = 2;
    private const float ShieldSeconds = 20;

    private Routine? IEDisablePowItem;
    private Routine? IEDisableLevelPlusItem;
    private Routine? IEDisableMagnet;
    private Routine? IEDisableHealth;

    /// <summary>Aircraft levels that running level-plus items add.</summary>
    public int tmpLevelShipBonus { get; private set; }

    /// <summary>Seconds left on the HUD's timed-shield icon.</summary>
    public float timeRunCountDownShield { get; private set; }

    public void ActiveHealthItem(ShipController ship, float bonusHp)
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_GetItem);
        // The sum is capped at maxHp: 80 of 100 with a bonus of 50 gives 100.
        ship.currentHp = MathF.Min(ship.currentHp + bonusHp, ship.maxHp);
        ship.UpdateUIHp();
        IEDisableHealth = Restart(IEDisableHealth, DisableHeath());
        Hud.ActiveHealthItem(true);
    }

    public void ActiveMagnetItem(ShipController ship)
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_GetItem);
        // A squared distance. BaseItem.Move also tests for exactly this value to double the speed
        // of pick-ups flying in.
        Game.data.distanceMax = Manager.dataPlayer.distanceMagnet;
        IEDisableMagnet = Restart(IEDisableMagnet, DisableMagenet());
        Hud.ActiveMagnetItem(true);
    }

    public void ActivePowItem(ShipController ship)
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_PowerUp);
        if (ship.aoe < ship.maxAoe)
            ship.SetAoe(ship.maxAoe);
        if (ship.GetDamageMax() > ship.Damage)
            ship.Damage = ship.GetDamageMax();
        IEDisablePowItem = Restart(IEDisablePowItem, DisablePowItem(ship));
        ship.parameterShip.isPow = true;
        Hud.ActivePowItem(true);
        ship.ActiveFxShoot(true);
        ship.ActiveWing(true);
    }

    public void ActiveLevelPlusItem(ShipController ship)
    {
        var state = ship.parameterShip;
        if (state.isMaxLvl)
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_GetItem);
        // The bonus grows while the boosted level is below the cap: with a cap of 10 and a current
        // level of 8, one item gives 9 and a second gives 10.
        if (tmpLevelShipBonus + ship.CurrentLevel < ship.maxShipLevel)
        {
            tmpLevelShipBonus++;
            // During pow the bonus is just counted, since applying it would replace pow's damage;
            // DisablePowItem applies it if level plus still runs then.
            if (!state.isPow)
                ApplyLevel(ship, ship.CurrentLevel + tmpLevelShipBonus);
        }
        else
            tmpLevelShipBonus = 0;
        IEDisableLevelPlusItem = Restart(IEDisableLevelPlusItem, DisableLevelPlus(ship));
        state.isLevelPlus = true;
        Hud.ActiveLevelPlusItem(true);
        ship.ActiveFxShoot(true);
    }

    public void ActiveShieldItem(ShipController ship)
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_GetItem);
        Hud.ActiveShield(true);
        ship.shipData.AddShieldTimeCoundDown(1);
        Run(DisableShield(ship));
        // The icon follows the newest shield, so it starts again from full while earlier shields
        // end on their own routines.
        timeRunCountDownShield = ShieldSeconds;
    }

    /// <summary>The try-a-ship mode's lasting maximum level.</summary>
    public void ActiveMaxLevel(ShipController ship)
    {
        if (ship.parameterShip.isMaxLvl)
            return;
        // The flag makes later calls do nothing, refuses level-plus items, and keeps the ends of
        // pow and level plus from lowering the aircraft again.
        ship.parameterShip.isMaxLvl = true;
        if (ship.aoe < ship.maxAoe)
            ship.SetAoe(ship.maxAoe);
        ship.SetMaxSkillPassiveModeTrial();
        if (ship.GetDamageMax() > ship.Damage)
            ship.Damage = ship.GetDamageMax();
    }

    private Routine Restart(Routine? running, IEnumerator<Wait> steps)
    {
        // Without the stop, the older countdown would still finish at its own time and undo the
        // renewed effect early.
        running?.Stop();
        return Run(steps);
    }

    /// <summary>Fires as at that level, without going past the aircraft's own lines of fire when it has all.</summary>
    private static void ApplyLevel(ShipController ship, int level)
    {
        if (ship.aoe < ship.maxAoe)
            ship.SetAoe(ship.GetAoe(level));
        float damage = ship.GetDamage(level);
        // Any difference is written, so damage can go down as well as up, unlike the pow item,
        // which just raises it.
        if (ship.Damage != damage)
            ship.Damage = damage;
    }

    /// <summary>Calls back each frame with the share of the time that is left, until it is over.</summary>
    private static IEnumerator<Wait> CountDown(float seconds, Action<float> showLeft)
    {
        for (float t = 0; t < seconds; t += Clock.Delta)
        {
            // With 10 seconds, 2.5 elapsed reports 0.75. The loop ends without reporting 0, so the
            // callers hide the icon themselves.
            showLeft(1 - t / seconds);
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<Wait> DisableHeath()
    {
        // The countdown concerns the icon alone; the health gained stays.
        yield return Wait.For(CountDown(HealthIconSeconds, Hud.CountDownHealthItem));
        Hud.ActiveHealthItem(false);
    }

    private static IEnumerator<Wait> DisableMagenet()
    {
        yield return Wait.For(CountDown(MagnetSeconds, Hud.CountDownMagnetItem));
        Game.data.distanceMax = Manager.dataPlayer.distanceNormal;
        Hud.ActiveMagnetItem(false);
    }

    private IEnumerator<Wait> DisablePowItem(ShipController ship)
    {
        yield return Wait.For(CountDown(timePow, Hud.CountDownPowItem));
        if (ship.IsAlive && !ship.parameterShip.isMaxLvl)
        {
            // Pow falls back to the level now in force: at level 5 with a running bonus of 2 that
            // is 7, and without level plus it is 5.
            int level = ship.parameterShip.isLevelPlus ? ship.CurrentLevel + tmpLevelShipBonus : ship.CurrentLevel;
            if (ship.aoe < ship.maxAoe)
                ship.SetAoe(ship.parameterShip.isLevelPlus ? ship.GetAoe(level) : ship.aoe);
            float damage = ship.GetDamage(level);
            if (ship.Damage != damage)
                ship.Damage = damage;
        }
        // Cleared outside the block above, so that an aircraft at the lasting maximum also leaves
        // the pow state.
        if (ship.IsAlive)
            ship.parameterShip.isPow = false;
        Hud.ActivePowItem(false);
        ship.ActiveFxShoot(true);
        ship.ActiveWing(false);
    }

    private IEnumerator<Wait> DisableLevelPlus(ShipController ship)
    {
        yield return Wait.For(CountDown(LevelPlusSeconds, Hud.CountDownLevelPlusItem));
        if (ship.IsAlive)
        {
            var state = ship.parameterShip;
            // While pow runs its strength stays; with the bonus and flag cleared below, the end of
            // pow then returns to the plain current level.
            if (!state.isMaxLvl && !state.isPow)
            {
                if (ship.aoe < ship.maxAoe)
                    ship.SetAoe(ship.aoe);
                float damage = ship.GetDamage(ship.CurrentLevel);
                if (ship.Damage != damage)
                    ship.Damage = damage;
            }
            tmpLevelShipBonus = 0;
            state.isLevelPlus = false;
        }
        Hud.ActiveLevelPlusItem(false);
        ship.ActiveFxShoot(true);
    }

    // Shields that hits have used up end the routine at once.
    private static IEnumerator<Wait> DisableShield(ShipController ship)
    {
        for (float t = 0; t < ShieldSeconds; t += Clock.Delta)
        {
            if (ship.shipData.numShieldTimeCountDown == 0)
            {
                // Hits used the shields up: the opponents see them go at once.
                if (User.IsPlayingPvp())
                    Game.TellShieldGone();
                break;
            }
            yield return Wait.Frame;
        }
        // After the full 20 seconds, this takes back the one shield that the pick-up added.
        ship.shipData.AddShieldTimeCoundDown(-1);
    }

    private void CountDownShieldIcon()
    {
        if (!Hud.gIconShield.ActiveSelf)
            return;
        // Subtracts one frame's time, so it needs a single call a frame; 5 seconds left of 20
        // shows a quarter.
        timeRunCountDownShield -= Clock.Delta;
        if (timeRunCountDownShield < 0)
            Hud.ActiveShield(false);
        else
            Hud.CountDownShield(timeRunCountDownShield / ShieldSeconds);
        // Also true without an aircraft, so the icon goes as soon as the shields or their bearer
        // are gone, whatever time is left.
        if (Game.shipController is not { shipData.isShieldTimeCoundDown: true })
            Hud.ActiveShield(false);
    }
}
