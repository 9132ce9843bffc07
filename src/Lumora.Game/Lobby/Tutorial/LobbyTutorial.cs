using Lumora.Game.Gameplay.Tutorial;
using Lumora.Game.Lobby.Home;

namespace Lumora.Game.Lobby.Tutorial;

/// <summary>What the lobby's screens point at while the first-play lessons run.</summary>
public static class LobbyTutorial
{
    /// <summary>Seconds that a screen waits after it shows, so that its opening has settled before a control is pointed at.</summary>
    public const float HintDelay = 0.5f;

    private static TutorialController Tutorial => Manager.tutorialController;

    /// <summary>Points at <paramref name="control"/> while it can be seen and pressed.</summary>
    public static void Circle(Component control)
    {
        if (control.Node.ActiveInHierarchy)
            Tutorial.RunTutShowCircle(control.Node);
    }

    /// <summary>The home page leads to Play for level 2, to the hangar, or to the wing guns, as the lessons stand.</summary>
    public static void CheckHome(TopUIMenuPanel top)
    {
        // Only the bare home page: a screen over it keeps its own lessons.
        if (Manager.m_objectCloseStack.Count > 0 || !Canvas.Shows(top.Node))
            return;
        var tutorial = Tutorial;
        if (tutorial.isJustEndTutorial)
        {
            Circle(top.btnPlay);
            return;
        }
        if (tutorial.IsRunTut(StepTut.Go_MainAircraft))
        {
            if (!tutorial.isCheckBackMenu)
                tutorial.SaveStageTut(StepTut.Go_MainMenu, StageTut.Done);
            Circle(top.btnHangar);
            return;
        }
        if (tutorial.IsRunTut(StepTut.Go_MainAE))
        {
            // The wing-gun lesson needs a gun to equip.
            if (tutorial.IsRunTut(StepTut.EquipAE))
                User.AddAE((int)TypeAE.SixGun);
            Circle(top.btnAELeft);
        }
    }
}
