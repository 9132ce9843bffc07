/*
 * Shows one of three contents on a single dialog and passes the player's answer to two static
 * actions. The three public Show methods go through Open, which records the kind in typePopup and
 * switches the contents; the two after which a match may still follow then fill in the stake. The
 * buttons are wired once in OnCreate but read the static actions at the click, so these can be
 * bound before or after the dialog is made. An action left null is skipped.
 */
using System.Globalization;

namespace Lumora.Game.Pvp.Results;

/// <summary>
/// The rematch dialog of a duel: waiting for the opponent's answer, the opponent gone, or the opponent asking, with
/// the stake of the next match.
/// </summary>
[Singleton("Pvp/PVP_RematchPopup")]
public sealed class PVP_RematchPopup : SingletonUICanvasAutoClose<PVP_RematchPopup>
{
    public const int WAITING_OTHER = 1;
    public const int OTHER_EXIT = 2;
    public const int PLAYER_WANT_REMATCH = 3;

    // Each run of the game binds its own.
    private static readonly PerRun<Action?> leaveButtonClickSlot = new();

    public static Action? leaveButtonClick
    {
        get => leaveButtonClickSlot.Value;
        set => leaveButtonClickSlot.Value = value;
    }
    private static readonly PerRun<Action?> agreeButtonClickSlot = new();

    public static Action? agreeButtonClick
    {
        get => agreeButtonClickSlot.Value;
        set => agreeButtonClickSlot.Value = value;
    }

    public required Node waitingContent;
    public required Node exitContent;
    public required Node otherWantRematchContent;
    public required Text waitingTxt;
    public required Text exitTxt;
    public required Text otherWantToRematchTxt;
    public required Button waitingContent_leaveButton;
    public required Button exitContent_leaveButton;
    public required Button otherWantRematch_leaveButton;
    public required Button otherWantRematch_agreeButton;
    public required Button exitButton;
    public required Node gold;
    public required Node diamond;
    public required Text nGold;
    public required Text nDiamond;

    /// <summary>The content shown, which decides what the back key does.</summary>
    public int typePopup { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        exitButton.onClick.Add(() => Show(false));
        waitingContent_leaveButton.onClick.Add(Leave);
        exitContent_leaveButton.onClick.Add(Leave);
        otherWantRematch_leaveButton.onClick.Add(Leave);
        // Agreeing does not hide the dialog here; only the bound action runs, after the click
        // sound.
        otherWantRematch_agreeButton.onClick.Add(() =>
        {
            SoundManager.Instance.PlayFxSound("button-click 1");
            agreeButtonClick?.Invoke();
        });
        // With the opponent gone there is nothing left to answer, so the back key only hides the
        // dialog. In the other two states it counts as leaving, just like the leave buttons.
        OnBackAndroid = () =>
        {
            if (typePopup == OTHER_EXIT)
                Show(false);
            else
                leaveButtonClick?.Invoke();
        };
    }

    public void ShowWaitingOther(string opponentName, TypeMoney type, int n)
    {
        Open(WAITING_OTHER, waitingContent, closable: false);
        waitingTxt.Show("lb_rematch_waitingAccept", opponentName);
        ShowStake(type, n);
    }

    public void ShowOtherExit(string opponentName)
    {
        Open(OTHER_EXIT, exitContent, closable: true);
        exitTxt.Show("lb_rematch_otherExit", opponentName);
    }

    public void ShowOtherPlayerWantRematch(string opponentName, TypeMoney type, int n)
    {
        Open(PLAYER_WANT_REMATCH, otherWantRematchContent, closable: false);
        otherWantToRematchTxt.Show("lb_rematch_otherWant", opponentName);
        ShowStake(type, n);
    }

    private void Open(int type, Node content, bool closable)
    {
        // Set with each opening because the back key's handler reads it when pressed, not when it
        // is wired.
        typePopup = type;
        Show(true);
        // Comparing each node with the chosen one leaves exactly one content active, whichever was
        // shown before.
        waitingContent.SetActive(content == waitingContent);
        exitContent.SetActive(content == exitContent);
        otherWantRematchContent.SetActive(content == otherWantRematchContent);
        exitButton.Node.SetActive(closable);
        exitButton.Interactable = closable;
        // A stake is shown only while a match may still follow.
        gold.Parent?.SetActive(type != OTHER_EXIT);
    }

    /// <summary>
    /// Shows the icon and amount of one currency and hides the other's, as the dialog may have
    /// shown either before. A type other than diamonds or coins changes nothing.
    /// </summary>
    private void ShowStake(TypeMoney type, int n)
    {
        // The invariant culture fixes the grouping on every device: 12500 reads "12,500".
        string amount = n.ToString("N0", CultureInfo.InvariantCulture);
        if (type == TypeMoney.Diamond)
        {
            gold.SetActive(false);
            diamond.SetActive(true);
            nDiamond.Value = amount;
        }
        else if (type == TypeMoney.Coin)
        {
            gold.SetActive(true);
            diamond.SetActive(false);
            nGold.Value = amount;
        }
    }

    private static void Leave() => leaveButtonClick?.Invoke();
}
