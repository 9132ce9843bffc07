namespace Lumora.Game.Core.Dialogs;

/// <summary>The message box in which an officer explains what is locked and what has opened.</summary>
public sealed class DialogAttentionController : UICanvas, IValidated
{
    private static readonly PerRun<DialogAttentionController?> _instance = new();

    public required Text mess;

    /// <summary>The speakers: general notices, boss mode, PvP, War.</summary>
    public required List<Node> listObjNPC;

    /// <summary>The scene's dialog, for callers that know it has one. The others use <see cref="Find"/>.</summary>
    public static DialogAttentionController Instance => Find()!;

    public TypeTitlePopup typeTitlePopup { get; private set; }
    public TypeContentPopup typeContentPopup { get; private set; }

    private DialogQueue Queue => field ??= new(this);

    public static DialogAttentionController? Find() =>
        _instance.Value = _instance.Value.IfAlive ?? Stage.Find<DialogAttentionController>();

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
        Open(typePopup, typeContent, Manager.txtCollection.dictContentPopup[typeContent].Text);
    }

    /// <summary>Shows a given message; its kind chooses the speaker.</summary>
    public void ShowDialog(
        TypeTitlePopup typePopup,
        TypeContentPopup typeContent,
        string content,
        TypeButtonPopup typeButton = TypeButtonPopup.Blue
    )
    {
        if (!Queue.Defer(() => ShowDialog(typePopup, typeContent, content)))
            Open(typePopup, typeContent, content);
    }

    public void ClosePanel() => Queue.Close(typeContentPopup);

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listObjNPC, 4, nameof(listObjNPC));
        check.Require(isDisableObject, "the dialog starts inactive, so it needs isDisableObject");
    }

    protected override void OnCreate()
    {
        if (Find() != this)
            Node.Destroy();
        canvas?.Enabled = false;
        Node.SetActive(false);
    }

    private void Open(TypeTitlePopup title, TypeContentPopup kind, string message)
    {
        SetupNPC(kind);
        (typeTitlePopup, typeContentPopup) = (title, kind);
        Manager.m_objectCloseStack.Push(ClosePanel);
        Show(true);
        mess.Value = message;
    }

    private void SetupNPC(TypeContentPopup typeContent)
    {
        int speaker = typeContent switch
        {
            TypeContentPopup.UnlockBossMode
            or TypeContentPopup.ConditionUnlockBossMode
            or TypeContentPopup.ConditionUnlockLevelBoss => 1,
            TypeContentPopup.ConditionUnlockPVP or TypeContentPopup.NotiUnlockPVP => 2,
            TypeContentPopup.ConditionUnlockWarZone or TypeContentPopup.UnlockWarZone => 3,
            _ => 0,
        };
        for (int i = 0; i < listObjNPC.Count; i++)
            listObjNPC[i].SetActive(i == speaker);
    }
}
