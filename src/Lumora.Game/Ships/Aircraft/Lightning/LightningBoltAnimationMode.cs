namespace Lumora.Game.Ships.Aircraft.Lightning;

/// <summary>How a bolt's picture steps through the tiles of its sheet, one step for each new shape.</summary>
public enum LightningBoltAnimationMode
{
    None = 0,
    Random = 1,
    Loop = 2,
    PingPong = 3,
}
