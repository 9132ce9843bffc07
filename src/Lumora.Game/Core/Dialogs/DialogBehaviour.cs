namespace Lumora.Game.Core.Dialogs;

/// <summary>The general message box: a title, a message and one or two buttons.</summary>
[Singleton("CanvasPopupGeneral")]
public sealed class DialogBehaviour : SingletonUIPopup<DialogBehaviour>
{
    public required Text txtTitle;
    public required Text mess;
    public required Button btnClose;
    public required Button btnConfirm;
    public required Image imgClose;
    public required Image imgConfirm;
    public required Text txtClose;
    public required Text txtConfirm;

    /// <summary>Label colours for the light buttons, on which white cannot be read.</summary>
    public Dictionary<TypeButtonPopup, Color> labelColors = [];

    public TypeTitlePopup typeTitlePopup { get; private set; }

    /// <summary>Decides which events the closing raises.</summary>
    public TypeContentPopup typeContentPopup { get; private set; }

    private DialogQueue Queue => field ??= new(this);

    /// <summary>Shows a message of the text collection, after any that are showing or waiting.</summary>
    public void ShowDialog(
        TypeTitlePopup typePopup,
        TypeContentPopup typeContent,
        TypeButtonPopup typeButton = TypeButtonPopup.Blue,
        int sortOder = DialogQueue.DefaultOrder
    )
    {
        if (Queue.Defer(() => ShowDialog(typePopup, typeContent)))
            return;
        canvas?.order = sortOder;
        OpenNotice(typePopup, typeContent, MessageOf(typeContent), ClosePanel, typeButton);
    }

    /// <summary>Shows a given message, after any that are showing or waiting.</summary>
    public void ShowDialog(TypeTitlePopup typePopup, string content, TypeButtonPopup typeButton = TypeButtonPopup.Blue)
    {
        if (!Queue.Defer(() => ShowDialog(typePopup, content)))
            OpenNotice(typePopup, TypeContentPopup.None, content, ClosePanel, typeButton);
    }

    /// <summary>Shows a message at once. Its button and the back key run the action, then close it.</summary>
    public void ShowDialog(
        TypeTitlePopup typePopup,
        TypeContentPopup typeContent,
        Action closeAction,
        TypeButtonPopup typeButton
    ) => OpenNotice(typePopup, typeContent, MessageOf(typeContent), closeAction + ClosePanel, typeButton);

    /// <inheritdoc cref="ShowDialog(TypeTitlePopup, TypeContentPopup, Action, TypeButtonPopup)"/>
    public void ShowDialog(TypeTitlePopup typePopup, string content, Action closeAction, TypeButtonPopup typeButton) =>
        OpenNotice(typePopup, TypeContentPopup.None, content, closeAction + ClosePanel, typeButton);

    /// <summary>Asks a question at once. The back key closes it without choosing.</summary>
    public void ShowDialog(
        TypeTitlePopup typePopup,
        TypeContentPopup typeContent,
        Action? closeAction,
        Action? confirmAction,
        string txtButtonLeft,
        string txtButtonRight,
        TypeButtonPopup typeButtonLeft,
        TypeButtonPopup typeButtonRight
    )
    {
        Open(typePopup, typeContent, MessageOf(typeContent), ClosePanel);
        SetButton(btnClose, imgClose, txtClose, txtButtonLeft, typeButtonLeft, ClosePanel + closeAction);
        SetButton(btnConfirm, imgConfirm, txtConfirm, txtButtonRight, typeButtonRight, ClosePanel + confirmAction);
    }

    public void ShowDialogExit()
    {
        Open(TypeTitlePopup.Warning, TypeContentPopup.Exit, MessageOf(TypeContentPopup.Exit), ClosePanel);
        SetButton(btnClose, imgClose, txtClose, Texts.Get("btn_no"), TypeButtonPopup.Blue, ClosePanel);
        SetButton(btnConfirm, imgConfirm, txtConfirm, Texts.Get("btn_yes"), TypeButtonPopup.Red, Quit);
    }

    public void ClosePanel() => Queue.Close(typeContentPopup);

    private static string MessageOf(TypeContentPopup typeContent) =>
        Manager.txtCollection.dictContentPopup[typeContent].Text;

    // Quitting pauses the application first, which saves the time online today.
    private static void Quit() => App.Current.Quit();

    private void OpenNotice(
        TypeTitlePopup title,
        TypeContentPopup kind,
        string message,
        Action close,
        TypeButtonPopup look
    )
    {
        Open(title, kind, message, close);
        SetButton(btnClose, imgClose, txtClose, Texts.Get("btn_ok"), look, close);
        btnConfirm.Node.SetActive(false);
    }

    private void Open(TypeTitlePopup title, TypeContentPopup kind, string message, Action onBack)
    {
        (typeTitlePopup, typeContentPopup) = (title, kind);
        Manager.m_objectCloseStack.Push(onBack);
        ShowPopup();
        txtTitle.Key = Manager.txtCollection.dictTitlePopup[title];
        mess.Value = message;
    }

    private void SetButton(Button button, Image face, Text label, string text, TypeButtonPopup look, Action onClick)
    {
        button.Node.SetActive(true);
        button.onClick.Clear();
        button.onClick.Add(onClick);
        face.image = Manager.txtCollection.dictButtomPopup[look];
        label.Value = text;
        label.color = labelColors.GetValueOrDefault(look, Color.White);
    }
}
