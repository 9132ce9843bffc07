namespace Lumora.Game.Ships.Passives;

/// <summary>After each wait, heals the value in percent of the hull over a few seconds, a tick a second.</summary>
public sealed class InfoPassiveSkill_Healing : BaseInfoPassiveSkill
{
    /// <summary>Seconds between two ticks of a heal.</summary>
    [Range(0, 10, AboveMin = true)]
    public float tickSeconds = 1;

    // Sixty frame times add up to a hair under a second, which would lose the last tick of a heal.
    private const float FrameSlack = 0.001f;

    /// <summary>The glow shown while it heals.</summary>
    public Node? fxRecovery;

    /// <summary>Seconds that a heal lasts.</summary>
    public float timeBonus = 5;

    /// <summary>Seconds between two heals.</summary>
    public float timeActiveSkill = 10;

    /// <summary>Hit points a tick.</summary>
    public float ratioHealing { get; private set; }
    public bool isActivePassiveSkillHealing { get; private set; }
    public float tmpTimeActiveHealing { get; private set; }
    public float tmpTimeBonus { get; private set; }

    protected override void SetupSkill()
    {
        ratioHealing = ship.maxHp * info / (timeBonus * 100);
        (tmpTimeActiveHealing, tmpTimeBonus, isActivePassiveSkillHealing) = (0, 0, false);
        fxRecovery?.SetActive(false);
    }

    public override void ActiveSkill()
    {
        if (!IsOpen)
            return;
        tmpTimeActiveHealing += Clock.Delta;
        if (isActivePassiveSkillHealing)
        {
            tmpTimeBonus += Clock.Delta;
            if (tmpTimeBonus >= tickSeconds - FrameSlack)
            {
                tmpTimeBonus = 0;
                Heal();
            }
            if (tmpTimeActiveHealing > timeBonus + FrameSlack)
                Switch(false);
        }
        else if (tmpTimeActiveHealing > timeActiveSkill)
            Switch(true);
    }

    private void Heal()
    {
        if (ship.currentHp <= 0)
            return;
        ship.currentHp = MathF.Min(ship.maxHp, ship.currentHp + ratioHealing);
        ship.UpdateUIHp();
    }

    private void Switch(bool isHealing)
    {
        (isActivePassiveSkillHealing, tmpTimeActiveHealing, tmpTimeBonus) = (isHealing, 0, 0);
        fxRecovery?.SetActive(isHealing);
    }
}
