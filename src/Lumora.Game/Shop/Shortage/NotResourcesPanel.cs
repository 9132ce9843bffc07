using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Shortage;

/// <summary>The one panel that tells the player which resource ran short.</summary>
public sealed class NotResourcesPanel : UICanvas, IValidated
{
    public required Image imgIcon;
    public required Text txtMessage;
    public required Button btnClose;

    /// <summary>Picture and name of each resource, by <see cref="TypeNotEnough"/>.</summary>
    public Dictionary<TypeNotEnough, ShortResource> resources = [];

    public void Validate(ContentCheck check) =>
        check.HasKeys(resources, Enum.GetValues<TypeNotEnough>().Except([TypeNotEnough.None]));

    /// <summary>It waits hidden in the lobby until a shortage calls it.</summary>
    protected override void OnCreate()
    {
        canvas?.Enabled = false;
        canvasGroup?.Interactable = false;
        base.OnCreate();
        btnClose.onClick.Add(OnClickClose);
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        if (isShown && resources.TryGetValue(UIMainMenuController.Instance.typeNotEnoughResource, out var short_))
        {
            imgIcon.image = short_.icon;
            txtMessage.Show("lb_not_enough", short_.name.Text);
        }
        base.Show(isShown, isShowAnimation);
    }

    public void OnClickClose()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        var hub = UIMainMenuController.Instance;
        hub.ShowNotEnoughResourcesPanel(false, hub.typeNotEnoughResource);
    }
}

/// <summary>How the shortage panel shows a resource.</summary>
public sealed class ShortResource
{
    public required Picture icon;
    public required TextKey name;
}
