namespace Lumora.Game.Enemies.Supplies;

/// <summary>
/// A crate of equipment that scrolls by with the ground and lets its wave's drops fall as it is shot open. It is
/// there to be hit only in the campaign; broken, it leaves its remains to scroll away.
/// </summary>
public class BoxDevicesController : EnemyMoveStraight
{
    public Node? objBreak;
    public Collider? box;
    public Sprite? sprite;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        objBreak?.SetActive(false);
        bool isHittable = User.currentGameModeSelect == GameMode.Campain;
        if (sprite is not null)
            sprite.Enabled = isHittable;
        // A crate broken in an earlier life had its colliders switched off: reused, it must be hittable again.
        col?.Node.SetActive(true);
        BattleShip.SetEnabled(box, isHittable);
        BattleShip.SetEnabled(col, isHittable);
    }

    public override void Die()
    {
        objBreak?.SetActive(true);
        BattleShip.SetEnabled(box, false);
        col?.Node.SetActive(false);
        ShowBar(false);
        PayForKill();
    }
}
