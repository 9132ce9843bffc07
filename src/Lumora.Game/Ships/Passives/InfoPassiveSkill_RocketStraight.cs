namespace Lumora.Game.Ships.Passives;

/// <summary>
/// Every ten seconds, after a second of charging, three pairs of straight missiles slide out from the aircraft's
/// sides and climb.
/// </summary>
public sealed class InfoPassiveSkill_RocketStraight : BaseInfoPassiveSkill
{
    /// <summary>Seconds of charging before a launch, and between two pairs of it; and the pairs of a launch.</summary>
    [Range(0, 60)]
    public float chargeSeconds = 1;

    [Range(0, 10)]
    public float pairGapSeconds = 0.2f;

    [Range(0, 20)]
    public int pairs = 3;

    public float timeActiveSkillRocketFollow = 10;

    /// <summary>The launch points, left and right in turn; the k-th pair uses points k and k + 1.</summary>
    public List<Node> posShootRocket = [];
    public float speedMoveRocket = 10;

    /// <summary>The charge glow of each skin.</summary>
    public List<Node> fx_RocketStraight = [];

    public float tmpTimeSkillRealing { get; private set; }
    public bool isActivedFxRocket { get; private set; }

    private Node? Charge => ship.idSkin < fx_RocketStraight.Count ? fx_RocketStraight[ship.idSkin] : null;

    private string RocketName => ship.idSkin == 0 ? "RocketStraightPlayer_H370" : "RocketStraightPlayer_H370_Skin";

    protected override void SetupSkill()
    {
        tmpTimeSkillRealing = 0;
        HideCharge();
        if (IsOpen)
            ship.dameSkillPassive = info + ship.Damage;
    }

    public override void ActiveSkill()
    {
        if (ship.currentHp <= 0)
        {
            tmpTimeSkillRealing = 0;
            return;
        }
        if (!IsOpen)
            return;
        tmpTimeSkillRealing += Clock.Delta;
        if (!isActivedFxRocket && tmpTimeSkillRealing >= timeActiveSkillRocketFollow - chargeSeconds)
        {
            isActivedFxRocket = true;
            Charge?.SetActive(true);
        }
        if (tmpTimeSkillRealing < timeActiveSkillRocketFollow)
            return;
        tmpTimeSkillRealing = 0;
        Run(Launch());
    }

    protected override void OnDisable() => HideCharge();

    private IEnumerator<Wait> Launch()
    {
        for (int pair = 0; pair < pairs && ship.currentHp > 0; pair++)
        {
            Fire(pair, -1);
            Fire(pair + 1, 1);
            yield return Wait.Seconds(pairGapSeconds);
        }
        HideCharge();
    }

    private void Fire(int point, int side) =>
        Game
            .poolController.GetPoolRocketStraightPlayer(RocketName, posShootRocket[point].Position)
            .Init(speedMoveRocket, Vector2.UnitY, side);

    private void HideCharge()
    {
        foreach (var glow in fx_RocketStraight)
            glow.SetActive(false);
        isActivedFxRocket = false;
    }
}
