namespace Lumora.Game.Core.Dialogs;

/// <summary>What both message boxes do: wait their turn, and announce their closing.</summary>
internal sealed class DialogQueue(UICanvas dialog)
{
    public const int DefaultOrder = 99;

    private readonly Queue<Action> queuePopup = [];

    /// <summary>Keeps a request for later if the dialog is in use, and says whether it did.</summary>
    public bool Defer(Action request)
    {
        if (dialog.isShow)
            queuePopup.Enqueue(request);
        return dialog.isShow;
    }

    public void Close(TypeContentPopup shown)
    {
        if (Manager.m_objectCloseStack.Count > 0)
            Manager.PopStack();
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        dialog.Show(false);
        Announce(shown);
        if (queuePopup.TryDequeue(out var next))
            next();
        dialog.canvas?.order = DefaultOrder;
    }

    private static void Announce(TypeContentPopup closed)
    {
        var events = EventManager.Instance;
        switch (closed)
        {
            case TypeContentPopup.PuchaseSuccess:
                events.Raise(new EventClosePanelNotEnough());
                events.Raise(new EventPurchaseDiamondSuccess(true));
                break;
            case TypeContentPopup.ThankRate:
                events.Raise(new EventCloseRateGame());
                break;
            case TypeContentPopup.Network:
                events.Raise(new EventCloseNoEnternet());
                break;
        }
    }
}
