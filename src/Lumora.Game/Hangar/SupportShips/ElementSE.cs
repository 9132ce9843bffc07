using Lumora.Game.Hangar.Panels;

namespace Lumora.Game.Hangar.SupportShips;

/// <summary>A support ship's cell.</summary>
public sealed class ElementSE : ElementCompanion
{
    protected override CompanionKind Kind => CompanionKind.SupportShip;
}

/// <summary>The cell of a support ship won by cards.</summary>
public sealed class ElementSEPVP : ElementCompanion
{
    protected override CompanionKind Kind => CompanionKind.SupportShip;
}
