using Lumora.Game.Ships.Aircraft.DarkBat;

namespace Lumora.Game.Ships.Passives;

/// <summary>Throws the aircraft's black holes every ten seconds; they burn with the passive's damage.</summary>
public sealed class InfoPassiveSkill_BlackHole : BaseInfoPassiveSkill
{
    private const float Seconds = 10;

    /// <summary>The launcher of each skin.</summary>
    public List<SkillBlackHole> listSkill = [];

    public SkillBlackHole? skillBlackHole { get; private set; }

    protected override void SetupSkill()
    {
        skillBlackHole = listSkill.Count > 0 ? listSkill[Math.Min(ship.idSkin, listSkill.Count - 1)] : null;
        if (skillBlackHole is not { } launcher)
            return;
        launcher.Node.SetActive(true);
        launcher.Init();
        if (!IsOpen)
            return;
        ship.dameSkillPassive = info + ship.Damage;
        (launcher.damage, launcher.timeActiveSkill, launcher.timeDurationSkill) = (
            ship.dameSkillPassive,
            Seconds,
            Seconds
        );
    }

    public override void ActiveSkill()
    {
        if (IsOpen)
            skillBlackHole?.UseSkill();
    }

    /// <summary>As the aircraft goes down.</summary>
    public void HideSkill()
    {
        if (IsOpen)
            skillBlackHole?.Die();
    }
}
