using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Hangar.Previews;

/// <summary>
/// The Linnet's lobby model: its straight lines chosen by the level's count and, once the spread passive is open,
/// every other volley the spread.
/// </summary>
public sealed class LinnetAircraftLobby : SkinnedShipLobby
{
    private const int WaveCentre = 0;
    private const int WaveInner = 1;
    private const int WaveOuter = 2;
    private const int WaveSpecial = 3;

    /// <summary>The spread passive's value, which widens the spread.</summary>
    public float aoeBonus { get; private set; }

    /// <summary>The next volley is the spread.</summary>
    public bool isSpecial { get; private set; }

    private int levelRangeUp;

    protected override TypeAircraft Aircraft => TypeAircraft.LinnetAircraft;

    public override void InitInfor()
    {
        base.InitInfor();
        SetAoe(1);
        isSpecial = false;
    }

    public override void SetAoe(int bulletNum)
    {
        base.SetAoe(bulletNum);
        levelRangeUp = SaveData.GetCurrentLevelSkillPassiveShip(id, TypeSkillPassive.RangeUp);
        if (levelRangeUp > 0)
            aoeBonus = Helper.PassiveValue(id, TypeSkillPassive.RangeUp);
        if (Wave(WaveSpecial) is not { } spread)
            return;
        spread.m_bulletNum = bulletNum;
        if (spread is ShipFanShot fan)
            fan.m_betweenAngle = aoeBonus / 5;
    }

    public override void Shoot()
    {
        if (!IsShotDue())
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Shoot);
        if (isSpecial)
        {
            Fire(WaveSpecial);
            isSpecial = false;
            return;
        }
        switch (bulletNum)
        {
            case 1:
                Fire(WaveCentre);
                break;
            case 2:
                Fire(WaveInner);
                break;
            case 3:
                Fire(WaveCentre, WaveInner);
                break;
            case 4:
                Fire(WaveInner, WaveOuter);
                break;
            default:
                Fire(WaveCentre, WaveInner, WaveOuter);
                break;
        }
        isSpecial = levelRangeUp > 0;
    }
}
