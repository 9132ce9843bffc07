using Lumora.Game.Ships.Aircraft.DarkBat;

namespace Lumora.Game.Ships.Passives;

/// <summary>Throws the aircraft's black holes on the launcher's timer; they burn with the passive's damage.</summary>
public sealed class InfoPassiveSkill_BlackHole : BaseInfoPassiveSkill
{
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
        launcher.damage = ship.dameSkillPassive;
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
