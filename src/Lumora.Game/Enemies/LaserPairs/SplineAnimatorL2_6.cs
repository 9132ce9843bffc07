namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>Carries a flying pod along its pair's path. At the end the pod leaves play and its pair counts it gone.</summary>
public sealed class SplineAnimatorL2_6 : SplineAnimator
{
    public PartEnemyL2_6? partEnemy { get; private set; }
    public bool isMove { get; private set; }

    public override void Init(
        WrapMode type,
        Node? rotation,
        bool isEnemy = true,
        TypeBattleBreak _typeBreak = TypeBattleBreak.None
    )
    {
        base.Init(type, rotation, isEnemy, _typeBreak);
        isMove = true;
    }

    public override void UpdateSpline()
    {
        if (isMove)
            base.UpdateSpline();
    }

    // The pod is not on the list of enemies: its pair takes it out of play.
    public override void CompletePath()
    {
        if (isComplete)
            return;
        isComplete = true;
        isMove = false;
        partEnemy = Node.Get<PartEnemyL2_6>();
        partEnemy?.FinishPath();
    }
}
