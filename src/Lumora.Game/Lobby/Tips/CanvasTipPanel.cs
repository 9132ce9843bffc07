namespace Lumora.Game.Lobby.Tips;

/// <summary>Runs the game's tips across a strip, one after another in their order, from the first again after the last.</summary>
public sealed class CanvasTipPanel : Component
{
    /// <summary>The strip that moves, holding the text.</summary>
    public required Node objTip;
    public required Text txtTip;

    /// <summary>Where a tip comes in and where it has gone.</summary>
    public required Node transPosStart;
    public required Node transPosEnd;

    /// <summary>Canvas pixels a second.</summary>
    public float speed = 120;

    public int index { get; private set; }
    public int totalShowTip { get; private set; }

    private int countTip;
    private float posXEnd;
    private Vector2 v3Pos;

    protected override void OnStart()
    {
        countTip = Manager.txtCollection.listTextTips.Count;
        totalShowTip = 0;
        Setup();
    }

    protected override void OnFrame() => MoveTip();

    public void Show(bool isShown)
    {
        Node.SetActive(isShown);
        if (isShown)
            Setup();
    }

    /// <summary>Puts the next tip just outside the start, so that it slides in whole.</summary>
    public void Setup()
    {
        if (countTip == 0)
            return;
        index = totalShowTip % countTip;
        totalShowTip++;
        txtTip.Key = Manager.txtCollection.listTextTips[index];
        float sizeText = txtTip.PreferredWidth / 2;
        float posXStart = transPosStart.LocalPosition.X + sizeText;
        posXEnd = transPosEnd.LocalPosition.X - sizeText;
        v3Pos = new Vector2(posXStart, objTip.LocalPosition.Y);
        objTip.LocalPosition = v3Pos;
    }

    public void MoveTip()
    {
        v3Pos.X -= speed * Clock.Delta;
        objTip.LocalPosition = v3Pos;
        if (v3Pos.X <= posXEnd)
            Setup();
    }
}
