using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Chests;

// The reel's motion and the reveals. Speeds are pixels a second, times are seconds.
public sealed partial class UIOpenChestController
{
    /// <summary>Seconds between two ticks of the spinning reel.</summary>
    private const float TickSeconds = 0.1f;

    /// <summary>The last place in view at which the special reel starts its glide onto the prize.</summary>
    private const int SpecialBeforeTarget = 20;

    /// <summary>The last place in view at which the multi-chest shows a prize as it spins.</summary>
    private const int TenRevealAt = 26;

    private const float TenRevealGap = 2;
    private const float TenGlideSeconds = 0.3f;
    private const float SlowingAfter = 0.5f;
    private const float SlowingStep = 10;
    private const float UnlockDelay = 1.5f;

    /// <summary>The way the strip travels: to the left.</summary>
    private const int dir = -1;

    [Range(0, 6000, AboveMin = true)]
    public float speed = 2850;

    /// <summary>The slowest that the slowing spin goes.</summary>
    [Range(0, 6000)]
    public float speedHold = 250;

    /// <summary>The least time that the reel spins before it may stop.</summary>
    [Range(0, 30)]
    public float timeHold = 4;

    /// <summary>The glide onto the prize of one chest.</summary>
    [Range(0, 30)]
    public float timeTween = 5;

    /// <summary>The wind-up, against the way of travel.</summary>
    [Range(0, 6000)]
    public float speedStart = 200;

    [Range(0, 5)]
    public float timeStart = 0.5f;

    /// <summary>The place that the glide brings to the middle: the prize's.</summary>
    [Range(0, UIChestData.NormalRows - 1)]
    public int indexTarget;

    /// <summary>The last place in view at which one chest's reel starts its glide.</summary>
    [Range(0, UIChestData.NormalRows - 1)]
    public int indexBeforeTarget = 25;

    public Ease tweenType = Ease.OutQuart;

    public float tmpSpeed { get; private set; } = 2850;

    private bool isStart;
    private bool isRotaion;
    private float tmp;
    private float tmpTimeSound;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isSpinning)
            tmpTimeSound += Clock.Delta;
        MoveInfinity();
    }

    private IEnumerator<Wait> Rotation()
    {
        yield return Wait.Seconds(0.5f);
        tmp = 0;
        isStart = true;
        yield return Wait.Seconds(1);
        btnOpenNow.Node.SetActive(true);
    }

    private void MoveInfinity()
    {
        float delta = Clock.Delta;
        if (isStart)
        {
            tmp += delta;
            if (tmp >= timeStart)
            {
                isStart = false;
                isRotaion = true;
                tmp = 0;
            }
            scroller.Move(delta * speedStart * -dir);
            return;
        }
        if (!isRotaion)
            return;
        switch (typeSpin)
        {
            case TypeSpin.ONE_CHEST:
                MoveOne();
                break;
            case TypeSpin.SPECIAL_CHEST:
                MoveSpecial();
                break;
            default:
                MoveTen();
                break;
        }
    }

    private void MoveOne() => SpinDown(indexBeforeTarget, RewardOne);

    private void MoveSpecial() => SpinDown(SpecialBeforeTarget, RewardSpecial);

    /// <summary>Slows down, and once it has spun long enough glides onto the prize when a place comes into view.</summary>
    private void SpinDown(int beforeTarget, Action reveal)
    {
        if (tmp > SlowingAfter && tmpSpeed > speedHold)
            tmpSpeed -= SlowingStep;
        scroller.Move(Clock.Delta * tmpSpeed * dir);
        if (tmp < timeHold)
        {
            tmp += Clock.Delta;
            return;
        }
        if (scroller.indexLast != beforeTarget)
            return;
        isRotaion = false;
        tmp = 0;
        tmpSpeed = speed;
        scroller.GlideTo(indexTarget, timeTween, tweenType, reveal);
    }

    /// <summary>Spins at full speed, showing a prize each time a place comes into view after a gap, and glides onto the last.</summary>
    private void MoveTen()
    {
        scroller.Move(Clock.Delta * speed * dir);
        if (tmpSpin >= numSpin)
        {
            isRotaion = false;
            return;
        }
        tmp += Clock.Delta;
        if (tmp <= TenRevealGap || scroller.indexLast != TenRevealAt)
            return;
        if (numSpin - tmpSpin > 1)
        {
            RewardTen(tmpSpin);
            tmpSpin++;
            tmp = 0;
            return;
        }
        isRotaion = false;
        scroller.GlideTo(
            indexTarget,
            TenGlideSeconds,
            tweenType,
            () =>
            {
                tmp = 0;
                RewardTen(tmpSpin);
                tmpSpin++;
                Run(TenComplete());
            }
        );
    }

    private void RewardOne()
    {
        ShowPrize(dataReward[0]);
        if (dataReward[0].typeReward == GiftCodeType.COIN)
            UIMainMenuController.Instance.uiTopMainMenu.UpdateUICoinTopCustom(dataReward[0].quantity);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_reward_spin);
    }

    private void RewardSpecial() => ShowPrize(dataReward[0]);

    /// <summary>The big cell pops up with the prize and goes, the frame flashes, and then the buttons free.</summary>
    private void ShowPrize(InfoElementChest prize)
    {
        btnOpenNow.Node.SetActive(false);
        var cell = cellView.Node;
        cellView.SetInfo(prize);
        cell.SetActive(true);
        cell.LocalScale = Vector2.One;
        float frame = Clock.Delta;
        Tween
            .Sequence()
            .Then(cell.TweenScale(1.5f, 2 * frame))
            .Then(cell.TweenScale(1.45f, 0.5f).Ease(Ease.OutElastic))
            .Then(cell.TweenScale(1, 0.3f))
            .ThenCall(() => cell.SetActive(false))
            .For(this);
        FlashSelection(frame);
        Run(Unlock());
    }

    /// <summary>Shows prize <paramref name="index"/> of the multi-chest and flies it into the grid.</summary>
    private void RewardTen(int index)
    {
        var prize = dataReward[index];
        var cell = cellView.Node;
        cellView.SetInfo(prize);
        cell.SetActive(true);
        cell.LocalScale = Vector2.One;
        Tween
            .Sequence()
            .Then(cell.TweenScale(1.5f, 0.15f))
            .Then(Shake(cell, 0.45f, 0.2f, 10))
            .Then(cell.TweenScale(1, 0.3f))
            .ThenCall(() =>
            {
                cell.SetActive(false);
                uiChestX10.Move(prize, index);
            })
            .For(this);
        FlashSelection(0.05f);
        SoundManager.Instance.PlayFxSound(Helper.FxSound_reward_spin);
    }

    private void FlashSelection(float grow)
    {
        transSellection.LocalScale = Vector2.One;
        Tween
            .Sequence()
            .Then(transSellection.TweenScale(1.5f, grow))
            .Then(transSellection.TweenScale(1, 0.3f).Delay(0.55f))
            .For(this);
    }

    /// <summary>Shakes a scale about its present value, evenly and without fading.</summary>
    private static ValueTween<float> Shake(Node node, float seconds, float strength, int vibrato)
    {
        Vector2 rest = Vector2.One;
        return Tween
            .Value(
                0,
                1,
                seconds,
                progress =>
                {
                    float wave = MathF.Sin(progress * vibrato * MathF.PI) * strength;
                    node.LocalScale = rest * (1.5f + wave);
                }
            )
            .Ease(Ease.Linear)
            .OnComplete(() => node.LocalScale = rest * 1.5f);
    }

    private IEnumerator<Wait> Unlock()
    {
        yield return Wait.Seconds(UnlockDelay);
        SetStateRotation(false);
    }

    private IEnumerator<Wait> TenComplete()
    {
        btnOpenNow.Node.SetActive(false);
        yield return Wait.Seconds(UnlockDelay);
        SetStateRotation(false);
    }

    /// <summary>Skips the reel: it stops on the prize at once, and a multi-chest's grid fills with every prize.</summary>
    public void OpenNow()
    {
        btnOpenNow.Node.SetActive(false);
        Tween.KillFor(this);
        StopRoutines();
        cellView.Node.SetActive(false);
        uiChestX10.StopFlight();
        isStart = false;
        isRotaion = false;
        tmp = 0;
        tmpSpeed = speed;
        scroller.JumpTo(indexTarget);
        switch (typeSpin)
        {
            case TypeSpin.ONE_CHEST:
                RewardOne();
                break;
            case TypeSpin.SPECIAL_CHEST:
                RewardSpecial();
                break;
            default:
                for (int index = 0; index < numSpin; index++)
                    uiChestX10.SetData(dataReward[index], index);
                tmpSpin = numSpin;
                SetStateRotation(false);
                break;
        }
    }
}
