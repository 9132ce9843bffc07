namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bomb that rises along its direction until it is above the screen, waits there, and then falls straight down
/// through the screen until a contact or the space below the screen ends it.
/// </summary>
public sealed class BulletRainBoom : BulletNotPyx
{
    public enum TypeMove
    {
        MoveUp,
        MoveDown,
        Stay,
    }

    /// <summary>World units below the screen's bottom edge at which a falling bomb ends.</summary>
    [Range(0, 50)]
    public float depthBelowScreen = 4;

    public TypeMove typeMove { get; private set; }
    public Vector2 directionMoveUp { get; private set; }

    /// <summary>World units a second up and down.</summary>
    public float speedMoveUp { get; private set; }
    public float speedMoveDown { get; private set; }

    /// <summary>Where it waits: only the height counts.</summary>
    public Vector2 posStay { get; private set; }

    /// <summary>Seconds of waiting above the screen.</summary>
    public float timeStay { get; private set; }

    /// <summary>Seconds it has waited so far.</summary>
    public float timerStay { get; private set; }

    /// <param name="damage">Percent of the aircraft's maximum hit points.</param>
    public void Init(
        float damage,
        TypeMove typeMove,
        Vector2 directionMoveUp,
        float speedMoveUp,
        float speedMoveDown,
        Vector2 posStay,
        float timeStay
    )
    {
        atk = PlayerSide.PercentOfHull(damage);
        (this.typeMove, this.directionMoveUp, this.speedMoveUp, this.speedMoveDown) = (
            typeMove,
            directionMoveUp,
            speedMoveUp,
            speedMoveDown
        );
        (this.posStay, this.timeStay, timerStay) = (posStay, timeStay, 0);
    }

    /// <summary>Ends the wait: the bomb falls from now on.</summary>
    public void ChangeMoveDown() => typeMove = TypeMove.MoveDown;

    protected override void OnFrame()
    {
        switch (typeMove)
        {
            case TypeMove.MoveUp:
                Node.Position += directionMoveUp * (speedMoveUp * Clock.Delta);
                if (Node.Position.Y >= posStay.Y)
                    typeMove = TypeMove.Stay;
                break;
            case TypeMove.Stay:
                timerStay += Clock.Delta;
                if (timerStay >= timeStay)
                    ChangeMoveDown();
                break;
            case TypeMove.MoveDown:
                Node.Position += new Vector2(0, -speedMoveDown * Clock.Delta);
                break;
        }
        if (Node.Position.Y < PlayArea.Bottom - depthBelowScreen)
            Retire();
    }

    // The border of the play area lets it rise out and fall back in.
    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag == Tags.DestroyArena)
            return;
        PlayerSide.TryHit(other, atk);
        posExploision = Node.Position;
        if (!posExploision.IsNegligible)
            GameController
                .Find()
                ?.poolController.SpawnFXExloision(posExploision, TypeEffectExploision.Effect_Exploision_Bullet);
        Retire();
    }
}
