namespace Lumora.Game.Hangar.Previews;

/// <summary>An aircraft model with a picture and gun for each skin, showing the saved one.</summary>
public abstract class SkinnedShipLobby : ShipLobby
{
    /// <summary>One picture per skin, by the saved skin number.</summary>
    public List<AnimationShipLobby> listDataShip = [];

    public int id { get; private set; }
    public int skinCurent { get; private set; }

    /// <summary>The count last passed to <see cref="ShipLobby.SetAoe"/>.</summary>
    protected int bulletNum { get; private set; } = 1;

    protected abstract TypeAircraft Aircraft { get; }

    public override void InitInfor()
    {
        id = (int)Aircraft;
        skinCurent = SavedSkin();
        ShowSkin();
        base.InitInfor();
    }

    public override void SetAoe(int bulletNum) => this.bulletNum = bulletNum;

    public override void UpdateInfoShip()
    {
        int saved = SavedSkin();
        if (saved == skinCurent)
            return;
        skinCurent = saved;
        RemoveBullet();
        ShowSkin();
        infoShip?.baseBulletController?.InitBullet(this, true);
        SetAoe(BulletNumAfterSkin);
    }

    /// <summary>The count that a new skin's gun starts with.</summary>
    protected virtual int BulletNumAfterSkin => bulletNum;

    protected virtual void ShowSkin()
    {
        for (int skin = 0; skin < listDataShip.Count; skin++)
            listDataShip[skin].Node.SetActive(skin == skinCurent);
        infoShip = listDataShip[skinCurent];
    }

    // A skin the model has no picture for shows the first.
    private int SavedSkin()
    {
        int saved = SaveData.GetSkinShip((int)Aircraft);
        return saved >= 0 && saved < listDataShip.Count ? saved : 0;
    }
}
