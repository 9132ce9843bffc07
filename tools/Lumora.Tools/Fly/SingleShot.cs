using System.Globalization;
using Lumora.Desktop.Rendering;
using Lumora.Game.Bullets.Hostile;
using SkiaSharp;

namespace Lumora.Tools.Fly;

/// <summary>
/// The one frame of a flight that <c>--shot-at</c> asks for: the frame at a second of play, or the busiest one, in
/// which the most hostile shots and enemies are on the screen. The busiest leaves out the seconds after a skill was set
/// off, whose glare hides the fight and whose sweep has just cleared the shots.
/// </summary>
internal sealed class SingleShot : IDisposable
{
    public const string Busiest = "busiest";

    // Game seconds between two looks at how busy the screen is; a picture is only taken when it is busier than ever.
    private const float LookEvery = 0.5f;
    private const float SkillSeconds = 3;

    private readonly float? second;
    private SKBitmap? kept;
    private int keptCount = -1;
    private float nextLook;
    private float quietFrom;
    private int skillsSeen;
    private bool isFinal;

    private SingleShot(float? second) => this.second = second;

    /// <summary>Reads the option's value: a number of seconds from 0 up, or <c>busiest</c>; null if it is neither.</summary>
    public static SingleShot? Parse(string moment)
    {
        if (moment == Busiest)
            return new SingleShot(null);
        return float.TryParse(moment, NumberStyles.Float, CultureInfo.InvariantCulture, out float at) && at >= 0
            ? new SingleShot(at)
            : null;
    }

    /// <summary>Every frame of play, with the game seconds since play began and the skills set off so far.</summary>
    public void Look(float seconds, OffscreenCapture capture, int skills)
    {
        if (skills != skillsSeen)
            (skillsSeen, quietFrom) = (skills, seconds + SkillSeconds);
        if (isFinal || seconds < nextLook)
            return;
        if (second is { } at)
        {
            if (seconds < at)
                return;
            isFinal = true;
            Keep(capture.CaptureStage(), 0);
            return;
        }
        nextLook = seconds + LookEvery;
        if (seconds < quietFrom)
            return;
        int count = CountOnScreen();
        if (count > keptCount)
            Keep(capture.CaptureStage(), count);
    }

    /// <summary>Writes the frame; false when play ended before the second asked for.</summary>
    public bool Save(string file)
    {
        if (kept is null)
            return false;
        OffscreenCapture.SavePng(kept, file);
        return true;
    }

    public void Dispose() => kept?.Dispose();

    private void Keep(SKBitmap frame, int count)
    {
        kept?.Dispose();
        (kept, keptCount) = (frame, count);
    }

    private static int CountOnScreen()
    {
        int count = 0;
        foreach (var bullet in PyxBulletManager.Existing?.Bullets ?? [])
        {
            if (bullet.isEnemyBullet && IsSeen(bullet.Node))
                count++;
        }
        foreach (var bullet in Stage.FindAll<BulletNotPyx>())
        {
            if (IsSeen(bullet.Node))
                count++;
        }
        foreach (var enemy in GameController.Instance.listEnemy)
        {
            if (enemy.IfAlive is { isDie: false } live && IsSeen(live.Node))
                count++;
        }
        return count;
    }

    private static bool IsSeen(Node node) =>
        node.ActiveInHierarchy
        && MathF.Abs(node.Position.X) <= Camera.Width / 2
        && MathF.Abs(node.Position.Y) <= Camera.Height / 2;
}
