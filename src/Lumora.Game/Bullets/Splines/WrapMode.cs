namespace Lumora.Game.Bullets.Splines;

/// <summary>What a mover does at the end of its path.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
