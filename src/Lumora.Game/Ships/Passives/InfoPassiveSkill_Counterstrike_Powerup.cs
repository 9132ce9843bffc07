namespace Lumora.Game.Ships.Passives;

/// <summary>Strikes back with the power-up item's effect.</summary>
public sealed class InfoPassiveSkill_Counterstrike_Powerup : InfoPassiveSkill_Counterstrike_Delay
{
    // Its cover is shorter than the other kinds'.
    public InfoPassiveSkill_Counterstrike_Powerup() => timeDelay = 3;

    // A value of 0 with the skill open triggers on the first hull hit.
    protected override bool IsArmed => IsOpen;

    protected override void Strike() => Game.itemController.ActivePowItem(ship);
}
