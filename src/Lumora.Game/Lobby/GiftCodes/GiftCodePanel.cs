using System.Text.Json;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Server;
using Lumora.Game.Online.Session;
using Lumora.Protocol;

namespace Lumora.Game.Lobby.GiftCodes;

/// <summary>
/// Takes a gift code to the game server, which answers with its gifts once per account; the gift panel then shows and
/// grants them. An empty, unknown, used or expired code, or no answer, is said in a dialog and the popup stays.
/// </summary>
public sealed class GiftCodePanel : UIPopup
{
    public const string Endpoint = TarvekConfig.GIFTCODE_URL;

    public required TextField gifcodeInput;

    /// <summary>Where codes are given out; shown only when the community page is set.</summary>
    public Node? btnLikeFB;

    private bool isSending;

    // A popup made for its first opening is shown without the enable hook.
    protected override void OnStart() => Clear();

    protected override void OnEnableCanvas()
    {
        base.OnEnableCanvas();
        Clear();
    }

    private void Clear()
    {
        gifcodeInput.Value = "";
        btnLikeFB?.SetActive(Links.IsWebAddress(Data.Remote.RemoteKeys.LinkCommunity.Value, out _));
    }

    public void OnClickSend()
    {
        if (isSending)
            return;
        string code = gifcodeInput.Value;
        if (string.IsNullOrEmpty(code))
        {
            DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Error, TypeContentPopup.GiftCode_Empty, sortOder: 99);
            return;
        }
        var web = App.Current.FindService<IServerWeb>();
        if (
            web?.Resolve(Endpoint) is not { } address
            || !TarvekIO.IsLogined
            || TarvekIO.AccountSecret is not { } secret
        )
        {
            NetworkError();
            return;
        }

        isSending = true;
        WaitingCanvas.Instance.Show(((TextKey)"waiting").Text, null, UIMainMenuController.TimeOutLoading);
        var body = new GiftCodeRequest
        {
            gift_code = code,
            player_id = User.idPlayer,
            package_name = TarvekConfig.package_name,
            version = TarvekConfig.versionCode,
        };
        var headers = new Dictionary<string, string>
        {
            ["X-Tarvek-Id"] = Context.profile?.TarvekId ?? "",
            ["X-Tarvek-Secret"] = secret,
        };
        web.Post(address, ProtocolJson.Write(body), headers, OnAnswer);
    }

    private void OnAnswer(int status, string? text)
    {
        isSending = false;
        WaitingCanvas.Instance.Hide();
        if (status == 0)
            NetworkError();
        else if (status != 200)
            Timers.After(0, NetworkError);
        else
            HandleReply(ProtocolJson.Read<ResultData>(text));
    }

    private void HandleReply(ResultData? reply)
    {
        switch (reply?.errorCode)
        {
            case 1:
                if (GiftItemData.ReadList(reply.data) is not { } gifts)
                    return;
                var hub = UIMainMenuController.Instance;
                hub.ClosePanelGiftCode();
                hub.OpenPanelGift(gifts, "", "");
                break;
            case 0:
                ShowError(TypeContentPopup.GiftCode_NotFound);
                break;
            case 2:
                ShowError(TypeContentPopup.GiftCode_existing);
                break;
            case 4:
                ShowError(TypeContentPopup.Giftcode_Expired);
                break;
        }
    }

    public void Close() => UIMainMenuController.Instance.ClosePanelGiftCode();

    /// <summary>Opens the community page, where codes are given out.</summary>
    public void OnClickLikeFB() => Links.Open(Data.Remote.RemoteKeys.LinkCommunity.Value);

    private static void ShowError(TypeContentPopup content) =>
        DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Error, content, sortOder: 99);

    private static void NetworkError() =>
        DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.Network, sortOder: 99);
}
