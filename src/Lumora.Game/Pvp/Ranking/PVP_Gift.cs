/*
 * Fills the six amounts of a reward row and shows whether that reward has been taken. SetReward
 * writes only the numbers, while the received state lives in the icons and ticks and is set at
 * once by setReceivedGift or with an animation by runReceivedGiftEffect. Both of those end in
 * Grey, and they share one pending timer, which each cancels before going on.
 */
using System.Globalization;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>The six amounts of a rank's season reward, greyed and ticked once received.</summary>
public sealed class PVP_Gift : Component
{
    /// <summary>Seconds of the ticks' arrival.</summary>
    private const float TickSeconds = 0.2f;

    /// <summary>The size that a tick comes in from.</summary>
    private const float TickStartScale = 2;

    public required Text nCoin;
    public required Text nDiamond;
    public required Text nGas;
    public required Text nGear;
    public required Text nMedal;
    public required Text nNut;
    public required Image coin;
    public required Image diamond;
    public required Image gas;
    public required Image gear;
    public required Image medal;
    public required Image nut;

    /// <summary>The ticks over the six icons.</summary>
    public List<Image> checks = [];

    /// <summary>
    /// The pending call that greys the icons after the ticks land. Disposing it drops the caller's
    /// completeAction as well, since both run in the same callback.
    /// </summary>
    private IDisposable? greying;

    public void SetReward(PVPConfigRewardItem item)
    {
        Write(nCoin, item.nCoin);
        Write(nDiamond, item.nDiamond);
        Write(nGas, item.nGas);
        Write(nGear, item.nGear);
        Write(nMedal, item.nMedal);
        Write(nNut, item.nNut);
    }

    public void setReceivedGift(bool isReceived)
    {
        // Without this, an effect still under way would grey the icons after a row had been set
        // back to not received.
        greying?.Dispose();
        Grey(isReceived);
        foreach (var check in checks)
        {
            // Running tweens must go before the values are set, or they would go on overwriting
            // the scale and alpha.
            check.Node.KillTweens();
            check.Node.LocalScale = Vector2.One;
            check.Alpha = 1;
            check.Node.SetActive(isReceived);
        }
    }

    /// <summary>The ticks land on the icons, which then grey; <paramref name="completeAction"/> runs as they do.</summary>
    public void runReceivedGiftEffect(Action? completeAction)
    {
        foreach (var check in checks)
        {
            check.Node.SetActive(true);
            check.Node.LocalScale = new Vector2(TickStartScale);
            check.Alpha = 0;
            check.Node.TweenScale(1, TickSeconds).Ease(Ease.OutSine);
            check.TweenAlpha(1, TickSeconds).Ease(Ease.OutSine);
        }
        greying?.Dispose();
        // The delay equals the tween time, so the icons turn grey just as the ticks reach full
        // size.
        greying = Timers.After(
            TickSeconds,
            () =>
            {
                Grey(true);
                completeAction?.Invoke();
            }
        );
    }

    protected override void OnDestroy() => greying?.Dispose();

    private void Grey(bool isGrey)
    {
        var pictures = PvpSprite.Instance;
        coin.image = isGrey ? pictures.coin_grey : pictures.coin;
        diamond.image = isGrey ? pictures.diamond_grey : pictures.diamond;
        gas.image = isGrey ? pictures.gas_grey : pictures.gas;
        gear.image = isGrey ? pictures.gear_grey : pictures.gear;
        medal.image = isGrey ? pictures.medal_grey : pictures.medal;
        nut.image = isGrey ? pictures.nut_grey : pictures.nut;
    }

    /// <summary>
    /// Groups thousands the same way in every locale: 12500 reads "12,500".
    /// </summary>
    private static void Write(Text text, int amount) =>
        text.Value = amount.ToString("N0", CultureInfo.InvariantCulture);
}
