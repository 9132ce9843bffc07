using Lumora.Game.Lobby.PreStart;

namespace Lumora.Game.Lobby.Endless;

/// <summary>One gift of an endless box: its picture and how many, credited on claim.</summary>
public sealed class InfoRewardEndless : Component
{
    public required Image icon;
    public required Text txtCount;

    public TypeGift type { get; private set; }

    public int count { get; private set; }

    public void SetInfo(int count, TypeGift type)
    {
        this.count = count;
        this.type = type;
        txtCount.Value = ElementGift.Quantity(count);
        icon.image = Manager.objectPooler.listSpriteGift[(int)type];
    }

    public void ClaimReward() => Helper.SaveGift(type, count, Helper.SourceEndlessReward);
}
