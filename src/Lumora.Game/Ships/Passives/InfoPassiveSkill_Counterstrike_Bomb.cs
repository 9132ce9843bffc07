namespace Lumora.Game.Ships.Passives;

/// <summary>Strikes back with the row of bombs that rises across the screen.</summary>
public sealed class InfoPassiveSkill_Counterstrike_Bomb : InfoPassiveSkill_Counterstrike_Delay
{
    // A value of 0 with the skill open triggers on the first hull hit.
    protected override bool IsArmed => IsOpen;

    protected override void SetupSkill()
    {
        base.SetupSkill();
        timeDelay = 3;
    }

    protected override void Strike() => Game.skillBomb.InstanceBomb();
}
