using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Endless;
using Lumora.Game.Lobby.Map;
using Lumora.Game.Lobby.Modes;
using Lumora.Game.Lobby.PreStart;

namespace Lumora.Game.Lobby.Hub;

// The campaign's level map and pre-start panel, boss mode's map and pre-start panel, and how screens are made.
public sealed partial class UIMainMenuController
{
    public MapLoader? mapLoader => screens.Find<MapLoader>(LobbyScreens.SelectLevel);

    public PreStartModeBoss? preStartModeBoss => screens.Find<PreStartModeBoss>(LobbyScreens.BossPreStart);

    public MapLoaderModeBoss? mapLoaderModeBoss => screens.Find<MapLoaderModeBoss>(LobbyScreens.BossLevels);

    /// <summary>Endless mode's pre-start and claim panels.</summary>
    public UIEndless uiEndless => field ??= new(this);

    public PreStartGamePanel? prestartGamePanel => screens.Find<PreStartGamePanel>(LobbyScreens.PreStart);

    /// <summary>Makes a screen at once, in front of the others.</summary>
    public Node CreateLayer(string path) => CreateLayer(Assets.Template(path));

    public Node CreateLayer(Template template)
    {
        var layer = template.Instantiate();
        layer.BringToFront();
        return layer;
    }

    /// <summary>Makes a screen once its template has loaded, in a later frame.</summary>
    /// <param name="isCanvas">Brings it in front of the others; panes that sit inside a screen stay where they are.</param>
    public void CreateLayer(string path, Action<Node> onLoaded, bool isCanvas) =>
        Run(LoadBundle(path, onLoaded, isCanvas));

    public IEnumerator<Wait> LoadBundle(string path, Action<Node> onLoaded, bool isCanvas)
    {
        var request = Assets.TemplateAsync(path);
        yield return Wait.For(request);
        if (request.Template is not { } template)
        {
            Log.Error($"The screen \"{path}\" could not be loaded.");
            yield break;
        }
        // A screen is made in one frame, and a large one (the campaign map's twelve pages are 4 MB) may set off a
        // collection in the middle of it that must copy all it has just made: 20 to 30 ms more. So the collection
        // comes first, a frame ahead, while the waiting overlay shows and little is young; the screen then fits in
        // what the next collection allows.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        yield return Wait.Frame;
        var layer = isCanvas ? CreateLayer(template) : template.Instantiate();
        onLoaded(layer);
    }

    /// <summary>The campaign's level map.</summary>
    public void OpenPanelChooseMap()
    {
        screens.Show<MapLoader>(LobbyScreens.SelectLevel, true);
        SoundManager.Instance.PlayMusic(Helper.Music_ChooseLevelMap, true);
    }

    public void ClosePanelChooseMap()
    {
        screens.Show<MapLoader>(LobbyScreens.SelectLevel, false);
        ShowMain(false);
        SoundManager.Instance.PlayMusicMainMenu();
    }

    /// <summary>The campaign's pre-start panel of the selected level, over the level map.</summary>
    public void OpenPanelChooseLevel()
    {
        if (mapLoader is null)
            OpenPanelChooseMap();
        screens.Show<PreStartGamePanel>(LobbyScreens.PreStart, true);
        if (mapLoader is not { isShow: true })
            SoundManager.Instance.PlayMusic(Helper.Music_ChooseLevelMap, true);
    }

    public bool ClosePanelChooseLevel() => screens.Of<PreStartGamePanel>(LobbyScreens.PreStart).Close();

    /// <summary>Boss mode's map, after the day's refresh of the bosses.</summary>
    public void ShowMapLoaderModeBoss(bool isShow)
    {
        if (isShow)
            ModeBossController.SetupLevelModeBoss();
        screens.Show<MapLoaderModeBoss>(LobbyScreens.BossLevels, isShow);
    }

    /// <summary>The pre-start panel of the boss in <see cref="Profile.currentLevelSelect"/>, over boss mode's map.</summary>
    public void ShowPreStartModeBoss(bool isShow) => screens.Show<PreStartModeBoss>(LobbyScreens.BossPreStart, isShow);

    /// <summary>The one shortage panel, for the resource that ran short. Asking again only changes the resource.</summary>
    public void ShowNotEnoughResourcesPanel(bool isShow, TypeNotEnough type)
    {
        typeNotEnoughResource = type;
        var stack = Manager.m_objectCloseStack;
        Action close = CloseNotEnoughResourcesPanel;
        if (isShow && !stack.Contains(close))
            stack.Push(close);
        else if (!isShow && stack.TryPeek(out var top) && top == close)
            Manager.PopStack();
        notResourcesPanel.Show(isShow);
    }

    private void CloseNotEnoughResourcesPanel() => ShowNotEnoughResourcesPanel(false, typeNotEnoughResource);
}
