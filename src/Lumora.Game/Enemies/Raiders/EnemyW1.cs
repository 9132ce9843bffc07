namespace Lumora.Game.Enemies.Raiders;

/// <summary>A straight mover whose body swings from side to side as it comes down, and bursts in three places.</summary>
public sealed class EnemyW1 : EnemyMoveStraight
{
    /// <summary>Radians a second of the swing, and its reach in units either side.</summary>
    [Range(0, 100)]
    public float speedLefp = 2;

    [Range(0, 7.2)]
    public float AmplitudeLefp = 0.5f;

    /// <summary>The swinging part.</summary>
    public Node? body;

    /// <summary>Where the side explosions go.</summary>
    public Node? child_Left;
    public Node? child_Right;

    public float timer { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        if (body is not null)
        {
            body.SetActive(true);
            body.LocalPosition = Vector2.Zero;
        }
        timer = 0;
    }

    public override void Move(Vector2 dir)
    {
        base.Move(dir);
        timer += Clock.Delta;
        if (body is not null)
            body.LocalPosition = body.LocalPosition with { X = AmplitudeLefp * MathF.Sin(timer * speedLefp) };
    }

    public override void FXExploision()
    {
        var pool = Game.poolController;
        if (child_Left is not null)
            pool.SpawnFXExloision(child_Left.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
        if (body is not null)
            pool.SpawnFXExloision(body.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky4);
        if (child_Right is not null)
            pool.SpawnFXExloision(child_Right.Position, TypeEffectExploision.EffectE_xploision_Enemy_Sky2);
    }

    public override void Die()
    {
        body?.SetActive(false);
        base.Die();
    }
}
