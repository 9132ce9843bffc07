namespace Lumora.Game.Gameplay.Panels;

/// <summary>The revive offer once the player has come half way or more: a bar of the level's progress fills as it opens.</summary>
public sealed class NeedBackupPanel2 : NeedBackupPanel
{
    // From this share of the level on, the text urges the player on harder; in percent.
    private const float NearlyThere = 70;

    public required Image imgProcessComplete;
    public required Node transFlag;
    public required Text txtGirlShow;

    /// <summary>The marker's travel along the bar, in canvas pixels.</summary>
    public float maxX = 400;

    /// <summary>The share of the level done, as the bar shows it: 0 to 0.98.</summary>
    public float processComplete { get; private set; }
    public float anchoredPositionX { get; private set; }
    public bool isRunAni { get; private set; }

    private float tmpX;
    private float tmpProcess;
    private Vector2 v3Tmp;

    public override void Init()
    {
        base.Init();
        float percent = Game.PercentPlayerCompleteZone();
        processComplete = percent / 100;
        anchoredPositionX = maxX * percent / 100;
        tmpProcess = 0;
        tmpX = 0;
        imgProcessComplete.Fill = 0;
        v3Tmp = transFlag.LocalPosition with { X = 0 };
        transFlag.LocalPosition = v3Tmp;
        isRunAni = true;
        txtGirlShow.Value = Texts.Get(percent >= NearlyThere ? "lb_backup_2" : "lb_backup_1");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isRunAni)
            return;
        // One whole bar a second, and the marker with it.
        tmpProcess = MathF.Min(tmpProcess + Clock.Delta, processComplete);
        imgProcessComplete.Fill = tmpProcess;
        tmpX = MathF.Min(tmpX + maxX * Clock.Delta, anchoredPositionX);
        v3Tmp = v3Tmp with { X = tmpX };
        transFlag.LocalPosition = v3Tmp;
        if (tmpProcess >= processComplete && tmpX >= anchoredPositionX)
            isRunAni = false;
    }

    protected override void Hide() => Game.uiController.ShowNeedBackupPercentPanel(false);
}
