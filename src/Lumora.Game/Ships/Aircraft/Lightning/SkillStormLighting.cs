namespace Lumora.Game.Ships.Aircraft.Lightning;

/// <summary>One strike of the NT07's storm. Its collider deals the skill's damage; its clip's end sends it back.</summary>
public sealed class SkillStormLighting : Component
{
    /// <summary>Called by the end of its clip.</summary>
    public void Destroy() => GameController.Instance.poolController.DestroySkillThuner(this);
}
