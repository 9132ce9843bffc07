namespace Lumora.Game.Pvp.Lobby;

/// <summary>
/// A popup of stakes. Each button closes it and hands its stake to <see cref="chooseCallback"/>, which the session
/// controller sets before it shows the popup; the buttons show the stakes themselves.
/// </summary>
public abstract class PvpBetChooser<T> : SingletonUIPopupAutoClose<T>
    where T : PvpBetChooser<T>
{
    private static readonly PerRun<Action<int, TypeMoney>?> callback = new();

    /// <summary>Receives the amount and the currency of the chosen stake; unset, a choice only closes the popup.</summary>
    public static Action<int, TypeMoney>? chooseCallback
    {
        get => callback.Value;
        set => callback.Value = value;
    }

    public required Button ExitButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(ExitButton, () => Show(false, false));
    }

    /// <summary>Labels a stake's button with its amount and makes it choose that stake.</summary>
    protected void Bind(Button button, Text? amount, PvpBet bet)
    {
        amount?.Value = bet.Label;
        Helper.AddListenerWithSound(button, () => Choose(bet));
    }

    private void Choose(PvpBet bet)
    {
        Show(false, false);
        chooseCallback?.Invoke(bet.n, bet.type);
    }
}
