using Lumora.Game.Gameplay.Endless;

namespace Lumora.Game.Gameplay;

// What a run adds to the fight: the combo count, the bomb row, the escorted unit and the levels of an endless run.
public sealed partial class GameController
{
    public required ComboController comboController;
    public required SkillBombController skillBomb;

    /// <summary>The unit that the levels of <see cref="DataPlayerConfig.levelPlayerSupport"/> ask the player to escort.</summary>
    public required Template prefabsPlayerSupport;

    /// <summary>The wingmen who fetch the aircraft at the end of the level that reveals them.</summary>
    public required Template prefabGroupShip;

    /// <summary>Made at the start of that level only, and shown as it is won.</summary>
    public Node? objGroupShip { get; private set; }

    /// <summary>The banner of a campaign level whose missions ask for a share of its enemies.</summary>
    public required Node gMission;

    /// <summary>The escorted unit of this level, if any; a hidden one may be left from an earlier level.</summary>
    public PlayerSupport? playerSupport { get; private set; }

    /// <summary>3 s into a level: the escorted unit of the levels that have one. A unit left from before goes.</summary>
    public void InitPlayerSupport()
    {
        playerSupport?.Node.SetActive(false);
        if (!Manager.dataPlayer.levelPlayerSupport.Contains(User.currentLevelSelect))
            return;
        var start = Manager.tranSideBottom.Position + Vector2.Up * 2;
        playerSupport = prefabsPlayerSupport.Instantiate<PlayerSupport>(start, 0);
    }

    /// <summary>3 s into the level: tells the player of a kill mission, which loses the level when it is missed.</summary>
    public void ShowKillMission()
    {
        if (
            User.currentGameModeSelect == GameMode.Campain
            && uiController.uiMissionIngame.listMission.Contains(TypeMissionMode.Kill_Enemy)
        )
            gMission.SetActive(true);
    }

    /// <summary>The escorted unit's step, first in every frame of play.</summary>
    public void UpdatePlayerSupport()
    {
        if (playerSupport is { } unit && unit.IsAlive && unit.Node.ActiveInHierarchy)
            unit.UpdateShip();
    }

    /// <summary>
    /// Puts the level that the run has selected in place of the one on the screen: its enemies go back to their pools
    /// and its wrecks away, and the new level's stock is reserved before it is made.
    /// </summary>
    private void SwapInCampaignLevel()
    {
        Manager.m_objectCloseStack.Clear();
        levelController?.Node.Destroy();
        levelController = null;
        foreach (var enemy in listEnemy)
        {
            if (enemy.IfAlive is { } live)
                poolController.enemy[(int)live.typeEnemy].Return(live);
        }
        foreach (var wreck in listBattleBreakMove)
            wreck.IfAlive?.Node.SetActive(false);
        listEnemy.Clear();
        listBattleBreakMove.Clear();
        PyxObjectPool.Existing?.Reserve(LevelStock.Prepare(CampaignLevel()));
        levelController = Assets.Template(CampaignLevel()).Instantiate<LevelController>();
    }

    /// <summary>Loads the next level of an endless run in place of the one just won.</summary>
    public void InitModeEndless()
    {
        SwapInCampaignLevel();
        numEnemyDestroy = 0;
        mode = User.currentModeSelect;
        data.TotalEnemy = 0;
        data.numStations = 0;
        data.TotalStation = 0;
        mapController.SetupDataEndless();
        isVictory = false;
        bgMapController.InitMapIngame();
    }

    /// <summary>Lets an endless run that is paused or closed now go on later from here.</summary>
    public void SetSavePointEndless() =>
        EndlessModeController.SetModeEndlessWhenPause(data.score, data.coin, data.numBomb, data.numShield);

    /// <summary>
    /// The aircraft of an endless run: one continued from its save point comes back as the backup aircraft that it had
    /// called, if any.
    /// </summary>
    private TypeAircraft InitPlayerEndless(bool isBackup)
    {
        if (!EndlessModeController.isContinusSavePointEndless)
            return isBackup ? User.typeAircraftBackup : (TypeAircraft)User.GetCurrentPlayerSelect();
        if (!SaveData.IsBackupEndless())
            return (TypeAircraft)User.GetCurrentPlayerSelect();
        // It comes back as itself: a revive later in the run must not call it in a second time, which would also give
        // the run its revives afresh.
        isCallback = true;
        fsmController.prepareRiviveAction.MarkBackupFlown();
        var backup = (TypeAircraft)SaveData.GetIdShipBackupEndless();
        User.SavePlayerBackup(backup);
        return backup;
    }

    private static string CampaignLevel() => $"LevelMap/Level_{User.currentLevelSelect}";
}
