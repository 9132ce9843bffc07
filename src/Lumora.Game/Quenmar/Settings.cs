namespace Lumora.Game.Quenmar;

/// <summary>How the pointer steers: the aircraft flies to it, or copies its movement.</summary>
public enum TypeControl
{
    TOUCH = 1,
    SWIPE = 2,
}

/// <summary>The side of the screen that the skill button is on.</summary>
public enum PositionSkill
{
    LEFT = 1,
    RIGHT = 2,
}
