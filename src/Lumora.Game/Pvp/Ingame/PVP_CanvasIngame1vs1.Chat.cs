namespace Lumora.Game.Pvp.Ingame;

// The emotion chat: a toggle opens a row of faces; a face sent shows on this side and on the opponent's.
public sealed partial class PVP_CanvasIngame1vs1
{
    // Seconds that a face grows, and shrinks back; and that it stays in all.
    private const float FaceGrowSeconds = 0.2f;
    private const float FaceShownSeconds = 2;

    // Where the toggle and the faces sit, in canvas pixels: on the side away from the skill button.
    private static readonly Vector2 chatLeft = new(288.64f, 0);
    private static readonly Vector2 facesLeft = new(255.64f, -250);

    public required Button btnChat;
    public required Node objContainChat;
    public required Node objOpenChat;
    public required Node objCloseChat;

    /// <summary>Index = emotion id.</summary>
    public required List<Button> listBtnClickIconEmotions;

    /// <summary>Index = emotion id; one for each button.</summary>
    public required List<Picture> listSprEmotionsFace;

    public required Image imgMineFace;
    public required Node objMineFace;
    public required Image imgOppenentFace;
    public required Node objOppenentFace;
    public required Node transBtnChat;
    public required Node transContainEmotions;

    public bool isOpenChat { get; private set; }

    private readonly ShownFace mineFace = new();
    private readonly ShownFace opponentFace = new();

    private void CreateChat()
    {
        btnChat.onClick.Add(OnClickBtnChat);
        for (int i = 0; i < listBtnClickIconEmotions.Count; i++)
        {
            int id = i;
            listBtnClickIconEmotions[i].onClick.Add(() => OnClickBtnIconEmotions(id));
        }
    }

    private void CloseChat()
    {
        objContainChat.SetActive(false);
        isOpenChat = false;
        objMineFace.SetActive(false);
        objOppenentFace.SetActive(false);
        objOpenChat.SetActive(true);
        objCloseChat.SetActive(false);
    }

    /// <summary>Puts the chat on the side opposite the skill button; other values leave it where it is.</summary>
    public void SetPosBtnChat(PositionSkill pos)
    {
        float side = pos switch
        {
            PositionSkill.LEFT => 1,
            PositionSkill.RIGHT => -1,
            _ => 0,
        };
        if (side == 0)
            return;
        transBtnChat.LocalPosition = chatLeft with { X = chatLeft.X * side };
        transContainEmotions.LocalPosition = facesLeft with { X = facesLeft.X * side };
    }

    public void OnClickBtnChat()
    {
        isOpenChat = !isOpenChat;
        // The face just sent sits where the row of faces opens.
        if (isOpenChat)
            HideFace(objMineFace, mineFace);
        objContainChat.SetActive(isOpenChat);
        objOpenChat.SetActive(!isOpenChat);
        objCloseChat.SetActive(isOpenChat);
    }

    /// <summary>Sends a face: it shows on this side a moment, and the room hears it.</summary>
    public void OnClickBtnIconEmotions(int id)
    {
        if (id < 0 || id >= listSprEmotionsFace.Count)
            return;
        OnClickBtnChat();
        ShowFace(imgMineFace, objMineFace, id, mineFace);
        GameController.Instance.pvpIngameController.SendEmotionFace(id);
    }

    /// <summary>The opponent's face; one from any other seat, or one that this game does not have, is ignored.</summary>
    public void RunEmotionFaceOpponent(byte pos, int idEmotion)
    {
        if (pos != 1 || idEmotion < 0 || idEmotion >= listSprEmotionsFace.Count)
            return;
        ShowFace(imgOppenentFace, objOppenentFace, idEmotion, opponentFace);
    }

    private void ShowFace(Image image, Node face, int id, ShownFace shown)
    {
        image.image = listSprEmotionsFace[id];
        image.UseNativeSize();
        face.SetActive(true);
        shown.pulse?.Kill();
        face.LocalScale = Vector2.One;
        shown.pulse = Tween
            .Sequence()
            .Then(face.TweenScale(v3Target, FaceGrowSeconds).Ease(Ease.InSine))
            .Then(face.TweenScale(Vector2.One, FaceGrowSeconds).Ease(Ease.InSine));
        shown.hide?.Dispose();
        shown.hide = Own(Timers.After(FaceShownSeconds, () => face.SetActive(false)));
    }

    private static void HideFace(Node face, ShownFace shown)
    {
        shown.pulse?.Kill();
        shown.hide?.Dispose();
        face.SetActive(false);
    }

    // A face's running pulse and its pending hide, which a newer face of the same side replaces.
    private sealed class ShownFace
    {
        public Sequence? pulse;
        public IDisposable? hide;
    }
}
