namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// The clouds that drift down over play. They hug the sides of the screen and wrap round from below to above; one
/// extra cloud now and then crosses further in.
/// </summary>
public sealed class CloundController : Component
{
    // How far a cloud sits outside the side of the screen, and how far it goes below it before wrapping, in world units.
    private const float SideMargin = 0.3f;
    private const float WrapDepth = 5;
    private const float WrapHeight = 34;

    public List<Node> listClound = [];

    /// <summary>The extra cloud, if the layer has one.</summary>
    public Node? cloundRandom;

    /// <summary>In world units a second.</summary>
    public float speed = 0.65f;
    public float speedCloundRandom = 0.65f;

    /// <summary>Seconds between two placings of the extra cloud.</summary>
    public float timeShowCloundRandom = 3;

    private float yCheck;
    private float tmpTimeRunCloundRandom;

    public int countClound => listClound.Count;

    /// <summary>Set once <see cref="Init"/> has placed the clouds.</summary>
    public bool isInit { get; private set; }

    /// <summary>Places the layer at a random height and its clouds just outside the sides of the screen.</summary>
    public void Init()
    {
        if (isInit || countClound == 0)
            return;
        Node.Position = new Vector2(0, Dice.Range(-1.5f, 5.5f));
        yCheck = PlayArea.Bottom - WrapDepth;
        foreach (var cloud in listClound)
        {
            float x = cloud.LocalPosition.X < 0 ? PlayArea.Left - SideMargin : PlayArea.Right + SideMargin;
            cloud.LocalPosition = new Vector2(x, cloud.LocalPosition.Y);
        }
        InitCloundRandom();
        isInit = true;
    }

    /// <summary>Puts the extra cloud high above one side or the other.</summary>
    public void InitCloundRandom()
    {
        if (cloundRandom is null)
            return;
        float x = Dice.Value < 0.5f ? Dice.Range(7f, 8.5f) : Dice.Range(-8.5f, -7f);
        cloundRandom.LocalPosition = new Vector2(x, Dice.Range(15f, 25.5f));
    }

    /// <summary>Every frame while the map scrolls. The flow's stop flag holds the clouds where they are.</summary>
    public void UpdateClound()
    {
        if (countClound == 0 || GameController.Instance.mapController.isStopBG)
            return;
        float step = speed * Clock.Delta;
        foreach (var cloud in listClound)
        {
            if (cloud.Position.Y < yCheck)
                cloud.LocalPosition += new Vector2(0, WrapHeight);
            else
                cloud.LocalPosition -= new Vector2(0, step);
        }
        if (cloundRandom is null)
            return;
        tmpTimeRunCloundRandom += Clock.Delta;
        if (tmpTimeRunCloundRandom > timeShowCloundRandom)
        {
            tmpTimeRunCloundRandom = 0;
            InitCloundRandom();
        }
        else
        {
            cloundRandom.LocalPosition -= new Vector2(0, speedCloundRandom * Clock.Delta);
        }
    }
}
