namespace Lumora.Game.Ships.Skills;

/// <summary>
/// The PH90's flying blades, which its passive sends circling the aircraft now and then. Their hit boxes carry the
/// passive's tag, so an enemy that they cut takes the passive's damage.
/// </summary>
public sealed class SkillPassivePH90 : Component
{
    /// <summary>What a cut deals, for the record; enemies read the aircraft's.</summary>
    public float dame { get; set; }

    public void ActiveSkill(bool isActive) => Node.SetActive(isActive);
}
