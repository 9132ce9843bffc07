namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>A pod of the pair whose pods take turns to sink. It leaves once well below the screen.</summary>
public class PartEnemyL2_3 : PartEnemyL2_1
{
    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isMoveStraight = true;
    }

    public override void Move(Vector2 dir)
    {
        if (!isMoveStraight || enemyController is null)
            return;
        Node.Position += Vector2.Down * (enemyController.moveSpeed * Clock.Delta);
        if (Node.Position.Y >= PlayArea.Bottom - RemovalDepth)
            return;
        bool wasActive = Node.ActiveSelf;
        Node.SetActive(false);
        if (wasActive)
            enemyController.CheckMoveOutScreen();
    }
}
