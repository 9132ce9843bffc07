using System.Globalization;

namespace Lumora.Game.Lobby.Map;

/// <summary>A gate on the map: the star gate before a zone, or the end of the campaign so far.</summary>
public sealed class ElementLevelComingSoon : Component
{
    public required Button btnSelectLevel;

    public void SetUpLevel(bool isShow) => Node.SetActive(isShow);

    public void SetComingSoon()
    {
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
