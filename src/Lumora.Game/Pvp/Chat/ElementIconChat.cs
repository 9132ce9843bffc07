namespace Lumora.Game.Pvp.Chat;

/// <summary>One emoticon of the chat's palette: it posts its code, then folds the palette away.</summary>
public sealed class ElementIconChat : Component
{
    public IconChat typeIconChat;

    public required Button button;

    /// <summary>The chat that it posts through, given when the chat starts.</summary>
    public ChatController? chatController { get; set; }

    protected override void OnCreate() => button.onClick.Add(OnClickBtnSendIconChat);

    public void OnClickBtnSendIconChat()
    {
        if (chatController is not { } chat)
            return;
        chat.SendChatMessage(Helper.listIconChat[(int)typeIconChat], TypeChat.SendMessage);
        chat.OnClickIconChat();
    }
}
