namespace Lumora.Game.Enemies.Traps;

/// <summary>
/// A lightning rod on the ground that can be shot down. It carries a storm ring (<see cref="ThunderArea"/>) that
/// charges and strikes inside itself for as long as the rod stands; it fires nothing of its own.
/// </summary>
public class EnemyThunderTrap : EnemyMoveStraight
{
    /// <summary>The second hit collider.</summary>
    public Collider? box;
    public Node? objBreak;

    /// <summary>The storm ring, shown while the rod lives.</summary>
    public Node? goTrapArea;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        // It stands on the ground, which scrolls at the map's pace whatever the wave's speed.
        moveSpeed = Game.mapController.moveSpeed;
        BattleShip.SetEnabled(box, true);
        BattleShip.SetEnabled(col, true);
        objBreak?.SetActive(false);
        goTrapArea?.SetActive(true);
    }

    public override void Die()
    {
        goTrapArea?.SetActive(false);
        objBreak?.SetActive(true);
        BattleShip.SetEnabled(box, false);
        BattleShip.SetEnabled(col, false);
        ShowBar(false);
        PayForKill();
        Game.RemoveEnemy(this, true);
    }

    public override void FXExploision()
    {
        ShakeCamera();
        Explode(TypeEffectExploision.EffectE_xploision_Enemy_Water3);
    }
}
