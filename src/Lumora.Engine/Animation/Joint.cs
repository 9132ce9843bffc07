namespace Lumora.Engine.Animation;

/// <summary>A limb that code can take away from the animation, move as it likes, and hand back.</summary>
public sealed class Joint : Component
{
    private Vector2 position;
    private float angle;
    private Vector2 scale;

    public bool IsTakenOver { get; private set; }

    /// <summary>Set to false to leave the angle to the animation even while the joint is taken over.</summary>
    public bool TakesAngle { get; set; } = true;

    /// <summary>Stops clips from moving, turning and scaling this node. Its children go on being animated.</summary>
    public void TakeOver()
    {
        if (IsTakenOver)
            return;
        IsTakenOver = true;
        (position, angle, scale) = (Node.LocalPosition, Node.LocalAngle, Node.LocalScale);
    }

    /// <summary>Puts the node back where it was taken from and lets clips drive it again.</summary>
    public void HandBack()
    {
        if (!IsTakenOver)
            return;
        IsTakenOver = false;
        (Node.LocalPosition, Node.LocalAngle, Node.LocalScale) = (position, angle, scale);
    }
}
