using Lumora.Game.Hangar.Panels;

namespace Lumora.Game.Hangar.Satellites;

/// <summary>A satellite's cell.</summary>
public sealed class ElementSatellite : ElementCompanion
{
    protected override CompanionKind Kind => CompanionKind.Satellite;
}

/// <summary>The cell of a satellite won by cards.</summary>
public sealed class ElementSatellitePvP : ElementCompanion
{
    protected override CompanionKind Kind => CompanionKind.Satellite;
}
