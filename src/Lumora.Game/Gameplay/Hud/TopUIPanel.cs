using System.Globalization;

namespace Lumora.Game.Gameplay.Hud;

/// <summary>The head-up display of a run. Every gain of score passes through it.</summary>
public sealed partial class TopUIPanel : Component
{
    public required Text txtScore;

    private static GameController Game => GameController.Instance;

    public void ShowScore(int scoreBonus)
    {
        Game.data.score += scoreBonus;
        txtScore.Value = Game.data.score.ToString(CultureInfo.InvariantCulture);
    }
}
