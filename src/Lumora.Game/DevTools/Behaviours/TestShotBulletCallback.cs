using Lumora.Game.Bullets;

namespace Lumora.Game.DevTools.Behaviours;

/// <summary>Fires two pattern shots together when <see cref="isShot"/> is set, or one after the other.</summary>
public sealed class TestShotBulletCallback : Component
{
    public required PyxBaseShot b1;
    public required PyxBaseShot b2;

    /// <summary>Seconds between the two shots of <see cref="Shot"/>.</summary>
    public float time_ = 0.5f;

    public bool isShot;

    protected override void OnFrame()
    {
        if (!isShot)
            return;
        isShot = false;
        b1.Shot();
        b2.Shot();
    }

    /// <summary>Sets both shots off in the next frame.</summary>
    public void ShotTogether() => isShot = true;

    public void Shot() => Run(ShotInTurn());

    private IEnumerator<Wait> ShotInTurn()
    {
        b1.Shot();
        yield return Wait.Seconds(time_);
        b2.Shot();
    }
}
