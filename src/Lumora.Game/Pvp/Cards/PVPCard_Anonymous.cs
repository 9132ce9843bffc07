namespace Lumora.Game.Pvp.Cards;

/// <summary>The face of an opponent's card while nobody knows who will come.</summary>
public sealed class PVPCard_Anonymous : Component
{
    public required Node container;
    public Image? bg;
    public Image? anonymous;
    public Picture? AnonymousSprite;
    public Picture? QuestionMarkSprite;
}
