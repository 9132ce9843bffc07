namespace Lumora.Game.Gameplay.Hud;

// A match: the 1vs3 exit in the pause's place, and the top of the HUD moved below the match's own overlay.
public sealed partial class TopUIPanel
{
    /// <summary>Leaves a 1vs3 match, after asking; shown only there.</summary>
    public required Button btnExit;

    /// <summary>What the match's overlay would cover at the top: lowered under it.</summary>
    public List<Node> pvpLowered = [];

    /// <summary>Canvas pixels that <see cref="pvpLowered"/> moves down in a duel, under its two panels.</summary>
    public float pvpLowerBy1vs1 = 330;

    /// <summary>The same in a match of four, under its four rows.</summary>
    public float pvpLowerBy1vs3 = 244;

    // What the exit button runs; the match's controller sets it.
    private Action? exitButtonClick;

    public void SetExitClickCallback(Action? action) => exitButtonClick = action;

    private void InitPvp()
    {
        btnExit.Node.SetActive(User.currentGameModeSelect == GameMode.PVP_1vs3);
        float lowerBy = User.currentGameModeSelect switch
        {
            GameMode.PVP_1vs1 => pvpLowerBy1vs1,
            GameMode.PVP_1vs3 => pvpLowerBy1vs3,
            _ => 0,
        };
        foreach (var node in pvpLowered)
            node.LocalPosition += Vector2.Down * lowerBy;
    }

    public void OnClickExitGame()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        exitButtonClick?.Invoke();
    }
}
