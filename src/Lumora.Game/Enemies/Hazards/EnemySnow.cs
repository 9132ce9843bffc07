namespace Lumora.Game.Enemies.Hazards;

/// <summary>
/// A snowball that drifts down the screen at an angle, spinning, and bursts into smaller ones: a big one into normal
/// ones, a normal one into small ones. The pieces fly a fan about its course, briefly faster, and never split again.
/// </summary>
public sealed class EnemySnow : EnemyMoveStraight
{
    /// <summary>Degrees from straight down: 0 for the straight kinds, 300 for the left ones and 60 for the right ones.</summary>
    public float angleFly = 60;

    /// <summary>The chance in percent that it splits as it dies.</summary>
    public float percentSpawnSnowChild = 100;

    /// <summary>How many pieces it splits into.</summary>
    public int numSnowChild;

    /// <summary>Degrees between two pieces.</summary>
    public float angleFlySnowChild = 30;

    /// <summary>A fresh piece's speed factor, and for how many seconds it lasts.</summary>
    public float upSpeed = 1.2f;
    public float durationUpSpeed = 0.25f;

    /// <summary>Degrees a frame that the picture turns.</summary>
    public float rotationSpeed;

    private Action? restoreSpeed;

    public Vector2 directionFly { get; private set; } = new(0, -1);

    /// <summary>The template's count of pieces, which every life starts from again.</summary>
    public int rememberNumSnowChild { get; private set; }
    public float rememberSpeed { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        rememberNumSnowChild = numSnowChild;
    }

    /// <summary>
    /// A new life. It takes its count of pieces from the template, not from its last life: a piece that drifted off the
    /// screen went back to the pool with none, and would otherwise never split again.
    /// </summary>
    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        numSnowChild = rememberNumSnowChild;
        rememberSpeed = moveSpeed;
        directionFly = Helper.GetDirectionFromAngle(new(0, -1), angleFly, Node.Position);
    }

    public override void Move(Vector2 dir)
    {
        base.Move(dir);
        RotateSnow();
        Node.Position += directionFly * (moveSpeed * Clock.Delta);
    }

    /// <summary>
    /// It never turns back, so one that has drifted well off a side is taken away like one below the screen, and holds
    /// back no victory.
    /// </summary>
    public override void CheckEnemyOutScreen()
    {
        var at = Node.Position;
        if (at.X < PlayArea.Left - RemovalDepth || at.X > PlayArea.Right + RemovalDepth)
            Game.RemoveEnemy(this, true);
        else
            base.CheckEnemyOutScreen();
    }

    public override void Die()
    {
        if (isDie)
            return;
        SpawnSnowChild();
        base.Die();
        numSnowChild = rememberNumSnowChild;
    }

    /// <summary>Turns the picture by its spin; a frame's worth, whatever the frame's length.</summary>
    public void RotateSnow()
    {
        if (rotationEnemy is not null)
            rotationEnemy.Angle += rotationSpeed;
    }

    public void SetDirectionFly(float angle, Vector2 vectorP, Vector2 posStart) =>
        directionFly = Helper.GetDirectionFromAngle(vectorP, angle, posStart);

    /// <summary>Briefly faster, as a piece bursts out.</summary>
    public void UpSpeedMove()
    {
        moveSpeed = rememberSpeed * upSpeed;
        Helper.StartActionNotUseCorutines(restoreSpeed ??= ReUpSpeedMove, durationUpSpeed);
    }

    public void ReUpSpeedMove() => moveSpeed = rememberSpeed;

    public void SpawnSnowChild()
    {
        if (IsSnowSmall() || percentSpawnSnowChild < Dice.Range(0, 100))
            return;
        var kind = GetTypeSnowChild(angleFly, typeEnemy);
        int median = numSnowChild / 2;
        for (int index = 0; index < numSnowChild; index++)
        {
            var child = (EnemySnow)Game.poolController.SpawnEnemy(kind, Node.Position);
            child.InitInfor(infoWave);
            child.isSpawnByEnemy = true;
            child.numSnowChild = 0;
            Game.listEnemy.Add(child);
            if (numSnowChild % 2 == 1)
                SetDirectionFlyForSnowChild_NumChildIsOdd(index, median, child);
            else
                SetDirectionFlyForSnowChild_NumChildIsNotOdd(index, median, child);
            child.UpSpeedMove();
        }
    }

    /// <summary>The kind of its pieces: one size smaller, on the same course.</summary>
    public static TypeEnemy GetTypeSnowChild(float angle, TypeEnemy type) =>
        (angle, SizeOf(type)) switch
        {
            (0, 1) => TypeEnemy.EnemySnow_Normal_Straight,
            (0, 2) => TypeEnemy.EnemySnow_Small_Straight,
            (300, 1) => TypeEnemy.EnemySnow_Normal_Left,
            (300, 2) => TypeEnemy.EnemySnow_Small_Left,
            (60, 1) => TypeEnemy.EnemySnow_Normal_Right,
            _ => TypeEnemy.EnemySnow_Small_Right,
        };

    public void SetDirectionFlyForSnowChild_NumChildIsOdd(int index, int median, EnemySnow child)
    {
        if (index == median)
            child.directionFly = directionFly;
        else if (index < median)
            child.SetDirectionFly(angleFlySnowChild * (median - index), directionFly, Node.Position);
        else
            child.SetDirectionFly(360 - angleFlySnowChild * (index - median), directionFly, Node.Position);
    }

    public void SetDirectionFlyForSnowChild_NumChildIsNotOdd(int index, int median, EnemySnow child)
    {
        if (index < median)
            child.SetDirectionFly(angleFlySnowChild * (median - index), directionFly, Node.Position);
        else
            child.SetDirectionFly(360 - angleFlySnowChild * (index - median + 1), directionFly, Node.Position);
    }

    public bool IsSnowSmall() => typeEnemy is TypeEnemy.EnemySnow_Small_Left or TypeEnemy.EnemySnow_Small_Right;

    // 1 big, 2 normal, 0 small.
    private static int SizeOf(TypeEnemy type) =>
        type switch
        {
            TypeEnemy.EnemySnow_Big_Straight or TypeEnemy.EnemySnow_Big_Left or TypeEnemy.EnemySnow_Big_Right => 1,
            TypeEnemy.EnemySnow_Normal_Straight
            or TypeEnemy.EnemySnow_Normal_Left
            or TypeEnemy.EnemySnow_Normal_Right => 2,
            _ => 0,
        };
}
