namespace Lumora.Game.Gameplay.Panels;

/// <summary>A won campaign level: its coins, the next level opened, and the next difficulty of this one.</summary>
public sealed class VictoryPanel : ResultPanel
{
    // Seconds during which the back key leaves the panel alone, so that a late press of play does not skip it.
    private const float BackLockSeconds = 5;

    private float tmpTime;

    /// <summary>Leads to the level map, the way on after the first level.</summary>
    public Button? btnHome;

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        if (isShown && !isShow)
        {
            tmpTime = 0;
            GameController.Instance.noBackHome = true;
        }
        base.Show(isShown, isShowAnimation);
        if (isShown)
        {
            Manager.isNoBack = false;
            var tutorial = Manager.tutorialController;
            if (btnHome is not null && tutorial.IsRunTut(StepTut.Go_MapLoader_Lvl_1))
                tutorial.RunTutShowCircle(btnHome.Node);
        }
    }

    protected override void SetInfo(IngameData data)
    {
        int level = User.currentLevelSelect;
        var difficulty = User.currentModeSelect;
        SaveData.SetNumLose(level, 0);
        User.AddCoin(data.coin, "win");
        if (SaveData.GetLevelReached() == level)
            SaveData.SaveLevelReached(level + 1);
        int unlocked = SaveData.GetMode(level);
        if (unlocked <= 1 && unlocked == (int)difficulty)
            SaveData.SaveMode(level, unlocked + 1);
        // The level's missions grade its stars; a first win earns at least one.
        if (SaveData.GetStarMode(level, difficulty) == 0)
            SaveData.SaveStarMode(level, difficulty, 1);
        // The lobby asks for a rating after these wins.
        if (level is 5 or 7)
            Manager.isShowRateGame = true;
    }

    protected override void OnFrame()
    {
        var game = GameController.Instance;
        if (!game.noBackHome)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime > BackLockSeconds)
        {
            tmpTime = 0;
            game.noBackHome = false;
        }
    }
}
