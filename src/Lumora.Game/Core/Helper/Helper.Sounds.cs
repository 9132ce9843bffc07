/*
 * Gives the rest of the game a constant for each music, effect and special sound, so that a
 * misspelt name fails to compile instead of failing when the sound is due. The values are the
 * clips' own names, so their spelling, spaces and case follow the clip list and not the constants:
 * a value changes only together with its entry there.
 */
namespace Lumora.Game.Core;

// Clip names. The content check finds them by their prefix and wants a file for each in SoundManager.yaml.
public static partial class Helper
{
    public const string Music_MainMenu1 = "main menu 1";
    public const string Music_MainMenu2 = "main menu 2";
    public const string Music_GamePlay_Start1 = "Start Game BG 1";
    public const string Music_GamePlay_Start2 = "Star Game BG 2";
    public const string Music_GamePlay_Loop2 = "Game BG 2 Loop";
    public const string Music_ChooseLevelMap = "Scene ChooseMap";
    /// <summary>
    /// Differs from FxSound_Warning by case alone, so these two names must be compared with case.
    /// </summary>
    public const string Music_Warning = "warning";
    public const string Music_Win = "win";
    public const string Music_Lose = "lose";

    /// <summary>
    /// A third prefix, apart from music and effects; LoadingManager.LoadLevelAsync calls
    /// StopSpecialSound before it changes the scene.
    /// </summary>
    public const string SpecialSound_Repare_Station = "station";

    /// <summary>
    /// AddListenerWithSound plays this before it runs the button's action, so a button with a null
    /// action still sounds.
    /// </summary>
    public const string FxSound_Button = "button-click 1";
    public const string FxSound_GetCoin = "get-coin";
    public const string FxSound_GetItem = "getitem";
    public const string FxSound_Equip = "equip";
    public const string FxSound_Upgrade = "Upgrade";
    public const string FxSound_Shoot = "shoot";
    public const string FxSound_Shoot1 = "shoot1";
    public const string FxSound_Exploision = "boom";
    public const string FxSound_ExploisionBattleShip = "soundBattleExplosion";
    public const string FxSound_ExploisionBoss = "soundBossExplosion";
    public const string FxSound_ChangeTap1 = "trandision_mixdown_1";
    public const string FxSound_ChangeTap2 = "trandision_mixdown_2";
    public const string FxSound_Sound_Stat = "Sound_Stat";
    public const string FxSound_Rocket_Player = "Laser-Ricochet-Player";
    public const string FxSound_Rocket_Enemy = "Laser-Ricochet-Enemy";
    public const string FxSound_Healing = "Healing";
    public const string FxSound_Level_Plus = "Level Plus";
    public const string FxSound_Magnet = "Magnet";
    public const string FxSound_PowerUp = "PowerUp";
    public const string FxSound_Shield = "Shield";
    public const string FxSound_Cool = "Cool";
    public const string FxSound_Excellent = "Excellent";
    public const string FxSound_Great = "Great";
    public const string FxSound_Incredible = "Incredible";
    public const string FxSound_Perfect = "Perfect";
    public const string FxSound_Victory = "Victory";
    public const string FxSound_Warning = "Warning";
    public const string FxSound_spin = "spinning";
    public const string FxSound_reward_spin = "collect_giaithuong";
}
