using Lumora.Engine.Hosting;

namespace Lumora.Tools.Fly;

/// <summary>
/// Plays a run as a player would, through the pointer alone: it keeps a finger on the screen and slides it to the lane
/// that is safest from hostile shots and bodies, preferring the lane under the lowest enemy and any pick-up nearby. It
/// lifts the finger to press the skill when enough enemies are about, and declines a revive it cannot pay for.
/// </summary>
internal sealed class Pilot(HeadlessHost host)
{
    // How far ahead it looks, in seconds, and how close a shot may come, in world units.
    private const float Horizon = 0.45f;
    private const float SafeDistance = 0.55f;
    private const float LaneStep = 0.3f;
    private const float ItemReach = 2.5f;
    private const int EnemiesForSkill = 3;

    private readonly Dictionary<object, Vector2> lastPositions = [];
    private readonly Dictionary<object, Vector2> seen = [];
    private bool isHolding;
    private Vector2 fingerAt;

    private static GameController Game => GameController.Instance;

    /// <summary>One frame of decisions, before the frame is stepped.</summary>
    public void Act()
    {
        if (GameController.Find() is not { shipController: { } ship } game)
            return;
        var ui = game.uiController;
        if (ui.needBackupPanel is { isShow: true } || ui.needBackupPercentPanel is { isShow: true })
        {
            Release();
            if (host.CanClick("btnNo"))
                host.Click("btnNo");
            return;
        }
        if (game.State != GameState.InGame || !ship.Node.ActiveInHierarchy)
        {
            Release();
            return;
        }
        if (ShouldUseSkill(game))
        {
            Release();
            host.Click(ui.topUIPanel.btnSkillActive);
            return;
        }
        Steer(ship);
    }

    private static bool ShouldUseSkill(GameController game)
    {
        var hud = game.uiController.topUIPanel;
        if (!hud.isCanUsedSkill || !hud.btnSkillActive.Interactable)
            return false;
        return game.listEnemy.Count(OnScreen) >= EnemiesForSkill;
    }

    private void Steer(ShipController ship)
    {
        var threats = Threats();
        var here = ship.Node.Position;
        float row = PlayArea.Bottom + 1.6f;
        float aim = AimX(here);
        float best = here.X;
        float bestScore = float.MaxValue;
        for (float x = PlayArea.Left + 0.4f; x <= PlayArea.Right - 0.4f; x += LaneStep)
        {
            var spot = new Vector2(x, row);
            float danger = Danger(spot, threats) + Danger(Vector2.Lerp(here, spot, 0.5f), threats);
            float score = danger * 100 + MathF.Abs(x - aim) + MathF.Abs(x - here.X) * 0.5f;
            if (score < bestScore)
                (best, bestScore) = (x, score);
        }
        Slide(here, new Vector2(best, row));
    }

    /// <summary>
    /// Under touch control the aircraft chases the finger; under swipe control it moves as far as the finger does, so
    /// the finger goes by the way still to go, and is lifted and put down again before it would leave the screen.
    /// </summary>
    private void Slide(Vector2 here, Vector2 goal)
    {
        if (User.GetTypeControl() == TypeControl.TOUCH)
        {
            Hold(here);
            host.MovePointer(ToPixels(goal));
            return;
        }
        var finger = isHolding ? fingerAt : Vector2.Zero;
        var next = finger + (goal - here);
        if (!isHolding || MathF.Abs(next.X) > PlayArea.Right - 0.5f || MathF.Abs(next.Y) > PlayArea.Top - 0.5f)
        {
            Release();
            Hold(Vector2.Zero);
            next = goal - here;
        }
        fingerAt = next;
        host.MovePointer(ToPixels(next));
    }

    private void Hold(Vector2 at)
    {
        if (isHolding)
            return;
        host.Press(ToPixels(at));
        fingerAt = at;
        isHolding = true;
    }

    /// <summary>Under the lowest enemy on the screen, or a pick-up close by when there is one.</summary>
    private static float AimX(Vector2 here)
    {
        foreach (var item in Game.itemController.listItems)
        {
            if (item.IsAlive && Vector2.Distance(item.Node.Position, here) < ItemReach)
                return item.Node.Position.X;
        }
        var lowest = Game.listEnemy.Where(OnScreen).OrderBy(enemy => enemy.Node.Position.Y).FirstOrDefault();
        return lowest?.Node.Position.X ?? 0;
    }

    /// <summary>Where each hostile shot and body will be shortly, from how it moved in the last frame.</summary>
    private List<Vector2> Threats()
    {
        seen.Clear();
        foreach (var bullet in PyxBulletManager.instance.Bullets)
        {
            if (bullet.isEnemyBullet && bullet.Node.ActiveInHierarchy)
                seen[bullet] = bullet.Node.Position;
        }
        foreach (var enemy in Game.listEnemy)
        {
            if (OnScreen(enemy) && enemy.Node.Layer == Layers.EnemySky)
                seen[enemy] = enemy.Node.Position;
        }
        List<Vector2> ahead = [];
        foreach (var (thing, at) in seen)
        {
            var velocity = lastPositions.TryGetValue(thing, out var before)
                ? (at - before) * Clock.FramesPerSecond
                : Vector2.Zero;
            ahead.Add(at);
            ahead.Add(at + velocity * Horizon);
        }
        lastPositions.Clear();
        foreach (var (thing, at) in seen)
            lastPositions[thing] = at;
        return ahead;
    }

    private static float Danger(Vector2 spot, List<Vector2> threats)
    {
        float danger = 0;
        foreach (var threat in threats)
        {
            float distance = Vector2.Distance(spot, threat);
            if (distance < SafeDistance * 2)
                danger += (SafeDistance * 2 - distance) / SafeDistance;
        }
        return danger;
    }

    private static bool OnScreen(EnemyController enemy) =>
        enemy.IsAlive
        && enemy.Node.ActiveInHierarchy
        && !enemy.isDie
        && enemy.Node.Position.Y < PlayArea.Top
        && enemy.Node.Position.Y > PlayArea.Bottom;

    private void Release()
    {
        if (!isHolding)
            return;
        host.Release();
        isHolding = false;
    }

    private static Vector2 ToPixels(Vector2 world) => Screen.ToPixels(world - Camera.Center);
}
