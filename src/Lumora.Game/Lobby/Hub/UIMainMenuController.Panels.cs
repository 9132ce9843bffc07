using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Endless;
using Lumora.Game.Lobby.Map;
using Lumora.Game.Lobby.Modes;
using Lumora.Game.Lobby.PreStart;

namespace Lumora.Game.Lobby.Hub;

// The lobby's screens. Each is one LobbyPanel, so a new screen is a field, an opener and a close.
public sealed partial class UIMainMenuController
{
    private LobbyPanel<MapLoader> MapPanel =>
        field ??= new(this, LobbyScreens.SelectLevel, isAsync: true, ClosePanelChooseMapCore)
        {
            onCreated = _ => ActiveLoading(false),
            onShown = _ => HideMain(false),
        };

    private LobbyPanel<PreStartGamePanel> PreStartPanel =>
        field ??= new(this, LobbyScreens.PreStart, isAsync: true, ClosePanelChooseLevel);

    private LobbyPanel<MapLoaderModeBoss> BossMapPanel =>
        field ??= new(this, Helper.UIChooseLevelBoss, isAsync: false, () => BossMapPanel.Close());

    private LobbyPanel<PreStartModeBoss> BossPreStartPanel =>
        field ??= new(this, Helper.UIChooseModeBoss, isAsync: false, () => BossPreStartPanel.Close());

    public MapLoader? mapLoader => MapPanel.Screen;

    public PreStartModeBoss? preStartModeBoss => BossPreStartPanel.Screen;

    public MapLoaderModeBoss? mapLoaderModeBoss => BossMapPanel.Screen;

    /// <summary>Endless mode's pre-start and claim panels.</summary>
    public UIEndless uiEndless => field ??= new(this);

    public PreStartGamePanel? prestartGamePanel => PreStartPanel.Screen;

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
        var layer = isCanvas ? CreateLayer(template) : template.Instantiate();
        onLoaded(layer);
    }

    /// <summary>The campaign's level map.</summary>
    public void OpenPanelChooseMap()
    {
        MapPanel.Open();
        SoundManager.Instance.PlayMusic(Helper.Music_ChooseLevelMap, true);
    }

    public void ClosePanelChooseMap()
    {
        ClosePanelChooseMapCore();
        ShowMain(false);
        SoundManager.Instance.PlayMusicMainMenu();
    }

    /// <summary>The campaign's pre-start panel of the selected level, over the level map.</summary>
    public void OpenPanelChooseLevel()
    {
        if (mapLoader is null)
            OpenPanelChooseMap();
        PreStartPanel.Open();
        if (!MapPanel.IsShown)
            SoundManager.Instance.PlayMusic(Helper.Music_ChooseLevelMap, true);
    }

    public bool ClosePanelChooseLevel() => PreStartPanel.Close();

    /// <summary>Boss mode's map, after the day's refresh of the bosses.</summary>
    public void ShowMapLoaderModeBoss(bool isShow)
    {
        if (!isShow)
        {
            BossMapPanel.Close();
            return;
        }
        ModeBossController.SetupLevelModeBoss();
        BossMapPanel.Open();
    }

    /// <summary>The pre-start panel of the boss in <see cref="Profile.currentLevelSelect"/>, over boss mode's map.</summary>
    public void ShowPreStartModeBoss(bool isShow)
    {
        if (isShow)
            BossPreStartPanel.Open();
        else
            BossPreStartPanel.Close();
    }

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

    private bool ClosePanelChooseMapCore() => MapPanel.Close();
}
