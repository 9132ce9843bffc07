using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Shortage;

/// <summary>
/// The resources that a few rewarded videos a day pay for, wherever a video is offered: the three materials and soul
/// medals. The video's placement is the resource's tag.
/// </summary>
public static class ResourceVideos
{
    /// <summary>The saved count of views left today, the text that offers a video, and what a video pays.</summary>
    public static (int Counter, TextKey Offer, int Amount)? Of(TypeResource kind)
    {
        var config = Manager.dataPlayer;
        return kind switch
        {
            TypeResource.Gear => (2, NotResourcesPanel.keygear, config.numberRewardVideo),
            TypeResource.Nut => (3, NotResourcesPanel.keyNut, config.numberRewardVideo),
            TypeResource.Gas => (4, NotResourcesPanel.keyGas, config.numberRewardVideo),
            TypeResource.SoulMedal => (5, NotResourcesPanel.keySoulMedal, config.numberRewardVideo_SoulMedal),
            _ => null,
        };
    }

    /// <summary>
    /// A video has paid: the views left are saved, and a batch of the resource is granted and reported.
    /// </summary>
    public static void Pay(TypeResource kind, int viewsLeft)
    {
        if (Of(kind) is not var (counter, _, amount))
            return;
        SaveData.SetNumberWatchVideo(counter, viewsLeft);
        User.AddResource(kind, amount);
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.UpdateInfoOf(kind);
        Analytics.LogClickVideo(Resource.Of(kind).Tag);
    }
}
