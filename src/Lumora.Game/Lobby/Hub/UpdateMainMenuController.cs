using Lumora.Game.Lobby.Home;

namespace Lumora.Game.Lobby.Hub;

/// <summary>The lobby's one-second tick, which the hub calls every frame.</summary>
public sealed class UpdateMainMenuController : Component
{
    private const float Second = 1;

    public required UITopMainMenu uiTopMainMenu;

    /// <summary>Seconds of game time since the last tick; what passes a whole second is dropped.</summary>
    public float tmpTime_1s { get; private set; }

    /// <summary>Seconds of real time since the last tick of the day's clocks.</summary>
    public float tmpTime_Unscaled_1s { get; private set; }

    public void UpdateGame()
    {
        tmpTime_1s += Clock.Delta;
        if (tmpTime_1s >= Second)
        {
            uiTopMainMenu.TimeCountDownEnergy(tmpTime_1s);
            UIMainMenuController.Instance.topUIMenuPanel.TimeCountDownReward();
            tmpTime_1s = 0;
        }
        // The day's reset and the video quest's cooldown follow the wall clock, whatever the game's speed.
        tmpTime_Unscaled_1s += Clock.UnscaledDelta;
        if (tmpTime_Unscaled_1s >= Second)
        {
            var quests = UIMainMenuController.Instance.questController;
            quests.TimeCountDown(tmpTime_Unscaled_1s);
            quests.TimeCountDownVideo(tmpTime_Unscaled_1s);
            tmpTime_Unscaled_1s = 0;
        }
    }
}
