/*
 * Shows one leaderboard player's profile in a popup. The four-argument Show opens it and, after a
 * short delay, Fill writes the texts and rank first, then the avatar and flag, and last the ships,
 * best ship and devices. Ids and numbers from the profile are checked against the game's own
 * tables before they index them, and the last three steps run under a catch, so that bad data
 * there leaves the texts already written in place. The same cells and images are reused for each
 * profile, so the update methods also hide or clear what the new one lacks.
 */
using System.Globalization;
using Lumora.Game.Hangar.Equipment.Screens;
using Lumora.Game.Online.Session;
using Lumora.Game.Pvp.Ui;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>
/// Another player's public profile, picked on a leaderboard: name, avatar, flag, points and rank, win rate, campaign,
/// aircraft, best aircraft with its skills, and worn devices. Everything in it comes from another player, so a value
/// that the game does not know shows the first entry of its list.
/// </summary>
[Singleton("Pvp/PVP_ProfilePopup")]
public sealed class PVP_ProfilePopup : SingletonUIPopupAutoClose<PVP_ProfilePopup>
{
    /// <summary>Seconds of one turn of the glow.</summary>
    private const float GlowTurnSeconds = 12;

    /// <summary>Seconds before the popup is filled, once it has opened.</summary>
    private const float FillDelay = 0.01f;

    /// <summary>The ship list scrolls beyond this many.</summary>
    private const int ShipsInView = 6;

    /// <summary>The stars that a device can have.</summary>
    private const int MaxStars = 5;

    /// <summary>The score's picture and caption by <see cref="TypeRank"/>.</summary>
    public List<Picture> spritePoint = [];
    public List<TextKey> strPoint = [];

    public required FlagLoader flagLoader;
    public required Text Name;
    public required Image Avatar;
    public required Image RankImg;
    public required Text Rank;
    public required Text WinRate;
    public required Image imgPvpPoint;
    public required Text txtPvpPoint;
    public required Text PvpPoint;
    public required Text Star;
    public required Text Campaign;
    public required Button ExitButton;
    public List<ElementShipProfile> listShip = [];
    public required ElementShipProfile bestShip;
    public List<ElementDevice> listCellEquipDevice = [];
    public required Text NPassiveSkill;
    public required Text levelBestShip;
    public required Image ActiveSkillImg;
    public List<Image> PassiveSkillImg = [];
    public Node? light;
    public required Node arrowShip;

    /// <summary>
    /// The reference last passed to updateAvatar. The check given to the loader compares against
    /// it, so a picture asked for an earlier profile no longer counts as wanted once another has
    /// been opened.
    /// </summary>
    private string? avatarAsked;

    protected override void OnCreate()
    {
        base.OnCreate();
        ExitButton.onClick.Add(() => Show(false));
    }

    /// <summary>
    /// Linear easing keeps the speed even where one turn joins the next, and the unscaled tween
    /// goes on turning when game time is slowed or stopped.
    /// </summary>
    protected override void OnStart() => light?.TweenTurn(-360, GlowTurnSeconds).Ease(Ease.Linear).Loops().Unscaled();

    public void Close() => Show(false);

    public void Show(
        DataElementLeaderboard entry,
        DataProfileOtherPlayer dataProfileOtherPlayer,
        TypeRank typeRank,
        bool isMe
    )
    {
        Show(true);
        // The callback keeps the arguments of this call, so the filling uses exactly the entry and
        // profile that the popup was opened with.
        CallAfter(FillDelay, () => Fill(entry, dataProfileOtherPlayer, typeRank, isMe));
    }

    /// <summary>
    /// Cells are hidden first, because a profile with fewer ships than the last would otherwise
    /// leave old ones showing. The loop ends at the shorter of the two lists, and a missing list
    /// counts as empty. The arrow goes by the ships received: six hide it, seven show it.
    /// </summary>
    public void updateShips(DataProfileOtherPlayer data)
    {
        foreach (var cell in listShip)
            cell.Node.SetActive(false);
        var ships = data.ListShips ?? [];
        for (int i = 0; i < ships.Count && i < listShip.Count; i++)
        {
            var ship = ships[i];
            listShip[i].SetLayout(ship.rare, (TypeAircraft)ship.id, ship.level, ship.skin, 0);
            listShip[i].Node.SetActive(true);
        }
        arrowShip.SetActive(ships.Count > ShipsInView);
    }

    public void updateBestShip(DataProfileOtherPlayer data)
    {
        // A profile without a best ship is shown from a default entry, so the steps below need no
        // null check.
        var best = data.BestShip ?? new DataShipOtherPlayer();
        bestShip.SetLayout(best.rare, (TypeAircraft)best.id, best.level, best.skin, 0);
        var rows = Manager.dataLevelPlayer.listPlayerData;
        // The id comes from the other player and indexes the level table, so one outside it falls
        // back to row 0. The passive and active skills below are both looked up by this checked
        // id.
        int id = best.id >= 0 && best.id < rows.Count ? best.id : 0;
        var row = rows[id];
        var pictures = Manager.dataUI;
        int enabled = 0;
        for (int i = 0; i < PassiveSkillImg.Count; i++)
        {
            bool has = i < row.listPassiveSkill.Count;
            PassiveSkillImg[i].Node.SetActive(has);
            if (!has)
                continue;
            // Rarity unlocks passive skills in order, counted from 0: a ship with rare 2 has slots
            // 0, 1 and 2 lit and the rest dimmed. The number shown counts just the lit slots that
            // have both a skill and an image.
            bool on = i <= best.rare;
            enabled += on ? 1 : 0;
            PassiveSkillImg[i].image = pictures.GetIconSkillShip(on, (int)row.listPassiveSkill[i]);
        }
        NPassiveSkill.Value = enabled.ToString(CultureInfo.InvariantCulture);
        if (Manager.dataLevelPlayer.dictSkillActiveData.TryGetValue((TypeAircraft)id, out var skill))
            ActiveSkillImg.image = pictures.GetIconActiveSkillShip((int)skill.typeSkill);
        levelBestShip.Value = best.level.ToString(CultureInfo.InvariantCulture);
    }

    public void updateDevices(DataProfileOtherPlayer data)
    {
        var devices = data.DevicesEquipped ?? [];
        for (int i = 0; i < listCellEquipDevice.Count; i++)
        {
            // Devices are matched to cells by position, each one a JSON text of its own. A cell
            // past the end of the list gets no text.
            string? text = i < devices.Count ? devices[i] : null;
            Json.TryRead(text, "another player's device", out BaseInfoDevice? device);
            var cell = listCellEquipDevice[i];
            // The cell's catalog, not the device, decides which picture list the id is checked
            // against.
            device = Shown(device, cell.CatalogOfCell);
            cell.SetInfo(device, device is not null);
        }
    }

    /// <summary>The player's own picture, or another pilot's (<see cref="SpriteLoader.ShowAvatar"/>).</summary>
    public void updateAvatar(string? avatarUrl, bool isMe)
    {
        avatarAsked = avatarUrl;
        SpriteLoader.ShowAvatar(Avatar, avatarUrl, isMe, () => avatarAsked == avatarUrl && Node.IsAlive);
    }

    /// <summary>
    /// The player's own flag comes from the signed-in profile, anyone else's from the board entry.
    /// </summary>
    public void updateFlag(DataElementLeaderboard entry, bool isMe) =>
        flagLoader.LoadFlag(isMe ? Context.profile?.CountryCode : entry.PlayerData?.Country);

    private void Fill(DataElementLeaderboard entry, DataProfileOtherPlayer data, TypeRank typeRank, bool isMe)
    {
        int kind = (int)typeRank;
        // The board type indexes both lists, so it must lie within the shorter one; otherwise the
        // picture's node is hidden and the caption is left alone.
        bool known = kind >= 0 && kind < spritePoint.Count && kind < strPoint.Count;
        imgPvpPoint.Node.SetActive(known);
        if (known)
        {
            // The plate sizes the picture: at its own size it would cover the figure under it.
            imgPvpPoint.image = spritePoint[kind];
            txtPvpPoint.Key = strPoint[kind];
        }
        Name.Value = isMe ? SaveData.GetUseName() : entry.PlayerData?.DisplayName ?? "";
        PvpPoint.Value = entry.Score.ToString("N0", CultureInfo.InvariantCulture);
        // On the PvP board the rank is worked out from the score, with its name, colour and badge.
        // On any other board the same text holds the place number, with a negative place shown as
        // 0, and the badge is hidden.
        if (typeRank == TypeRank.PVP)
        {
            var rank = (PVPRank)Helper.GetRank(entry.Score);
            Rank.Value = PVPRankHelper.getFullRankTxt(rank);
            Rank.color = PVPRankHelper.getColor(rank);
            RankImg.image = PvpSprite.Instance.RankSprite(rank);
            RankImg.Node.SetActive(true);
        }
        else
        {
            Rank.Value = Math.Max(entry.RankNumber, 0).ToString(CultureInfo.InvariantCulture);
            RankImg.Node.SetActive(false);
        }
        Star.Value = data.StarLevelCampaign.ToString(CultureInfo.InvariantCulture);
        // Shows one less than the level reached, and not below zero: 12 gives 11, while 1 and 0
        // both give 0.
        Campaign.Value = Math.Max(data.ReachedLevel - 1, 0).ToString(CultureInfo.InvariantCulture);
        // The finite check is needed because Math.Clamp lets NaN through. The rate is already a
        // percentage: 130 shows as "100%", 57.26 as "57.3%" and 50 as "50%".
        float rate = float.IsFinite(data.winrate) ? Math.Clamp(data.winrate, 0, 100) : 0;
        WinRate.Value = rate.ToString("0.#", CultureInfo.InvariantCulture) + "%";
        updateAvatar(AvatarOf(entry, data), isMe);
        updateFlag(entry, isMe);
        // The three steps run in order, so a failure in one skips those after it. Only the
        // exceptions that bad indexes, arguments or casts raise are logged here; others pass on to
        // the caller.
        try
        {
            updateShips(data);
            updateBestShip(data);
            updateDevices(data);
        }
        catch (Exception error) when (error is ArgumentException or IndexOutOfRangeException or InvalidCastException)
        {
            Log.Error($"Another player's aircraft or devices could not be shown: {error.Message}");
        }
    }

    // Another player's device as this game can show it: what it does not know reads as the first entry.
    private static BaseInfoDevice? Shown(BaseInfoDevice? device, CatalogDevices catalog)
    {
        // No device stays null, so that the cell is told it is empty instead of showing the first
        // entry.
        if (device is null)
            return null;
        var pictures = Assets.Load<DataUIDeviceConfig>();
        // The number of enabled pictures sets the range of valid ids, and a catalog that is
        // neither gun nor wing is measured by the armor list.
        int kinds = catalog switch
        {
            CatalogDevices.Gun => pictures.listSpriteDeviceGunEnable.Count,
            CatalogDevices.Wing => pictures.listSpriteDeviceWingEnable.Count,
            _ => pictures.listSpriteDeviceArmorEnable.Count,
        };
        int rarities = Manager.dataSetDevice.listSprBoxLvlRara.Count;
        // With 10 kinds, id 12 becomes 0 and id 9 is kept. Stars are held to the range 0 to
        // MaxStars, so 9 becomes 5, and a level below 1 becomes 1.
        return new BaseInfoDevice(
            device.id >= 0 && device.id < kinds ? device.id : 0,
            device.rare >= 0 && device.rare < rarities ? device.rare : 0,
            Math.Clamp(device.star, 0, MaxStars),
            Math.Max(device.level, 1)
        );
    }

    // The board's own picture reference, or else the profile's: its social link or its avatar number.
    private static string? AvatarOf(DataElementLeaderboard entry, DataProfileOtherPlayer data) =>
        entry.PlayerData?.Avatar is { Length: > 0 } shown ? shown
        : !string.IsNullOrEmpty(data.AvaFbLink) ? data.AvaFbLink
        : data.Avatar.ToString(CultureInfo.InvariantCulture);
}
