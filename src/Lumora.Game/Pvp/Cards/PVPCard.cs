using Lumora.Game.Pvp.Rooms;

namespace Lumora.Game.Pvp.Cards;

/// <summary>
/// A player's card on the matching and result screens. An opponent's card starts anonymous and turns over to reveal
/// the player; the player's own card shows him at once.
/// </summary>
public sealed class PVPCard : Component
{
    /// <summary>Seconds of each half of a turn.</summary>
    private const float HalfTurn = 0.15f;

    public Image? frame;
    public Image? avatarFrame;
    public required PVPCard_PlayerInfo playerInfo;

    /// <summary>Only an opponent's card has one.</summary>
    public PVPCard_Anonymous? anonymous;

    private Tween? showTween;
    private Tween? hideTween;
    private bool filled;

    public bool isOpponent => anonymous is not null;

    protected override void OnStart()
    {
        // A card filled before its start keeps what it was given.
        if (anonymous is null || filled)
            return;
        anonymous.container.SetActive(true);
        playerInfo.container.SetActive(false);
    }

    public void Show(PlayerInfo info)
    {
        filled = true;
        if (anonymous is not { } face)
        {
            playerInfo.SetPlayerInfo(info);
            return;
        }
        playerInfo.flagLoader?.LoadFlag(null);
        hideTween?.Kill();
        hideTween = null;
        showTween?.Kill();
        showTween = Turn(() =>
            {
                face.container.SetActive(false);
                playerInfo.container.SetActive(true);
                playerInfo.SetPlayerInfo(info);
            })
            .OnComplete(() => showTween = null);
    }

    public void Hide()
    {
        filled = true;
        if (anonymous is not { } face)
            return;
        showTween?.Kill();
        showTween = null;
        hideTween?.Kill();
        hideTween = Turn(() =>
            {
                playerInfo.container.SetActive(false);
                face.container.SetActive(true);
            })
            .OnComplete(() => hideTween = null);
    }

    public void ShowNoEffect(PlayerInfo info)
    {
        filled = true;
        StopTurning();
        if (anonymous is { } face)
        {
            face.container.SetActive(false);
            playerInfo.container.SetActive(true);
        }
        playerInfo.SetPlayerInfo(info);
    }

    public void HideNoEffect()
    {
        filled = true;
        StopTurning();
        if (anonymous is not { } face)
            return;
        playerInfo.container.SetActive(false);
        face.container.SetActive(true);
    }

    /// <summary>Closes the card edge-on, swaps its face, and opens it again.</summary>
    private Sequence Turn(Action swap) =>
        Tween
            .Sequence()
            .Then(Node.TweenScaleX(0, HalfTurn).Ease(Ease.InSine))
            .ThenCall(swap)
            .Then(Node.TweenScaleX(1, HalfTurn).Ease(Ease.OutSine));

    private void StopTurning()
    {
        showTween?.Kill();
        hideTween?.Kill();
        showTween = hideTween = null;
        Node.LocalScale = new Vector2(1, Node.LocalScale.Y);
    }
}
