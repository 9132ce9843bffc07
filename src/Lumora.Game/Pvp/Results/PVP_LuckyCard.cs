using System.Globalization;

namespace Lumora.Game.Pvp.Results;

/// <summary>The tie-break: a card that turns over to show the lucky score that the draw gave the player.</summary>
[Singleton("Pvp/PVP_LuckyCard")]
public sealed class PVP_LuckyCard : SingletonUICanvas<PVP_LuckyCard>
{
    /// <summary>Seconds of each half of the turn.</summary>
    private const float HalfTurnSeconds = 0.1f;

    public required Node Card;
    public required Node questionMark;
    public required Text Score;

    public void openCard(int score, Action? completedAction) =>
        Tween
            .Sequence()
            .Then(Card.TweenScaleX(0, HalfTurnSeconds).Ease(Ease.OutSine))
            .ThenCall(() =>
            {
                questionMark.SetActive(false);
                Score.Node.SetActive(true);
                Score.Value = string.Create(CultureInfo.InvariantCulture, $"+{score}");
            })
            .Then(Card.TweenScaleX(1, HalfTurnSeconds).Ease(Ease.InSine))
            .ThenCall(() => completedAction?.Invoke());
}
