/*
 * Names the tag strings as constants, so a misspelt name fails to compile. Each value repeats its
 * constant's name, but nothing links the two: renaming a constant leaves its string alone, and a
 * changed string must match the data file.
 */
namespace Lumora.Game.Core;

/// <summary>The tags of content/data/Layers.yaml, which says what each means.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerSupport = "PlayerSupport";
    public const string Item = "Item";
    public const string DestroyArena = "DestroyArena";
    public const string Boss = "Boss";
    public const string EnemyBullet = "EnemyBullet";
    public const string PlayerBullet = "PlayerBullet";
    public const string BulletSkillShip = "BulletSkillShip";
    public const string SkillPassivePlayer = "SkillPassivePlayer";
    public const string AELeftBullet = "AELeftBullet";
    public const string AERightBullet = "AERightBullet";
    public const string SEBullet = "SEBullet";
    public const string Bomb = "Bomb";
    /// <summary>
    /// Has no underscore before DPS, unlike the three tags that follow.
    /// </summary>
    public const string PlayerBulletDPS = "PlayerBulletDPS";
    public const string SkillPassive_DPS = "SkillPassive_DPS";
    public const string SkillSE_DPS = "SkillSE_DPS";
    public const string SkillSatellite_DPS = "SkillSatellite_DPS";
}
