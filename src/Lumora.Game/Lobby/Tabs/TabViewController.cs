using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Tabs;

/// <summary>
/// The bottom tab bar of the lobby's pages. A tap brings its page into view, and a page that comes into view, by a
/// tap, a swipe or code, lights its tab. Tabs count every page the lobby has a place for; only the pages whose tab is
/// shown are in the pager, so a page that a feature has not filled yet can be neither seen nor swiped to.
/// </summary>
public sealed class TabViewController : Component
{
    /// <summary>The home page, where the back key returns to.</summary>
    public const int HomePage = 2;

    /// <summary>The page of the seasonal events and the day's sale.</summary>
    public const int EventPage = 0;

    /// <summary>One tab for each page, in page order.</summary>
    public required List<TabViewButtonElement> listElement;

    public required ScrollView scrollViewController;

    /// <summary>The page shown first.</summary>
    public int defaultCusor = HomePage;

    /// <summary>The page last reported.</summary>
    public int currentIndexChooser { get; private set; }

    // Frames until the page shown first is put in view again: the pager knows the width of a page only once the
    // lobby has been laid out, which happens after the start, and a window that is still being made may lay it out
    // later still. Until then a page is a pixel wide, and the view would rest beside the page meant.
    private int framesToPlace;

    public void Init()
    {
        currentIndexChooser = 0;
        for (int index = 0; index < listElement.Count; index++)
            listElement[index].InitConstant(index, this);
        scrollViewController.onPageChange.Remove(OnPageChange);
        scrollViewController.onPageChange.Add(OnPageChange);
        GoTo(defaultCusor, glide: false);
        // The view may already rest on that page, and then it reports nothing.
        if (currentIndexChooser != defaultCusor)
            ChangeTab(defaultCusor);
        framesToPlace = PlacingFrames;
    }

    private const int PlacingFrames = 2;

    protected override void OnFrame()
    {
        if (framesToPlace <= 0 || --framesToPlace > 0)
            return;
        scrollViewController.GoToPage(PageInView(currentIndexChooser), glide: false);
    }

    public void OnChooseElementFromSelection(int index) => GoTo(index, glide: true);

    public void ChangeTab(int index)
    {
        SoundManager.Instance.SoundChangeTap();
        for (int tab = 0; tab < listElement.Count; tab++)
        {
            if (tab == index)
                listElement[tab].OnBeChoose();
            else
                listElement[tab].OnBeUnChoose();
        }
        currentIndexChooser = index;
        if (index == EventPage)
            UIMainMenuController.Find()?.ev?.UPdateUI();
        if (index == EventPage && Saves.Preferences.GetInt(PreferenceKeys.EventBottom) == 1)
        {
            Saves.Preferences.SetInt(PreferenceKeys.EventBottom, 2);
            listElement[EventPage].ActiveNoti(false);
        }
        if (index == Home.TopUIMenuPanel.QuestTab && Node.GetInParent<Hub.UIMainMenuController>() is { } hub)
            hub.questController.OnEnableCanvas(opening: true);
    }

    /// <summary>The event tab marks a running event until the player has opened the tab once.</summary>
    public void ActiveEvent(bool isActive) =>
        listElement[EventPage].ActiveNoti(isActive && Saves.Preferences.GetInt(PreferenceKeys.EventBottom) == 1);

    private void GoTo(int index, bool glide)
    {
        if (index == currentIndexChooser && scrollViewController.Page == PageInView(index) && glide)
            return;
        scrollViewController.GoToPage(PageInView(index), glide);
    }

    private int PageInView(int index) => listElement.Take(index).Count(tab => tab.Node.ActiveSelf);

    private void OnPageChange(int pageInView)
    {
        int seen = -1;
        for (int index = 0; index < listElement.Count; index++)
        {
            if (listElement[index].Node.ActiveSelf && ++seen == pageInView)
            {
                ChangeTab(index);
                return;
            }
        }
    }
}
