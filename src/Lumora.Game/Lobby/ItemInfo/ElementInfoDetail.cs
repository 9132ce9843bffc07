/*
 * Fills one skill row from the game's data tables and, for passive and satellite skills, the
 * player's saved level. Each of the three entry points, for passive, active and satellite skills,
 * sets name, icon and description, so a row used again keeps nothing of the last skill. The
 * passive one goes through SetDes, which can also be called alone to rewrite only the description.
 */
using System.Globalization;
using Lumora.Game.Data.Screens;

namespace Lumora.Game.Lobby.ItemInfo;

/// <summary>One skill of a unit in the information popup: its icon, name and what it does.</summary>
public sealed class ElementInfoDetail : Component
{
    // Light enough to read on the navy plates; the bonus beside it is green.
    private const string ValueColour = "#FFE27AFF";
    private const string BonusColour = "#06C145FF";

    /// <summary>Levels of a satellite's skill per step of its description.</summary>
    private const int SatelliteLevelStep = 2;

    public required Image imgIcon;
    public required Text txtNameSkill;
    public required Text txtDes;

    public void SetInfoPassiveSkill(int idShip, int indexSkill)
    {
        var skill = Manager.dataLevelPlayer.listPlayerData[idShip].listPassiveSkill[indexSkill];
        var info = Manager.GetInfoPassiveSkill(skill);
        int level = SaveData.GetCurrentLevelSkillPassiveShip(idShip, skill);
        txtNameSkill.Key = info.name;
        // The cap is half the Red entry, in whole numbers, and only a level exactly equal to it
        // hides the next gain.
        SetDes(level, skill, level == Manager.dataPlayer.maxLevelPlayer[(int)TypeRare.Red] / 2);
        imgIcon.image = Manager.dataUI.GetIconSkillShip(true, (int)skill);
    }

    /// <summary>The skill's value at its level, with the gain of the next level while there is one.</summary>
    public void SetDes(int curLvl, TypeSkillPassive typePassiveSkill, bool isUpgradeMax)
    {
        var info = Manager.GetInfoPassiveSkill(typePassiveSkill);
        // Levels 0 and 1 both give the start value: with a start of 10 and a bonus of 2, level 3
        // gives 14.
        float value = info.indexStart + info.indexBonus * Math.Max(curLvl - 1, 0);
        string shown = Number(value);
        if (!isUpgradeMax && info.indexBonus != 0)
        {
            // A negative bonus brings its own minus sign, so -0.5 reads "(-0.5)".
            string sign = info.indexBonus > 0 ? "(+" : "(";
            shown =
                Helper.SetColorText(shown, ValueColour)
                + Helper.SetColorText(sign + Number(info.indexBonus) + ")", BonusColour);
        }
        txtDes.Value = Texts.Format(info.des.Key, shown);
    }

    public void SetInfoActiveSkill(int idShip)
    {
        var skill = Manager.dataLevelPlayer.dictSkillActiveData[(TypeAircraft)idShip];
        txtNameSkill.Key = skill.name;
        imgIcon.image = Manager.dataUI.GetIconActiveSkillShip((int)skill.typeSkill);
        // The figures come from the first level's entry, whatever level the player has reached, so
        // the list must not be empty.
        var level = skill.listSkillLevelInfo[0];
        // The order here is the order of the description's placeholders, which is why two cases
        // hold the same pair swapped.
        object[] values = skill.typeSkill switch
        {
            TypeSkillActive.BallLightning => [level.timeLive, level.numBulletPerShoot],
            TypeSkillActive.MultiArrow or TypeSkillActive.SwallowHeaven or TypeSkillActive.HawkEye =>
            [
                level.timeLive,
                level.numBulletPerShoot,
                level.timeShootInterval,
            ],
            TypeSkillActive.BatsRider or TypeSkillActive.StormLightning => [level.numBulletPerShoot, level.timeLive],
            _ => [level.timeLive],
        };
        // The cast unboxes, so a figure that is not a float would throw here.
        txtDes.Value = Texts.Format(skill.desc.Key, [.. values.Select(value => (object?)Number((float)value))]);
    }

    /// <summary>A satellite's skill: its name, and what the next level asks.</summary>
    public void SetInfo(TypeSatellite satellite)
    {
        int kind = (int)satellite;
        int level = SaveData.GetCurrentLevelSkillSatellite(kind);
        txtNameSkill.Key = string.Create(CultureInfo.InvariantCulture, $"tit_name_Skill_passive_Sate_{kind}");
        var pictures = Assets.Load<DataUISatelliteLobbyConfig>();
        imgIcon.image = (level > 0 ? pictures.imgEnableSkillSatellite : pictures.imgDisableSkillSatellite)[kind];
        // Level 0 asks for 2 with the unlock word, and level 3 asks for 8 with the upgrade word.
        txtDes.Value = Texts.Format(
            "tit_condition_upgrade_passiveskill_satellite",
            level * SatelliteLevelStep + SatelliteLevelStep,
            Texts.Get(level > 0 ? "btn_upgrade" : "btn_unlock").ToLower(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// Rounds to at most two decimals and drops trailing zeros, so 1.50 becomes "1.5".
    /// </summary>
    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
