using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Cards;

/// <summary>
/// A seat's picture on a card, row or panel: its built-in avatar when it has no link, else the picture of its link
/// once that has come. A later fill wins over an answer still on its way.
/// </summary>
public sealed class AvatarSlot
{
    private int request;

    public void Show(Image avatar, PlayerInfo info)
    {
        int mine = ++request;
        int index = info.avatar;
        if (string.IsNullOrEmpty(info.avatarUrl))
        {
            avatar.image = SpriteLoader.AvatarAt(index);
            return;
        }
        SpriteLoader.GetSprite(
            info.avatarUrl,
            picture =>
            {
                if (mine == request && avatar.IsAlive)
                    avatar.image = picture;
            },
            () =>
            {
                if (mine == request && avatar.IsAlive)
                    avatar.image = SpriteLoader.AvatarAt(index);
            }
        );
    }
}
