using System.Globalization;
using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Map;

/// <summary>A level's node on the map: its number, its stars at the three difficulties, or a lock.</summary>
public sealed class ElementLevel : Component
{
    public required Button btnSelectLevel;
    public required Node objLockLevel;
    public required UIStarLevelLobby uiStar;
    public required Text txtLevel;

    public int level { get; private set; }

    private static readonly Color LockedTint = new(0.42f, 0.46f, 0.55f, 1);

    public void SetUpLevel(bool isUnlockLevel, int totalStarEasy, int totalStarNormal, int totalStarHeroeic, int level)
    {
        this.level = level;
        txtLevel.Value = level.ToString(CultureInfo.InvariantCulture);
        objLockLevel.SetActive(!isUnlockLevel);
        // The lock takes the number's place.
        txtLevel.Node.SetActive(isUnlockLevel);
        btnSelectLevel.Interactable = isUnlockLevel;
        btnSelectLevel.Node.Require<Image>().color = isUnlockLevel ? Color.White : LockedTint;
        uiStar.Active(isUnlockLevel);
        if (isUnlockLevel)
            uiStar.InitStar(totalStarEasy, totalStarNormal, totalStarHeroeic);
    }

    /// <summary>Chooses the level and opens its pre-start panel.</summary>
    public void OnClickSelectLevel()
    {
        User.currentLevelSelect = level;
        UIMainMenuController.Instance.OpenPanelChooseLevel();
        if (!Manager.tutorialController.IsDone(StepTut.Go_Level_2))
            Manager.tutorialController.SaveStageTut(StepTut.Go_Level_2, StageTut.Running);
        Manager.tutorialController.HideTutorial(true);
        Manager.posLevelMap = level;
    }
}
