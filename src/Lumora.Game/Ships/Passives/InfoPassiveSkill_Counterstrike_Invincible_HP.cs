namespace Lumora.Game.Ships.Passives;

/// <summary>Strikes back by healing a fifth of the hull over three seconds.</summary>
public sealed class InfoPassiveSkill_Counterstrike_Invincible_HP : InfoPassiveSkill_Counterstrike_Delay
{
    /// <summary>The share of the maximum hit points that a strike heals over its seconds.</summary>
    [Range(0, 10)]
    public float hullShare = 0.2f;

    // Sixty frame times add up to a hair under a second, which would lose the last tick of the window.
    private const float FrameSlack = 0.001f;

    public Node? fxRecovery;

    public float hpBonus { get; private set; }
    public float tmpTime { get; private set; }
    public float tmpTimeActive { get; private set; }

    protected override bool IsArmed => !isActivePassiveSkill_Counterstrike && IsOpen;

    protected override void SetupSkill()
    {
        base.SetupSkill();
        hpBonus = ship.maxHp * hullShare / strikeSeconds;
        (tmpTime, tmpTimeActive) = (0, 0);
        fxRecovery?.SetActive(false);
    }

    protected override void Strike()
    {
        isActivePassiveSkill_Counterstrike = true;
        (tmpTime, tmpTimeActive) = (0, 0);
        fxRecovery?.SetActive(true);
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        if (!IsOpen)
            return;
        tmpTimeActive += Clock.Delta;
        if (!isActivePassiveSkill_Counterstrike)
            return;
        tmpTime += Clock.Delta;
        if (tmpTime >= 1 - FrameSlack)
        {
            tmpTime = 0;
            if (ship.currentHp > 0)
            {
                ship.currentHp = MathF.Min(ship.maxHp, ship.currentHp + hpBonus);
                ship.UpdateUIHp();
            }
        }
        if (tmpTimeActive <= strikeSeconds + FrameSlack)
            return;
        isActivePassiveSkill_Counterstrike = false;
        fxRecovery?.SetActive(false);
    }
}
