namespace Lumora.Game.Ships;

// The deflector: a passive skill that soaks up damage, breaks, and comes back.
public partial class ShipController
{
    /// <summary>
    /// The deflector passive: seconds that its shield takes to come back, and the share of the maximum hit points that
    /// it adds to what the shield holds.
    /// </summary>
    [Range(0, 120)]
    public float deflectorRechargeSeconds = 10;

    [Range(0, 10)]
    public float deflectorHullShare = 0.1f;

    private Node? gDeflector_Shield;
    private float damage_PassiveSkill_Deflector_Shield;
    private float tmpDamage_PassiveSkill_Deflector_Shield;
    private float tmpTimePassiveSkill_Deflector_Shield;

    private bool HasDeflector => damage_PassiveSkill_Deflector_Shield > 0;

    private void SetUpDeflector()
    {
        gDeflector_Shield ??= shipData.AttachEffect("Prefabs/FX/DeflectorShield");
        float value = GetValueBonusPassiveSkill(id, TypeSkillPassive.Deflector_Shield);
        damage_PassiveSkill_Deflector_Shield = value > 0 ? value + maxHp * deflectorHullShare : 0;
        SwitchDeflector(HasDeflector);
    }

    /// <summary>A raised deflector takes the whole of a hit, even of the one that breaks it.</summary>
    private bool TryDeflect(float atk)
    {
        if (!parameterShip.isDeflector_Shield)
            return false;
        tmpDamage_PassiveSkill_Deflector_Shield -= atk;
        if (tmpDamage_PassiveSkill_Deflector_Shield <= 0)
            SwitchDeflector(false);
        return true;
    }

    private void RechargeDeflector()
    {
        if (!HasDeflector || parameterShip.isDeflector_Shield)
            return;
        tmpTimePassiveSkill_Deflector_Shield += Clock.Delta;
        if (tmpTimePassiveSkill_Deflector_Shield >= deflectorRechargeSeconds)
            SwitchDeflector(true);
    }

    private void SwitchDeflector(bool isUp)
    {
        tmpTimePassiveSkill_Deflector_Shield = 0;
        tmpDamage_PassiveSkill_Deflector_Shield = isUp ? damage_PassiveSkill_Deflector_Shield : 0;
        parameterShip.isDeflector_Shield = isUp;
        gDeflector_Shield?.SetActive(isUp);
    }
}
