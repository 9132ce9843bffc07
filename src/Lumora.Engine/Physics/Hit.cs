namespace Lumora.Engine.Physics;

/// <summary>Where a cast met a collider, and how far it had come. A cast that starts inside one hits it at distance 0.</summary>
public readonly record struct Hit(Collider Collider, Vector2 Point, float Distance);
