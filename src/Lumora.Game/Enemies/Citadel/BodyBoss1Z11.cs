namespace Lumora.Game.Enemies.Citadel;

/// <summary>
/// A jointed arm of the citadel that stands beyond one side of the screen and swings about its pivot, so that its
/// length sweeps down across the play area, turning a little faster each frame. Its pivot never comes on screen, so
/// only its arm, through the <see cref="BodyContactDamage"/> of each visible segment, hurts the aircraft; it cannot be
/// shot down. With <see cref="isAutoDie"/> it is taken away after <see cref="autoRotateRounds"/> turns, and without it
/// it never leaves, so every template of it sets it.
/// </summary>
public sealed class BodyBoss1Z11 : EnemyMoveStraight, IValidated
{
    /// <summary>How far beyond the middle of the screen the pivot stands, in world units.</summary>
    public const float SideX = 8;

    /// <summary>The angle in degrees at which it starts on the right; the left starts at its negative.</summary>
    public const float StartAngle = 240;

    /// <summary>Leave after <see cref="autoRotateRounds"/> turns.</summary>
    public bool isAutoDie = true;

    /// <summary>Whole turns before it leaves.</summary>
    [Range(0, 100)]
    public float autoRotateRounds = 1;

    /// <summary>The segments that hurt on touch, given the arm's attack at each set-up.</summary>
    public List<BodyContactDamage> listPartDamage = [];

    public Vector2 posStart { get; private set; }

    /// <summary>It stands on the right, turning the positive way.</summary>
    public bool isRight { get; private set; }

    /// <summary>The angle that the arm turns towards, in degrees, counted on without wrapping.</summary>
    public float rotationZ { get; private set; }

    public void Validate(ContentCheck check)
    {
        check.Require(
            isAutoDie,
            "an arm that does not leave after its turns holds its level open for ever",
            nameof(isAutoDie)
        );
        check.Require(listPartDamage.Count > 0, "the arm needs segments that hurt on touch", nameof(listPartDamage));
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        isRight = Dice.Range(0, 2) == 0;
        rotationZ = isRight ? StartAngle : -StartAngle;
        Node.LocalScale = new(isRight ? 1 : -1, 1);
        posStart = new(isRight ? SideX : -SideX, Dice.Range(PlayArea.Bottom, PlayArea.Top));
        Node.Angle = rotationZ;
        Node.Position = posStart;
        foreach (var part in listPartDamage)
            part.Init(atk);
    }

    /// <summary>
    /// Turns the target by <see cref="BaseEnemy.moveSpeed"/> degrees a frame, so that the swing follows the frame rate,
    /// and eases the arm towards it.
    /// </summary>
    public override void Move(Vector2 dir)
    {
        rotationZ += isRight ? moveSpeed : -moveSpeed;
        Node.Angle = Maths.LerpAngle(Node.Angle, rotationZ, moveSpeed * Clock.Delta);
        if (!isAutoDie)
            return;
        float end = StartAngle + 360 * autoRotateRounds;
        if (isRight ? rotationZ >= end : rotationZ <= -end)
            Game.RemoveEnemy(this, true);
    }

    /// <summary>The common rule, unless the arm has just been taken away by its turns.</summary>
    public override void CheckEnemyOutScreen()
    {
        if (Node.ActiveSelf)
            base.CheckEnemyOutScreen();
    }
}
