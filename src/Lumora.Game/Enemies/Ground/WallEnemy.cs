namespace Lumora.Game.Enemies.Ground;

/// <summary>
/// A fence post whose wall piece slides into the screen and back out every <see cref="T"/> seconds; the middle one
/// never slides. Like every fence it cannot be damaged, and it leaves only below the screen.
/// </summary>
public class WallEnemy : ElectricFrence
{
    /// <summary>Local x of the wall piece when it stands in view, and when it has slid out beyond the edge.</summary>
    public const float InView = 1.1f;
    public const float OutOfView = 2;

    /// <summary>Seconds of rest between two slides.</summary>
    [Range(0, 100)]
    public float T = 5;

    /// <summary>Seconds that one slide takes.</summary>
    [Range(0, 100)]
    public float timeOscillate = 4;

    /// <summary>The wall piece that slides.</summary>
    public required Node animation;

    /// <summary>The rest clock, seconds.</summary>
    public float timer { get; private set; }

    public bool isOscillating { get; private set; }

    /// <summary>The sign of the next slide's target: +1 or −1, and 0 for a vertical wall.</summary>
    public int isLeft { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        switch (type)
        {
            case TypeElectricFrence.Horizontal_Right:
                PlaceAtScreenShare(1);
                animation.LocalPosition = animation.LocalPosition with { X = -InView };
                isLeft = 1;
                break;
            case TypeElectricFrence.Horizontal_Middle:
                PlaceAtScreenShare(0.5f);
                break;
            case TypeElectricFrence.Horizontal_Left:
                PlaceAtScreenShare(0);
                animation.LocalPosition = animation.LocalPosition with { X = InView };
                isLeft = -1;
                break;
        }
        RideGround();
        isOscillating = false;
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        Move(dir);
        Shoot();
        CheckEnemyOutScreen();
    }

    public override void Shoot()
    {
        if (type == TypeElectricFrence.Horizontal_Middle || isOscillating)
            return;
        timer += Clock.Delta;
        if (timer < T)
            return;

        animation.TweenLocalMoveX(isLeft * SlideMagnitude(), timeOscillate).OnComplete(() => isOscillating = false);
        timer = 0;
        isOscillating = true;
        isLeft = -isLeft;
    }

    // The left piece slides out on the way to −1 and in on the way to +1; the others the other way round.
    private float SlideMagnitude() =>
        (type == TypeElectricFrence.Horizontal_Left ? isLeft < 0 : isLeft > 0) ? OutOfView : InView;
}
