namespace Lumora.Game.Bullets.Player;

/// <summary>A fan whose bullets leave from fixed muzzles, chosen by their count: the middle, then outwards.</summary>
public sealed class WaveShipPH90_1 : ShipFanShot
{
    /// <summary>Five muzzles from left to right, or as many as the most bullets when there are more.</summary>
    public List<Node> listPosShot = [];

    private static readonly int[][] muzzlesByCount =
    [
        [],
        [2],
        [1, 3],
        [1, 2, 3],
        [0, 1, 3, 4],
        [0, 1, 2, 3, 4],
    ];

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(listPosShot.Count >= 5, "listPosShot needs five muzzles", nameof(listPosShot));
    }

    protected override PyxBullet? FireBullet(int index)
    {
        int muzzle = m_bulletNum < muzzlesByCount.Length ? muzzlesByCount[m_bulletNum][index] : index;
        return Launch(
            PyxUtil.FanAngle(index, m_bulletNum, m_centerAngle, m_betweenAngle),
            listPosShot[muzzle].Position
        );
    }
}
