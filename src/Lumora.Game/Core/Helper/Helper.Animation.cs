/*
 * Keeps in one place the parameter names that code passes to animations, split into flags and
 * triggers. Each value must match the name in the animation files, and the compiler cannot notice
 * a mismatch, so change both together.
 */
namespace Lumora.Game.Core;

// The names that code and animation files share.
public static partial class Helper
{
    // Flags.
    public const string ANI_ATTACK = "isAttack";
    public const string ANI_SKEW_LEFT = "isSkewLeft";
    public const string ANI_SKEW_RIGHT = "isSkewRight";
    public const string ANI_START = "isStart";
    public const string shaking = "isShaking";
    /// <summary>
    /// Differs from spawnEnemy below only in its first letter, yet holds another parameter's name;
    /// mixing them up still compiles.
    /// </summary>
    public const string SpawnEnemy = "isSpawnEnemy";
    public const string Shoot = "isShoot";

    // Triggers and the parameters of single guns.
    public const string gun = "gun";
    public const string gunRotate = "gunRotate";
    public const string spawnEnemy = "spawnEnemy";
    public const string moveUp = "moveUp";
    public const string stop = "stop";
    public const string gunSmall = "gunSmall";
    public const string rocketLGun = "rocketLGun";
    /// <summary>
    /// A separate parameter from ANI_START, whose value is "isStart".
    /// </summary>
    public const string start = "start";
    public const string rocketRGun = "rocketRGun";
    public const string gunLaze = "gunLaze";
    public const string gunLazeMid = "gunLazeMid";
    public const string rotateGunL = "rotateGunL";
    public const string rotateGunR = "rotateGunR";
    public const string bigGun = "bigGun";
    public const string gunLeftRight = "gunLeftRight";
    public const string gunTop = "gunTop";
}
