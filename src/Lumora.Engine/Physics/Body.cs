namespace Lumora.Engine.Physics;

/// <summary>
/// Makes its node hear the contacts of the colliders below it, up to the next body, and moves it at every physics step.
/// It comes to rest when it is switched off, so a pooled object starts afresh.
/// </summary>
public sealed class Body : Component
{
    private long ticket;

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin { get; set; }

    internal void Move()
    {
        if (Velocity != Vector2.Zero)
            Node.Position += Velocity * Clock.PhysicsDelta;
        if (Spin != 0)
            Node.Angle += Spin * Clock.PhysicsDelta;
    }

    protected override void OnEnable() => ticket = App.Current.Contacts.Bodies.Add(this);

    protected override void OnDisable()
    {
        App.Current.Contacts.Bodies.Remove(ref ticket);
        (Velocity, Spin) = (Vector2.Zero, 0);
    }
}
