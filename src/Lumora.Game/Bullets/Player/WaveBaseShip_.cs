namespace Lumora.Game.Bullets.Player;

/// <summary>A wave that fires nothing: it holds a gun's place where a skin has one wave fewer.</summary>
public sealed class WaveBaseShip_ : PyxBaseShot
{
    public override void Shot() { }

    /// <summary>It is meant to fire nothing, and so needs no bullets.</summary>
    public override void Validate(ContentCheck check) { }
}
