namespace Lumora.Game.Data.Enemies;

/// <summary>Tuning that several enemies share. The file gives the units.</summary>
public sealed class EnemyConfig : Asset, IValidated
{
    /// <summary>The squared distance from a beam's line within which it hurts.</summary>
    public float distanceDamLazeL;
    public float radiusCollisionEnemyL;
    public float timeDamPersecond;
    public float offsetX;
    public float offsetY;

    /// <summary>The attack of dashers and laser pairs, as a fraction of the aircraft's full hit points.</summary>
    public float ratioDamEnemyL;
    public float timeIdleEnemyL;
    public float timeDelayMoveEnemyL;
    public float speedMoveToPlayer;
    public float speedRotateFollowPlayer;
    public float timePartEnemyMove;
    public float timeFollowRocketTank;
    public float dmgSupportPlayer;
    public float dmgPerseconSupportPlayer;
    public float distanceSuiSuicidalBombAI;
    public float numberRocketInvisibleAI;

    public void Validate(ContentCheck check)
    {
        check.Fraction(ratioDamEnemyL);
        check.Positive(timeDamPersecond);
        check.Positive(speedMoveToPlayer);
    }
}
