namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>The pair whose pods take turns to sink, so that the beam rocks as it comes down the screen.</summary>
public class EnemyL2_3 : EnemyL2_1
{
    /// <summary>Pod 0 has the turn.</summary>
    public bool isMoveEnemyLeft { get; protected set; }

    /// <summary>Seconds of the current turn.</summary>
    public float timeTurn { get; private set; }

    public override void SetupEnemy()
    {
        isMoveEnemyLeft = true;
        var config = Manager.enemyConfig;
        KeepPodsOnScreen(config.offsetX);
        var at = Node.Position;
        listPartEnemy[0].Node.Position = at - new Vector2(config.offsetX, 0);
        listPartEnemy[1].Node.Position = at + new Vector2(config.offsetX, 0);
        countEnemy = listPartEnemy.Count;
        foreach (var pod in listPartEnemy)
            ((ILaserPod)pod).InitPartEnemy(this);
        ShowLine(true);
        ShieldPod(Dice.Range(0, 2) != 0 ? 1 : 0);
    }

    public override void Move(Vector2 dir)
    {
        MoveShieldToPod();
        var pod = listPartEnemy[isMoveEnemyLeft ? 0 : 1];
        if (pod.Node.ActiveSelf)
            pod.UpdateEnemy(Vector2.Zero);
        timeTurn += Clock.Delta;
        if (timeTurn <= Manager.enemyConfig.timePartEnemyMove)
            return;
        timeTurn = 0;
        isMoveEnemyLeft = !isMoveEnemyLeft;
    }

    public override void CheckDieAllEnemy()
    {
        if (countEnemy - 1 <= 1 && partEnemyShield is not null)
            partEnemyShield.isMoveStraight = false;
        base.CheckDieAllEnemy();
    }

    // The body stands where it came in; only its pods come down.
    public override void CheckEnemyOutScreen() { }
}
