namespace Lumora.Game.Lobby.GiftBox;

public static class GiftBoxOnManager
{
    extension(GameManager manager)
    {
        /// <summary>The floating gift box's clock, on the manager's object.</summary>
        public GiftBoxController giftBox => manager.Part<GiftBoxController>();
    }
}
