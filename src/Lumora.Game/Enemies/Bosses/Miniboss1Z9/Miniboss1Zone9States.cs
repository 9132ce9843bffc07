namespace Lumora.Game.Enemies.Bosses.Miniboss1Z9;

/// <summary>The state ids of the zone-9 mine crawler's two machines, as its template numbers them.</summary>
public static class Miniboss1Zone9States
{
    // The body's machine.
    public const int Entry = 0;
    public const int GunOut = 1;
    public const int GunIn = 2;
    public const int GunHead = 3;
    public const int RotateHead = 4;

    // The side guns' machine.
    public const int GunSmallStart = 0;
    public const int GunOutScreen = 1;
    public const int GunSnack = 2;
    public const int GunBuild = 3;
}
