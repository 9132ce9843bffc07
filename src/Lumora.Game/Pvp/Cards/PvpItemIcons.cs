namespace Lumora.Game.Pvp.Cards;

/// <summary>
/// The five pick-up icons of a player's panel. A pick-up pops its icon in and hides it again after its time, by a
/// timer that ends with the panel.
/// </summary>
public sealed class PvpItemIcons(Component owner, Node shield, Node magnet, Node health, Node pow, Node levelPlus)
{
    /// <summary>Seconds of each half of the pop.</summary>
    private const float PopTime = 0.15f;

    private readonly IDisposable?[] hideTimers = new IDisposable?[5];

    public Vector2 posScale { get; set; } = new(1.2f);

    public void HideAll()
    {
        foreach (var icon in All)
            icon.SetActive(false);
    }

    /// <summary>The icon of a kind, or null for a kind that the panel has none for.</summary>
    public Node? Of(TypeItem typeItem) =>
        typeItem switch
        {
            TypeItem.Pow => pow,
            TypeItem.LevelPlus => levelPlus,
            TypeItem.Health => health,
            TypeItem.Shield => shield,
            TypeItem.Magnet => magnet,
            _ => null,
        };

    /// <summary>Shows the icon with a pop, and hides it after <paramref name="seconds"/> when that is above 0.</summary>
    public void Show(TypeItem typeItem, float seconds)
    {
        if (Of(typeItem) is not { } icon)
            return;
        Pulse(icon);
        int slot = (int)typeItem;
        hideTimers[slot]?.Dispose();
        hideTimers[slot] = null;
        if (seconds > 0)
            hideTimers[slot] = owner.CallAfter(seconds, () => icon.SetActive(false));
    }

    /// <summary>Shows the icon, grows it a little and shrinks it back.</summary>
    public void Pulse(Node icon)
    {
        icon.SetActive(true);
        Tween.KillFor(icon);
        icon.LocalScale = Vector2.One;
        Tween
            .Sequence()
            .Then(icon.TweenScale(posScale, PopTime).Ease(Ease.InSine))
            .Then(icon.TweenScale(Vector2.One, PopTime).Ease(Ease.InSine))
            .For(icon);
    }

    private Node[] All => [shield, magnet, health, pow, levelPlus];
}
