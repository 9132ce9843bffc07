namespace Lumora.Game.Gameplay.Hud;

/// <summary>
/// Owns the HUD and every panel of a run. A panel is made from its template the first time it is shown and kept for
/// the rest of the scene; those that the back key closes push their close action while they show.
/// </summary>
public sealed partial class UIController : Component
{
    public required TopUIPanel topUIPanel;

    /// <summary>The player's coins and diamonds, shown beside the revive and pause panels.</summary>
    public required UITop uiTopInfo;

    /// <summary>The progress lines of the level's missions.</summary>
    public required UIMissionIngame uiMissionIngame;

    public NeedBackupPanel? needBackupPanel { get; private set; }
    public NeedBackupPanel? needBackupPercentPanel { get; private set; }
    public PausegamePanel? pauseGamePanel { get; private set; }
    public VictoryPanel? victoryPanel { get; private set; }
    public MissionFaildPanel? missionFaildPanel { get; private set; }
    public VictoryModeBoss? victoryModeBoss { get; private set; }
    public War.War_VictoryPanel? victoryWarZone { get; private set; }

    /// <summary>A result panel is up, from which the back key leads to the level map.</summary>
    public bool IsResultShown =>
        victoryPanel is { isShow: true }
        || missionFaildPanel is { isShow: true }
        || victoryModeBoss is { isShow: true }
        || victoryWarZone is { isShow: true };

    public void Init()
    {
        topUIPanel.Init();
        topUIPanel.ShowScore(0);
        uiMissionIngame.Init();
    }

    /// <summary>Makes a panel above all the others.</summary>
    public static Node CreateLayer(string path)
    {
        var layer = Assets.Template(path).Instantiate();
        layer.BringToFront();
        return layer;
    }

    public void ShowNeedBackupPanel(bool isShow) =>
        needBackupPanel = ShowRevive(needBackupPanel, NeedBackupPath, isShow);

    public void ShowNeedBackupPercentPanel(bool isShow) =>
        needBackupPercentPanel = ShowRevive(needBackupPercentPanel, NeedBackupPercentPath, isShow);

    public void ShowPauseGamePanel(bool isShow)
    {
        pauseGamePanel ??= Create<PausegamePanel>(PausePath);
        if (isShow)
            Manager.m_objectCloseStack.Push(pauseGamePanel.OnClickClosePopup);
        else
            Manager.PopStack();
        pauseGamePanel.Show(isShow);
        uiTopInfo.Show(isShow);
    }

    /// <summary>The back key does not close result panels.</summary>
    public void ShowVictoryPanel(bool isShow)
    {
        victoryPanel ??= Create<VictoryPanel>("UI/Ingame/Victory/CanvasVictoryCampaign");
        victoryPanel.Show(isShow);
    }

    public void ShowVictoryModeBoss(bool isShow)
    {
        if (!isShow && victoryModeBoss is null)
            return;
        victoryModeBoss ??= Create<VictoryModeBoss>("UI/Ingame/Victory/CanvasVictoryModeBoss");
        victoryModeBoss.Show(isShow);
    }

    /// <summary>The War victory panel books the win by itself as it opens.</summary>
    public void ShowVictoryWarZone(bool isShow)
    {
        if (!isShow && victoryWarZone is null)
            return;
        victoryWarZone ??= Create<War.War_VictoryPanel>(Helper.UIVictoryWarzone);
        victoryWarZone.Show(isShow);
    }

    public void ShowMissionFaildPanel(bool isShow)
    {
        missionFaildPanel ??= Create<MissionFaildPanel>("UI/Ingame/MissionFailed/CanvasMissionFailedCampaign");
        missionFaildPanel.Show(isShow);
    }

    public void ShowUiTopInfo(bool isShow) => uiTopInfo.Show(isShow);

    private NeedBackupPanel? ShowRevive(NeedBackupPanel? panel, string path, bool isShow)
    {
        if (panel is not null && panel.isShow == isShow)
            return panel;
        if (isShow)
        {
            panel ??= Create<NeedBackupPanel>(path);
            Manager.m_objectCloseStack.Push(panel.OnClosePanel);
        }
        else if (panel is not null)
            Manager.PopStack();
        panel?.Show(isShow);
        uiTopInfo.Show(isShow);
        return panel;
    }

    private const string PausePath = "UI/Ingame/CanvasPause";
    private const string CallForBackupPath = "UI/Ingame/CanvasCallForBackup";
    private const string NeedBackupPath = "UI/Ingame/CanvasNeedBackup";
    private const string NeedBackupPercentPath = "UI/Ingame/CanvasNeedBackup2";

    /// <summary>The panels that open while the fight goes on: their art is got ready before it begins.</summary>
    public static IReadOnlyList<string> PanelsInPlay { get; } =
    [PausePath, CallForBackupPath, NeedBackupPath, NeedBackupPercentPath];

    private static T Create<T>(string path)
        where T : Component => CreateLayer(path).Require<T>();
}
