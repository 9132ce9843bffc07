using System.Globalization;

namespace Lumora.Game.Hangar.Satellites;

/// <summary>
/// What one satellite skill does at its level and what the next level adds, with its charge time. The kinds differ
/// only in how they write the strength: a count of hits for the shield, a share for the healing, a plain figure else.
/// </summary>
public sealed class ElementDesSkillSatellite : Component
{
    public required Text txtIndexCurrent;
    public required Text txtIndexBonus;
    public required Text txtCountDown;
    public Text? txtDescription;
    public TypeSkillSatellite type;

    /// <summary>The text that writes a strength, with the value as its argument.</summary>
    public TextKey format = "lb_skill_value";

    /// <summary>Whole strengths only: the shield's hits, the beams' and rings' damage; the healing keeps its fraction.</summary>
    public bool isTruncated = true;

    public int curLvl { get; private set; }

    /// <summary>At the cap the next level adds nothing.</summary>
    public void SetInfo(bool isUpgradeMax)
    {
        var row = Manager.satelliteData.listDataSatellite[(int)type];
        curLvl = Math.Max(SaveData.GetCurrentLevelSkillSatellite((int)type), 1);
        txtCountDown.Show("lb_skill_countdown", row.timeCountdown);
        float current = At(row.atkSkill, curLvl - 1);
        float bonus = isUpgradeMax ? 0 : At(row.atkSkill, curLvl) - current;
        txtIndexCurrent.Show(format, Number(current));
        txtIndexBonus.Show(format, Number(isTruncated ? MathF.Truncate(bonus) : bonus));
    }

    private static float At(float[] values, int index) =>
        values.Length == 0 ? 0 : values[Math.Clamp(index, 0, values.Length - 1)];

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
