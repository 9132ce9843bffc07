namespace Lumora.Game.Gameplay.Hud;

// The counter of the Halloween event.
public sealed partial class TopUIPanel
{
    private const int PumpkinsInLevel = 100;

    public required Node objPumpkin;
    public required Text txtPumpkin;

    private Tween? tweenCoin;

    private static int TotalPumpkins => PumpkinsInLevel + Manager.dataPlayer.pumpkinBonus;

    /// <summary>Adds to the run's pumpkins. The bonus for a win is counted up.</summary>
    public void UpdateUiPumpkin(int pumpkinBonus, bool bonusWin)
    {
        int before = Game.numberPumpkin;
        Game.numberPumpkin = Math.Min(before + pumpkinBonus, TotalPumpkins);
        if (bonusWin)
            SetTextCoin(before, Game.numberPumpkin, TotalPumpkins);
        else
            ShowPumpkins(Game.numberPumpkin);
    }

    /// <summary>Counts the pumpkins up over 0.3 s.</summary>
    public void SetTextCoin(int valueStart, int valueEnd, int totalPumpkin)
    {
        tweenCoin?.Kill();
        tweenCoin = Tween
            .Count(valueStart, valueEnd, 0.3f, count => txtPumpkin.Value = $"{count}/{totalPumpkin}")
            .For(this);
    }

    private void InitUIPumpkin()
    {
        objPumpkin.SetActive(User.currentGameModeSelect == GameMode.EventHalloween);
        ShowPumpkins(0);
    }

    private void ShowPumpkins(int count) => txtPumpkin.Value = $"{count}/{TotalPumpkins}";
}
