using System.Globalization;

namespace Lumora.Game.Hangar.Skills;

/// <summary>The prices, caps and descriptions that the skill rows and popups share.</summary>
internal static class SkillRules
{
    public const string MedalText = "<color='#FF9900'>{0}</color>/{1}";

    // Light enough to read on the navy plates; the bonus beside it is green.
    private const string ValueColour = "#FFE27AFF";
    private const string BonusColour = "#06C145FF";

    /// <summary>A passive skill's top level: half the cap of a Red aircraft.</summary>
    public static int PassiveCap => Manager.dataPlayer.maxLevelPlayer[(int)TypeRare.Red] / 2;

    /// <summary>The aircraft level that the next step of a skill at <paramref name="skillLevel"/> asks for.</summary>
    public static int LevelNeeded(int skillLevel) => 2 * skillLevel + 2;

    public static InfoSkillActive Active(int idShip) =>
        Manager.dataLevelPlayer.dictSkillActiveData[(TypeAircraft)idShip];

    public static TypeSkillPassive Passive(int idShip, int position) =>
        Manager.dataLevelPlayer.listPlayerData[idShip].listPassiveSkill[position];

    /// <summary>Shows the description of an active skill at a saved level, its values by the skill's kind.</summary>
    public static void ShowActiveDescription(Text text, InfoSkillActive skill, int level)
    {
        var row = skill.listSkillLevelInfo[Math.Min(level, skill.listSkillLevelInfo.Count - 1)];
        object[] values = skill.typeSkill switch
        {
            TypeSkillActive.BallLightning => [row.timeLive, row.numBulletPerShoot],
            TypeSkillActive.MultiArrow or TypeSkillActive.SwallowHeaven or TypeSkillActive.HawkEye =>
            [
                row.timeLive,
                row.numBulletPerShoot,
                row.timeShootInterval,
            ],
            TypeSkillActive.BatsRider or TypeSkillActive.StormLightning => [row.numBulletPerShoot, row.timeLive],
            _ => [row.timeLive],
        };
        text.Show(skill.desc, values);
    }

    /// <summary>Shows a passive skill's value at a level, with the next level's gain below the cap.</summary>
    public static void ShowPassiveDescription(Text text, int level, TypeSkillPassive type, bool isMax)
    {
        var info = Manager.GetInfoPassiveSkill(type);
        float value = info.indexStart + info.indexBonus * Math.Max(level - 1, 0);
        string shown = Number(value);
        if (!isMax && info.indexBonus != 0)
        {
            string opening = info.indexBonus > 0 ? "(+" : "(";
            shown =
                Helper.SetColorText(shown, ValueColour)
                + Helper.SetColorText(opening + Number(info.indexBonus) + ")", BonusColour);
        }
        text.Show(info.des, shown);
    }

    public static string Medals(int held, int price) =>
        string.Format(CultureInfo.InvariantCulture, MedalText, held, price);

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
