using System.Globalization;

namespace Lumora.Game.Lobby.Map;

/// <summary>
/// A gate on the map: the star gate before a zone, the end of the campaign so far, or, once the last level is won,
/// the campaign's end.
/// </summary>
public sealed class ElementLevelComingSoon : Component
{
    public const string GateCaption = "lb_zone_gate";
    public const string WonCaption = "lb_campaign_won";
    public const string WonMessage = "message_campaign_won";

    public required Button btnSelectLevel;

    /// <summary>The gate's caption.</summary>
    public Text? txtGate;

    public void SetUpLevel(bool isShow) => Node.SetActive(isShow);

    public void SetComingSoon()
    {
        txtGate?.Key = GateCaption;
        btnSelectLevel.onClick.Clear();
        btnSelectLevel.onClick.Add(() =>
            DialogAttentionController.Instance.ShowDialog(
                TypeTitlePopup.Attention,
                TypeContentPopup.CommingSoon,
                TypeButtonPopup.Blue,
                99
            )
        );
    }

    /// <summary>The whole campaign is won: the gate says so, and a click says what is left to fly.</summary>
    public void SetCampaignWon()
    {
        txtGate?.Key = WonCaption;
        btnSelectLevel.onClick.Clear();
        btnSelectLevel.onClick.Add(() =>
            DialogAttentionController.Instance.ShowDialog(
                TypeTitlePopup.Thanks,
                TypeContentPopup.None,
                Texts.Get(WonMessage)
            )
        );
    }

    /// <param name="currentZone">The zone in front of the gate, from 0.</param>
    public void SetNotEnoughtStar(int currentZone)
    {
        btnSelectLevel.onClick.Clear();
        btnSelectLevel.onClick.Add(() =>
        {
            string message = string.Format(
                CultureInfo.InvariantCulture,
                Manager.txtCollection.dictContentPopup[TypeContentPopup.ConditionUnlockZone].Text,
                MapLoader.StarsToPass(currentZone),
                currentZone + 2
            );
            DialogAttentionController.Instance.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.None, message);
        });
    }
}
