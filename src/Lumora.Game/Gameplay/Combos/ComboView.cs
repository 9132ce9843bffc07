using System.Globalization;

namespace Lumora.Game.Gameplay.Combos;

/// <summary>The combo badge of the HUD: the count, and the praise of each tier with its call.</summary>
public sealed class ComboView : Component, IValidated
{
    private static readonly string[] calls = ["Cool", "Great", "Excellent", "Perfect", "Incredible"];
    private const float FadeSeconds = 0.1f;
    private const string PopClip = "Pop";

    /// <summary>The five praises, by tier.</summary>
    public required List<Node> listTextCombo;
    public required Animator aniCombo;
    public required Text txtCountEnemyDie;
    public required Text txtCombo;
    public required Node icon;
    public required Node gFX;
    public required CanvasGroup canvasGroup;

    /// <summary>Where the badge sits in a duel, whose opponent takes its usual place.</summary>
    public Vector2 pvp1vs1Pos = new(-86.5f, -310);

    public bool isActive { get; private set; }

    public void Validate(ContentCheck check) => check.Exactly(calls.Length, listTextCombo);

    protected override void OnStart()
    {
        DisableAllCombo();
        canvasGroup.Alpha = 0;
        gFX.SetActive(false);
        isActive = false;
        if (User.IsPlayingPvp1vs1OrWar())
            canvasGroup.Node.Position = pvp1vs1Pos;
    }

    public void ShowTextCombo(int tier)
    {
        DisableAllCombo();
        listTextCombo[tier].SetActive(true);
        RunAniCombo();
        SoundManager.Instance.PlayFxSoundTxtCombo(calls[tier]);
    }

    /// <summary>The fades keep to real time, so that they finish under the pause.</summary>
    public void ActiveShowCombo(bool isActive)
    {
        if (!isActive)
        {
            canvasGroup.TweenAlpha(0, FadeSeconds).Unscaled();
            this.isActive = false;
            gFX.SetActive(false);
            // A praise belongs to the combo that earned it.
            DisableAllCombo();
            return;
        }
        if (this.isActive)
            return;
        canvasGroup.TweenAlpha(1, FadeSeconds).Unscaled().OnComplete(RunAniCombo);
        gFX.SetActive(true);
        SetTextCombo(1);
        this.isActive = true;
    }

    public void SetTextCombo(int count) => txtCountEnemyDie.Value = $"x{count.ToString(CultureInfo.InvariantCulture)}";

    public void DisableAllCombo()
    {
        foreach (var text in listTextCombo)
        {
            if (text.ActiveSelf)
                text.SetActive(false);
        }
    }

    public void RunAniCombo() => aniCombo.Play(PopClip);
}
