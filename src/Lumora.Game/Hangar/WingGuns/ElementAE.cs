using Lumora.Game.Hangar.Panels;

namespace Lumora.Game.Hangar.WingGuns;

/// <summary>A wing gun's cell. The gun on the other wing stays in sight there, but takes no click.</summary>
public sealed class ElementAE : ElementCompanion
{
    protected override CompanionKind Kind => CompanionKind.WingGun;
}

/// <summary>The cell of a wing gun won by cards.</summary>
public sealed class ElementAEPVP : ElementCompanion
{
    protected override CompanionKind Kind => CompanionKind.WingGun;
}
