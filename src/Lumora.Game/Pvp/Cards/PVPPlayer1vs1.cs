using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Cards;

/// <summary>
/// One side of the duel's HUD: who, the score and its bar, the hull, pick-ups, ten shield pips, a skull when shot
/// down and a warning while the connection is lost.
/// </summary>
public sealed class PVPPlayer1vs1 : Component, IValidated
{
    public const int ShieldPips = 10;

    /// <summary>Seconds that the score bar takes to follow.</summary>
    private const float BarTime = 0.1f;

    /// <summary>Seconds from the skull to what follows it.</summary>
    private const float SkullTime = 2.5f;

    private const string SkullState = "Skull";

    public required Text Name;
    public required Text ScoreTxt;
    public required Image ScoreBar;
    public required Image Avatar;

    /// <summary>Scaled across: 1 full, 0 empty.</summary>
    public required Node HPBar;
    public required Node Shield;
    public required Node Magnet;
    public required Node Health;
    public required Node Pow;
    public required Node LevelPlus;
    public FlagLoader? flagLoader;
    public List<Image> shieldItems = [];
    public required Picture sprShieldOn;
    public required Picture sprShieldOff;
    public required Image LightImg;
    public required Animator skullAnim;
    public required ElementShipProfile elementShip;
    public int ScoreBarWidth = 564;
    public Vector2 posScale = new(1.2f);
    public required Node objWarningDisconnect;

    private readonly AvatarSlot avatarSlot = new();
    private PvpItemIcons? icons;
    private IDisposable? pendingFlag;

    public Box rectScoreBar => ScoreBar.Box;
    public Box rectImage => LightImg.Box;

    private PvpItemIcons Icons => icons ??= new(this, Shield, Magnet, Health, Pow, LevelPlus) { posScale = posScale };

    protected override void OnCreate()
    {
        Icons.HideAll();
        skullAnim.Enabled = false;
        skullAnim.Node.SetActive(false);
        objWarningDisconnect.SetActive(false);
    }

    /// <param name="isCompetitor">Not read: both sides look alike.</param>
    public void setPlayerInfo(PlayerInfo info, bool isCompetitor = false)
    {
        PvpFaces.ShowName(Name, info.name);
        elementShip.SetLayout(info.rare, PvpFaces.Ship(info.shipType), info.shipLevel, info.skin, 0);
        setScore(0);
        avatarSlot.Show(Avatar, info);
        if (flagLoader is { } flag)
        {
            string code = info.countryCode;
            pendingFlag?.Dispose();
            pendingFlag = CallAfter(PvpFaces.FlagDelay, () => flag.LoadFlag(code));
        }
    }

    public void setScore(int score) => ScoreTxt.Value = Helper.Amount(score);

    /// <summary>Grows or shrinks the bar and its light to the share of the width; a share outside 0..1 is held in.</summary>
    public void setScoreBar(float ratio)
    {
        float width = ScoreBarWidth * PvpFaces.Fraction(ratio);
        Tween.KillFor(rectScoreBar);
        Tween.KillFor(rectImage);
        rectScoreBar.TweenSize(new Vector2(width, rectScoreBar.Size.Y), BarTime).For(rectScoreBar);
        rectImage.TweenSize(new Vector2(width, rectImage.Size.Y), BarTime).For(rectImage);
    }

    public void SetLightActive(bool isActive) => LightImg.Node.SetActive(isActive);

    public void SetHp(float hp) => HPBar.LocalScale = new Vector2(PvpFaces.Fraction(hp), HPBar.LocalScale.Y);

    /// <summary>Each pick-up shows for its own time, whatever the sender says; shields show as pips instead.</summary>
    public void SetItem(TypeItem typeItem, float time)
    {
        float seconds = typeItem switch
        {
            TypeItem.Pow => 5,
            TypeItem.LevelPlus => 10,
            TypeItem.Health => 2,
            TypeItem.Magnet => 10,
            _ => -1,
        };
        if (seconds > 0)
            Icons.Show(typeItem, seconds);
    }

    public void DisableShield() => Shield.SetActive(false);

    public void HideAllShield()
    {
        for (int i = 0; i < Math.Min(ShieldPips, shieldItems.Count); i++)
            shieldItems[i].image = sprShieldOff;
    }

    /// <summary>Lights a pip for each shield; a count outside 0..10 lights none or all.</summary>
    public void SetNumberShield(int n)
    {
        HideAllShield();
        int lit = Math.Clamp(n, 0, Math.Min(ShieldPips, shieldItems.Count));
        for (int i = 0; i < lit; i++)
            shieldItems[i].image = sprShieldOn;
        if (lit == 0)
            Shield.SetActive(false);
        else
            Icons.Pulse(Shield);
    }

    public void runSkullAnim(Action? done)
    {
        SetHp(0);
        skullAnim.Node.SetActive(true);
        skullAnim.Enabled = true;
        skullAnim.Play(SkullState);
        CallAfter(SkullTime, () => done?.Invoke());
    }

    public void ActiveWarningDisconnect(bool active) => objWarningDisconnect.SetActive(active);

    public void Validate(ContentCheck check)
    {
        check.Exactly(ShieldPips, shieldItems);
        check.Require(skullAnim.Has(SkullState), $"the skull needs a clip \"{SkullState}\"", nameof(skullAnim));
        check.Positive(ScoreBarWidth);
    }
}
