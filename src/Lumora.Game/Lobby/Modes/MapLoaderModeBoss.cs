using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Modes;

/// <summary>
/// Boss mode's map: every campaign boss in campaign order, a row for each zone, with the countdown to the daily reset.
/// It opens at the first boss still open at Easy.
/// </summary>
public sealed class MapLoaderModeBoss : UICanvas, IValidated
{
    /// <summary>Pixels: the height of one zone's row of bosses.</summary>
    public const float RowHeight = 272;

    /// <summary>The bosses of a zone, one row.</summary>
    public const int BossesPerRow = 3;

    public required List<ElementLevelBoss> listElementLevelBoss;
    public required ScrollView recContent;
    public required Text txtReset;

    /// <summary>The bosses' pictures while they can be chosen, and while they cannot, by place.</summary>
    public required List<Picture> listSprModeBossEnable;
    public required List<Picture> listSprModeBossDisable;

    private MidnightCountdown? _countdown;
    private MidnightCountdown Countdown => _countdown ??= new MidnightCountdown(txtReset);

    public bool isCoutdown => Countdown.isCoutdown;

    /// <summary>Seconds left until local midnight.</summary>
    public float totalTimeReset => Countdown.totalTimeReset;

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listElementLevelBoss, ModeBossController.valueIdBoss.Length, nameof(listElementLevelBoss));
        for (
            int index = 0;
            index < listElementLevelBoss.Count && index < ModeBossController.valueIdBoss.Length;
            index++
        )
        {
            check.Require(
                (int)listElementLevelBoss[index].typeLevelBoss == ModeBossController.valueIdBoss[index],
                "the bosses must follow the campaign's order",
                nameof(listElementLevelBoss)
            );
        }
        check.RequireCount(listSprModeBossEnable, listElementLevelBoss.Count, nameof(listSprModeBossEnable));
        check.RequireCount(listSprModeBossDisable, listElementLevelBoss.Count, nameof(listSprModeBossDisable));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var node in listElementLevelBoss)
            node.Init();
        if (isShow)
            InitWhenShow();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            InitWhenShow();
    }

    public void InitWhenShow()
    {
        Init();
        CheckLevel();
        CheckTotalTimeReset();
    }

    public void Init()
    {
        for (int index = 0; index < listElementLevelBoss.Count; index++)
            listElementLevelBoss[index].Setup(index, this);
        Countdown.Clear();
    }

    /// <summary>Scrolls so that the first boss open at Easy is in the top row in view.</summary>
    public void CheckLevel() =>
        recContent.Offset = new Vector2(
            0,
            Math.Min(GetPosY(ModeBossController.IndexLevelBossOpen()), recContent.Range.Y)
        );

    /// <summary>Pixels from the top of the list down to the row of the boss at this place.</summary>
    public static float GetPosY(int index) => Math.Max(index / BossesPerRow, 0) * RowHeight;

    public void CheckTotalTimeReset() => Countdown.Restart();

    protected override void OnFrame()
    {
        if (!isShow && !Countdown.isCoutdown)
            return;
        if (!Countdown.Step())
            return;
        ModeBossController.Reset();
        InitWhenShow();
    }

    public void OnClickClosePanel()
    {
        foreach (var node in listElementLevelBoss)
            node.ActiveCanvas(false);
        UIMainMenuController.Instance.ShowMapLoaderModeBoss(false);
    }
}
