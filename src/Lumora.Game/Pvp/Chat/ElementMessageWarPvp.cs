namespace Lumora.Game.Pvp.Chat;

/// <summary>An entry that shows only who posted (name, colours, avatar, badge); its button does nothing.</summary>
public sealed class ElementMessageWarPvp : ElementMessage
{
    public override void SetInfo(string sender, MessageInfo messageInfo, int indexIconChat) =>
        SetCommon(sender, messageInfo);

    public override void OnClickBtnWarPvp() { }
}
