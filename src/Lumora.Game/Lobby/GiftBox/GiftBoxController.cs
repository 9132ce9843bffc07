namespace Lumora.Game.Lobby.GiftBox;

/// <summary>
/// The floating gift box's clock, on the manager's object: every hour of play the box moves between the lobby's level
/// map and the fight, and a paid box moves it at once. Across restarts the hour follows the wall clock.
/// </summary>
public sealed class GiftBoxController : Component, IManagerPart
{
    public const float Hour = 3600;

    /// <summary>Where the box shows this hour.</summary>
    public const int InLobby = 0;
    public const int InGame = 1;

    /// <summary>The pictures that a box in the lobby may wear.</summary>
    private const int LobbyPictures = 3;

    public required Template giftBoxTemplate;

    /// <summary>The box, once made; it goes with the scene of the screen that holds it.</summary>
    public Node? gGiftBoxVideo { get; private set; }

    /// <summary>Seconds to the next move.</summary>
    public float tmpTimeCount { get; set; } = Hour;

    private static KeyValueStore Plain => Saves.Preferences;

    void IManagerPart.OnManagerStart() => InitGiftBox();

    public void InitGiftBox()
    {
        string saved = Plain.GetString(PreferenceKeys.TIME_GIFTBOX);
        if (string.IsNullOrEmpty(saved))
        {
            SaveTime();
            return;
        }
        if (SavedTime.Read(saved) is not { } time)
            return;
        double elapsed = (Clock.Now - time).TotalSeconds;
        if (elapsed < Hour)
            tmpTimeCount = (float)(Hour - Math.Max(0, elapsed));
        else
        {
            Switch();
            tmpTimeCount = Hour;
        }
    }

    public void CheckShowGiftBox(Node parent) => ShowGiftBox(parent);

    public void ShowGiftBox(Node parent)
    {
        ActiveGiftBox(false);
        int place = Plain.GetInt(PreferenceKeys.ID_GIFTBOX);
        bool shows =
            (place == InLobby && Manager.currentScreen == TypeScreenGame.LOBBY)
            || (place == InGame && Manager.currentScreen == TypeScreenGame.GAMEPLAY);
        if (!shows)
            return;
        if (gGiftBoxVideo is not { IsAlive: true })
            gGiftBoxVideo = giftBoxTemplate.Instantiate(parent);
        else
            gGiftBoxVideo.SetParent(parent, keepWorldPose: false);
        gGiftBoxVideo.SetActive(true);
    }

    public void ActiveGiftBox(bool isActive)
    {
        if (gGiftBoxVideo is { IsAlive: true } box)
            box.SetActive(isActive);
    }

    protected override void OnFrame()
    {
        tmpTimeCount -= Clock.Delta;
        if (tmpTimeCount > 0)
            return;
        Plain.SetInt(PreferenceKeys.ID_GIFTBOX, Plain.GetInt(PreferenceKeys.ID_GIFTBOX) != InGame ? InGame : InLobby);
        SaveTime();
        ActiveGiftBox(false);
        tmpTimeCount = Hour;
    }

    /// <summary>The box moves to the other place; back in the lobby it draws a new picture.</summary>
    public void Switch()
    {
        if (Plain.GetInt(PreferenceKeys.ID_GIFTBOX) == InGame)
        {
            Plain.SetInt(PreferenceKeys.ID_ICON_GIFTBOX, Dice.Range(0, LobbyPictures));
            Plain.SetInt(PreferenceKeys.ID_GIFTBOX, InLobby);
        }
        else
            Plain.SetInt(PreferenceKeys.ID_GIFTBOX, InGame);
        SaveTime();
    }

    private static void SaveTime() => Plain.SetString(PreferenceKeys.TIME_GIFTBOX, SavedTime.Now);
}
