/*
 * Keeps one pool per skill object; callers pass the template with each spawn and hand the object
 * back through the matching destroy method.
 */
using Lumora.Game.Ships.Aircraft.DarkBat;
using Lumora.Game.Ships.Aircraft.Lightning;

namespace Lumora.Game.Gameplay.Pools;

// The objects of the aircraft's skills that come and go by the dozen.
public sealed partial class PoolController
{
    public ObjectPooling<SkillDarkBat> poolSkillDarkBat { get; } = new();
    public ObjectPooling<SkillStormLighting> poolSkillThunder { get; } = new();

    public SkillDarkBat GetPoolSkillDarkBat(Vector2 position, Template template) =>
        poolSkillDarkBat.Spawn(template, position, Node);

    /// <summary>
    /// Returns the bat to the pool that GetPoolSkillDarkBat spawns from, so the caller should drop
    /// its reference afterwards.
    /// </summary>
    public void DestroySkillDarkBat(SkillDarkBat bat) => poolSkillDarkBat.Return(bat);

    public SkillStormLighting SpawnSkillStormThunder(Template template, Vector2 position) =>
        poolSkillThunder.Spawn(template, position, Node);

    public void DestroySkillThuner(SkillStormLighting strike) => poolSkillThunder.Return(strike);
}
