namespace Lumora.Game.Core.Effects;

/// <summary>
/// A beam straight up from its node, the emitter, to a fixed height on the screen, with a picture that runs along
/// it. Its hit box, if any, is kept to the beam's length, so the tag on the box decides what the beam does.
/// </summary>
public sealed class FxBeam : Component
{
    public required Line line;

    /// <summary>The world height that the beam reaches.</summary>
    public float targetHeight = 7;

    /// <summary>World units across; the power mode's is wider.</summary>
    public float wNormal = 0.3f;
    public float wPow = 0.5f;
    public BoxCollider? hitBox;

    /// <summary>Shown only in the power mode: the glow at the muzzle, say.</summary>
    public Node? powLook;

    public bool isPow { get; private set; }

    public void SetPow(bool isPow)
    {
        this.isPow = isPow;
        line.width = isPow ? wPow : wNormal;
        powLook?.SetActive(isPow);
    }

    /// <summary>Draws the beam from where the emitter is now; once a frame while it shows.</summary>
    public void UpdateLaser()
    {
        var muzzle = Node.Position;
        var top = muzzle with { Y = MathF.Max(targetHeight, muzzle.Y) };
        line.SetPoints(muzzle, top);
        if (hitBox is null)
            return;
        float length = top.Y - muzzle.Y;
        hitBox.size = new(line.width, MathF.Max(length, 0.01f));
        hitBox.offset = new(0, length / 2);
    }

    protected override void OnCreate() => SetPow(false);

    protected override void OnEnable() => UpdateLaser();
}
