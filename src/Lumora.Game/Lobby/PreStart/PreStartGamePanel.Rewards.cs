/*
 * Works out what a win at the selected level and difficulty would pay and fills the cells of
 * listGift with it. SetReward needs level, zone, modeSelect and numPass to be set, so GetData and
 * ChooseByHand call it after them. The cells are reused between calls, so each call must show or
 * hide every one of them again.
 */
namespace Lumora.Game.Lobby.PreStart;

// What a win would pay. It only shows: the result panels of the run grant it.
public sealed partial class PreStartGamePanel
{
    /// <summary>
    /// Positions in listGift, whose length Validate checks but whose order it does not; the list
    /// must be filled in this order.
    /// </summary>
    private const int CellCoin = 0;
    private const int CellGas = 1;
    private const int CellNut = 2;
    private const int CellGear = 3;
    private const int CellZoneFragments = 4;
    private const int CellLevelFragments = 5;
    private const int CellDiamond = 6;
    private const int CellAircraft = 7;

    /// <summary>An owned skin adds a tenth to coins and gears.</summary>
    private const float SkinBonus = 0.1f;

    private void SetReward()
    {
        var rewards = Manager.rewardCompletelevel;
        int difficulty = (int)modeSelect;
        bool hasSkin = SaveData.GetSkinShip(User.GetCurrentPlayerSelect()) >= 1;

        int coins = Helper.GetCoinReward(numPass, level, difficulty);
        // The cast drops the fraction: 125 coins gain 12 and show as 137.
        if (hasSkin)
            coins += (int)(coins * SkinBonus);
        Cell(CellCoin, coins, TypeGift.Coin);
        listGift[CellDiamond].Node.SetActive(false);
        Cell(CellGas, Helper.GetGasReward(numPass, zone, difficulty), TypeGift.Gas);
        Cell(CellNut, Helper.GetNutReward(numPass, zone, difficulty), TypeGift.Nut);
        int gears = Helper.GetGearReward(numPass, zone, difficulty);
        if (hasSkin)
            gears += (int)(gears * SkinBonus);
        Cell(CellGear, gears, TypeGift.MaterialGear);

        // Until Heroic has a star, diamonds take the place of coins, so the coin cell filled above
        // is hidden again.
        if (modeSelect == TypeMode.Heroeic && totalStarModeHeroic == 0)
        {
            listGift[CellCoin].Node.SetActive(false);
            // With the remote switch on, the amount grows with the zone counted from 0, up to a
            // cap: a base of 10 and a bonus of 5 give 20 in the third zone if maxDiamonds allows
            // it.
            int diamonds = RemoteKeys.RewardDiamondNew.Value
                ? Math.Min(rewards.numberDiamond + zoneSelected * rewards.diamondBonus, rewards.maxDiamonds)
                : ServerConfigManager.Instance.Config.genaralConfig.d1;
            Cell(CellDiamond, diamonds, TypeGift.Diamond);
        }

        if (numPass > 1)
            listGift[CellZoneFragments].Node.SetActive(false);
        else
        {
            // Past the zones that have an aircraft of their own, the first win pays evolution cards.
            var zones = RewardCompleteLevel.ZoneFragments;
            // Bounds the lookup: with 5 zones listed, 0 to 4 take their own fragments and 5 onward
            // takes the card.
            int zoneStars = Helper.CurrentZoneSelected();
            var fragments = zoneStars < zones.Count ? zones[zoneStars] : TypeGift.EVOLUTION_CARD_SHIP;
            Cell(CellZoneFragments, rewards.listNumberFragShipOnMode[difficulty], fragments);
        }

        SetAircraftReward();
        SetLevelFragments(rewards);
    }

    /// <summary>An aircraft that a first win of this level at this difficulty grants.</summary>
    private void SetAircraftReward()
    {
        var cell = listGift[CellAircraft];
        cell.Node.SetActive(false);
        var aircraft = Manager.dataLevelPlayer.listPlayerData;
        for (int id = 0; id < aircraft.Count; id++)
        {
            var data = aircraft[id];
            // A levelUnlock of zero or less means that no level grants the aircraft; otherwise
            // level and difficulty must both match.
            if (data.levelUnlock <= 0 || data.levelUnlock != level || data.modeUnlock != modeSelect)
                continue;
            // Any upgrade level but 0 counts as already owned, and the search goes on to the next
            // aircraft.
            if (SaveData.GetCurrentLevelShipUpgrade(id) != 0)
                continue;
            cell.Node.SetActive(true);
            cell.txtQuantity.Value = ElementGift.Quantity(1);
            // Filled by hand, because Cell takes its picture from the gift sprites and this one
            // comes from the aircraft sprites, by id.
            cell.imgIcon.image = Manager.dataUI.spriteShipEnable[id];
            return;
        }
    }

    private void SetLevelFragments(RewardCompleteLevel rewards)
    {
        var cell = listGift[CellLevelFragments];
        cell.Node.SetActive(false);
        // Receipt is saved per level and difficulty, so the cell can still show on another
        // difficulty of the same level.
        if (SaveData.GetNumberReceiveFragShip(level, (int)modeSelect) >= 1)
            return;
        // A level without fragments gives null here and leaves the cell hidden.
        if (rewards.FragmentsOf(level) is { } gift)
            Cell(CellLevelFragments, rewards.numberFragShip, gift);
    }

    private void Cell(int index, int number, TypeGift gift)
    {
        var cell = listGift[index];
        // Turned on each time, since an earlier call may have hidden the cell.
        cell.Node.SetActive(true);
        cell.SetLayout(number, (int)gift);
    }
}
