namespace Lumora.Game.Enemies.Bosses.B2;

/// <summary>
/// The armoured frigate of the bay. It comes down to a depth of three to five units below the top of the screen,
/// stops there for good and only then opens its gun mounts, which must all fall before its core can be hit. It
/// leaves a burning wreck that falls away down the screen.
/// </summary>
public sealed class MiniBossB2 : BossShip
{
    /// <summary>The least and the most depth below the top of the screen at which it stops, in units.</summary>
    [Range(0, 12.8)]
    public float leastDepth = 3;

    [Range(0, 12.8)]
    public float mostDepth = 5;

    /// <summary>Only its height counts: where the frigate stops.</summary>
    public Vector2 posTarget { get; private set; }

    /// <summary>How far below the top of the screen it stops, drawn afresh for each life.</summary>
    public float offsetY { get; private set; } = 3.5f;

    /// <summary>It has reached its depth, and its mounts fire.</summary>
    public bool isStart { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        offsetY = Dice.Range(leastDepth, mostDepth);
        posTarget = new(0, PlayArea.Top - offsetY);
        ActiveColliderGun(false);
        isStart = false;
    }

    public void ActiveColliderGun(bool isActive) => ActiveBoxGun(isActive);

    public override void Move(Vector2 dir)
    {
        if (Node.Position.Y >= posTarget.Y)
        {
            Node.Position += Vector2.Down * (moveSpeed * Clock.Delta);
            return;
        }
        if (isStart)
            return;
        isStart = true;
        EndEntry();
    }

    public override void Shoot()
    {
        if (isStart)
            base.Shoot();
    }

    public override void Die()
    {
        var at = Node.Position;
        base.Die();
        var wreck = Game.poolController.SpawnBattleBreak(TypeBattleBreak.Battle_MiniBoss, at, Node.Angle);
        wreck.InitDrift();
        Game.AddBattleBreakMove(wreck);
        ClearHostileShots();
    }

    public override void PlaySoundDestroy() => SoundManager.Instance.PlayFxSound(Helper.FxSound_ExploisionBattleShip);
}
