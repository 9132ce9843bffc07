using Lumora.Game.Bullets.Player;

namespace Lumora.Game.Ships.Aircraft.DarkBat;

/// <summary>
/// A bat of the Dark Bat's skill. It sets out from one of eight places around the screen, flies straight across it
/// and bursts on everything it meets without stopping; its collider's tag deals the skill's damage.
/// </summary>
public sealed class SkillDarkBat : ShipBullet
{
    /// <summary>Units by which a start point may be moved along the edge it sits on.</summary>
    [Range(0, 12.8)]
    public float shiftAcross = 2;

    [Range(0, 12.8)]
    public float shiftAlong = 1;

    private const float Slant = 0.8660254f;

    /// <summary>Degrees by which the flight turns from its edge's straight line.</summary>
    public float angleFly = 60;

    /// <summary>Units a second; the template's, fast enough to cross the screen within its life.</summary>
    public float moveSpeed = 1;

    /// <summary>The picture, turned to face the flight.</summary>
    public required Node transAnimation;

    /// <summary>Seconds until it goes back to its pool.</summary>
    public float timeDestroy = 1.5f;

    public Vector2 directionFly { get; private set; } = Vector2.Down;
    public float time { get; private set; }
    public Vector2 pos { get; private set; }

    /// <summary>Sets it on its way from the place where the pool put it.</summary>
    public void Init(PosInstanceBat typePos)
    {
        pos = Node.Position;
        (angleFly, directionFly) = FlightOf(typePos);
        pos += Shift(typePos);
        Node.Position = pos;
        transAnimation.Angle = MathF.Atan2(directionFly.Y, directionFly.X) * 57.29578f - 90;
        time = 0;
    }

    /// <summary>A frame's flight along its direction.</summary>
    public void Move()
    {
        if (directionFly.IsNegligible)
            return;
        Node.Position += directionFly.Normalized * (moveSpeed * Clock.Delta);
    }

    /// <summary>The burst of a bat hit where its body is.</summary>
    public override void ShowExploision() => HitEffect.Show(posExploision, TypeEffectExploision.Effect_Exp_Bat);

    protected override void OnFrame()
    {
        Move();
        time += Clock.Delta;
        if (time > timeDestroy)
            GameController.Instance.poolController.DestroySkillDarkBat(this);
    }

    // It flies on through what it hits.
    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag == Tags.DestroyArena || Node.Position.IsNegligible)
            return;
        posExploision = (transformBullet ?? Node).Position;
        ShowExploision();
    }

    /// <summary>The turn and the unit direction from each place: straight in across the middle, slanted from the corners.</summary>
    private static (float angle, Vector2 direction) FlightOf(PosInstanceBat place) =>
        place switch
        {
            PosInstanceBat.posTop => (0, Vector2.Down),
            PosInstanceBat.posLeftTop => (300, new(Slant, -0.5f)),
            PosInstanceBat.posCenterLeft => (0, Vector2.Right),
            PosInstanceBat.posBottomL => (60, new(Slant, 0.5f)),
            PosInstanceBat.posBottom => (0, Vector2.Up),
            PosInstanceBat.posBottomRight => (300, new(-Slant, 0.5f)),
            PosInstanceBat.posCenterRight => (0, Vector2.Left),
            _ => (60, new(-Slant, -0.5f)),
        };

    // A draw of 0 keeps the point, 1 moves it back and 2 forward; the middle of each side stays where it is.
    private Vector2 Shift(PosInstanceBat place)
    {
        if (place is PosInstanceBat.posCenterLeft or PosInstanceBat.posCenterRight)
            return Vector2.Zero;
        float sign = Dice.Range(0, 3) switch
        {
            1 => -1,
            2 => 1,
            _ => 0,
        };
        return place is PosInstanceBat.posTop or PosInstanceBat.posBottom
            ? new(sign * shiftAcross, 0)
            : new(0, sign * shiftAlong);
    }
}
