using Lumora.Game.Online.Sdk.FacebookHelper;

namespace Lumora.Game.Online.Social;

/// <summary>
/// A share offer that sends a picture of the screen, as the player sees it, to the member's friends with a message.
/// It shows only to a player signed in to the social network on a game that draws its screen, and raises
/// <see cref="EventShareSuccess"/> once the photo is shared; a failed share says so.
/// </summary>
public sealed class ScreenshotShare : Component
{
    /// <summary>The offer's button, whose press starts the share.</summary>
    public required Button button;

    /// <summary>The key of the message that goes with the photo.</summary>
    public string message = "lb_share_photo";

    private bool isSharing;

    /// <summary>Whether this game can share a picture of its screen now.</summary>
    public static bool IsOffered =>
        App.Current.FindService<IScreenCapture>() is not null
        && App.Current.FindService<IImageEncoder>() is not null
        && FbController.Instance.IsLoggedIn();

    protected override void OnCreate() => button.onClick.Add(Share);

    protected override void OnEnable() => Node.SetActive(IsOffered);

    public void Share()
    {
        if (isSharing || !IsOffered)
            return;
        isSharing = true;
        var facade = FbController.Instance;
        facade.TakeScreenshotForShare(taken =>
        {
            if (!taken)
            {
                Answer(false);
                return;
            }
            facade.ShareScreenshot(Texts.Get(message), Answer);
        });
    }

    private void Answer(bool shared)
    {
        isSharing = false;
        if (shared)
            EventManager.Instance.Raise(new EventShareSuccess());
        else if (Node.IsAlive)
            DialogBehaviour.Instance.ShowDialog(
                TypeTitlePopup.Error,
                TypeContentPopup.ShareFaild,
                TypeButtonPopup.Blue,
                99
            );
    }
}
