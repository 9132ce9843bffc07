namespace Lumora.Game.Lobby.PreStart;

/// <summary>The free item that a watched video draws for the run, shown until the player takes off with it.</summary>
public sealed class UIPlayWithItem : Component, IValidated
{
    private const int Bomb = 0;
    private const int Shield = 1;
    private const int Pow = 2;
    private const int Hp = 3;

    /// <summary>The bomb, the shield, the power booster and the hull booster.</summary>
    public required List<Picture> listSprite;

    public required Image imgIconItem;

    public void Validate(ContentCheck check) => check.RequireCount(listSprite, 4, nameof(listSprite));

    public Picture GetItem(int index) => listSprite[index];

    /// <summary>Draws the item and holds the back key until the run starts.</summary>
    public void Show(bool isShow)
    {
        if (isShow)
            RandomItem();
        Node.SetActive(isShow);
        Manager.isNoBack = isShow;
    }

    public void PlayGame()
    {
        Manager.isNoBack = false;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    /// <summary>A bomb one time in ten, a shield two, a power booster three and a hull booster four.</summary>
    private void RandomItem()
    {
        int roll = Dice.Range(0, 10);
        int item = roll switch
        {
            0 => Bomb,
            <= 2 => Shield,
            <= 5 => Pow,
            _ => Hp,
        };
        if (item == Bomb)
            User.AddBomb(1);
        else if (item == Shield)
            User.AddShield(1);
        else
            User.idItemVideo = item;
        imgIconItem.image = GetItem(item);
    }
}
