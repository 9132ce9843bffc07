namespace Lumora.Game.Gameplay.Combos;

/// <summary>
/// Kills that follow each other closely build a combo. Every tenth kill up to fifty, and every twentieth after, earns a
/// praise and a score bonus; a pause longer than the player data's reset time ends the combo.
/// </summary>
public sealed class ComboController : Component
{
    /// <summary>The kill counts that reach a tier, and the step of the last tier after its first.</summary>
    private const int TierStep = 10;
    private const int LastTierFrom = 50;
    private const int LastTierStep = 20;

    public required ComboView comboView;

    public GameController gameController { get; private set; } = null!;

    /// <summary>The kills of the combo so far.</summary>
    public int numberEnemyDie { get; private set; }

    /// <summary>The time since the last kill is counting.</summary>
    public bool isStartCheckCombo { get; private set; }

    /// <summary>Seconds of game time since the last kill.</summary>
    public float time { get; private set; }

    public void Init(GameController gameController) => this.gameController = gameController;

    public void SetCheckCombo(bool isCheck) => isStartCheckCombo = isCheck;

    public bool GetCheckCombo() => isStartCheckCombo;

    public int GetNumberEnemyDie() => numberEnemyDie;

    /// <summary>Adds kills; two kills in one frame are two calls, so no tier is ever skipped.</summary>
    public void SetNumberEnemyDie(int count)
    {
        numberEnemyDie += count;
        ShowCombo();
        comboView.ActiveShowCombo(true);
        comboView.SetTextCombo(numberEnemyDie);
        time = 0;
    }

    /// <summary>The tier that this kill count reaches; −1 for counts between tiers.</summary>
    public static int TierOf(int count) =>
        count switch
        {
            <= 0 => -1,
            < LastTierFrom when count % TierStep == 0 => count / TierStep - 1,
            >= LastTierFrom when (count - LastTierFrom) % LastTierStep == 0 => 4,
            _ => -1,
        };

    public void ShowCombo()
    {
        int tier = TierOf(numberEnemyDie);
        if (tier < 0)
            return;
        comboView.ShowTextCombo(tier);
        gameController.uiController.topUIPanel.ShowScore(Manager.dataPlayer.listScoreCombo[tier]);
    }

    public void RestEnemyDie()
    {
        numberEnemyDie = 0;
        isStartCheckCombo = false;
        comboView.ActiveShowCombo(false);
        time = 0;
    }

    protected override void OnFrame()
    {
        if (!isStartCheckCombo)
            return;
        time += Clock.Delta;
        if (time > Manager.dataPlayer.timeResetCombo)
            RestEnemyDie();
    }
}
