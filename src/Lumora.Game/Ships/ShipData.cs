namespace Lumora.Game.Ships;

/// <summary>What a designer places on an aircraft: its anchors, collider and effects.</summary>
public sealed partial class ShipData : Component
{
    /// <summary>The flag that holds a shield or an aura open.</summary>
    public const string IdleFlag = "Isidle";

    /// <summary>Units across of a move below which the aircraft does not bank.</summary>
    [Range(0, 7.2)]
    public float bankingOffset = 0.4f;

    private static TopUIPanel Hud => GameController.Instance.uiController.topUIPanel;

    /// <summary>The body: what enemies aim at and effects hang from.</summary>
    public required Node transformShip;
    public required Collider boxCollider;
    public required Node transPosAELeft;
    public required Node transPosAERight;
    public required Node transPosStatellite;
    public required Node shieldRivive;

    /// <summary>The glow whose colour tells the aircraft's level.</summary>
    public required Particles colorUpgade;

    /// <summary>Shown during a power-up.</summary>
    public Node? objWing;

    /// <summary>Marks the satellite's orbit.</summary>
    public Node? trajectorySatellite;

    /// <summary>The pilot's word bubble, shown when a station is repaired; it hides itself.</summary>
    public Node? gConversation;

    /// <summary>The gun of the skin in use.</summary>
    public BaseBulletController? bulletController { get; set; }

    /// <summary>The model of the skin in use.</summary>
    [Content]
    public AnimationShipController animationShipController { get; set; } = null!;

    /// <summary>Banks into a move that leads far enough sideways.</summary>
    public void SetAnimation(Vector2 currentPos, Vector2 target)
    {
        float offsetX = target.X - currentPos.X;
        if (MathF.Abs(offsetX) < bankingOffset)
            animationShipController.Attack();
        else if (offsetX > 0)
            animationShipController.SkewRight();
        else
            animationShipController.SkewLeft();
    }

    public void SetAnimationStartShoot() => animationShipController.EndStart();

    public void SetColorUpgrade(bool isActive, int level)
    {
        if (isActive)
            colorUpgade.color = Helper.ToColor(Manager.GetColorUpgrade(level));
        else
            colorUpgade.Node.SetActive(false);
    }

    /// <summary>Creates an effect on the body.</summary>
    public Node AttachEffect(string template) => Assets.Template(template).Instantiate(transformShip);
}
