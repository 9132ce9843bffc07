namespace Lumora.Game.Gameplay.Hud;

// A match: the 1vs3 exit in the pause's place, and in 1vs1 the top of the HUD moved below the match's own overlay.
public sealed partial class TopUIPanel
{
    /// <summary>Leaves a 1vs3 match, after asking; shown only there.</summary>
    public required Button btnExit;

    /// <summary>What the 1vs1 overlay would cover at the top: lowered under it.</summary>
    public List<Node> pvpLowered = [];

    /// <summary>Canvas pixels that <see cref="pvpLowered"/> moves down in a 1vs1 match.</summary>
    public float pvpLowerBy = 200;

    /// <summary>What the exit button runs; the match's controller sets it.</summary>
    public Action? exitButtonClick { get; set; }

    private void InitPvp()
    {
        btnExit.Node.SetActive(User.currentGameModeSelect == GameMode.PVP_1vs3);
        if (!User.IsPlayingPvp1vs1OrWar())
            return;
        foreach (var node in pvpLowered)
            node.LocalPosition += Vector2.Down * pvpLowerBy;
    }

    public void OnClickExit()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        exitButtonClick?.Invoke();
    }
}
