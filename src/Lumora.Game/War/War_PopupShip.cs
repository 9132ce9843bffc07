/*
 * SetShipType fills the texts and picture for one aircraft and then shows the popup; both buttons
 * and the Android back key lead to Hide.
 */
namespace Lumora.Game.War;

/// <summary>Tells the player which aircraft a zone must be flown with, when he does not own it yet.</summary>
[Singleton("War/PopupShip")]
public sealed class War_PopupShip : SingletonUICanvasAutoClose<War_PopupShip>
{
    public required Text shipTxt;
    public required Text informTxt;
    public required Image shipImg;
    public required Button exitButton;
    public required Button okButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.AddListenerWithSound(exitButton, Hide);
        Helper.AddListenerWithSound(okButton, Hide);
        OnBackAndroid = Hide;
    }

    public void SetShipType(int idShip)
    {
        var aircraft = Manager.dataLevelPlayer.listPlayerData;
        // An index outside the list falls back to entry 0: with 5 aircraft, 7 and -1 both give 0,
        // so the list needs at least one entry.
        int id = idShip >= 0 && idShip < aircraft.Count ? idShip : 0;
        string name = aircraft[id].name.Text;
        shipTxt.Value = name;
        informTxt.Show("lb_need_ship", name);
        shipImg.image = Manager.dataUI.GetIconShip(id);
        Show(true);
    }

    public void Hide() => Show(false);
}
