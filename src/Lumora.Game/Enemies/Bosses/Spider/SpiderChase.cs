namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>
/// What the spider's rockets and small spiders share: a first run to a point at half their speed, then a chase of the
/// aircraft with their picture turned towards it.
/// </summary>
public static class SpiderChase
{
    // The run to the first point goes at this share of the speed.
    private const float RunShare = 0.5f;

    /// <summary>Tweens the node to the point in a straight run, and calls back once it is there.</summary>
    public static void RunTo(Node node, Vector2 to, float speed, Action arrived)
    {
        float seconds = Vector2.Distance(node.Position, to) / (speed * RunShare);
        node.KillTweens();
        node.TweenMove(to, seconds)
            .OnComplete(() =>
            {
                node.KillTweens();
                arrived();
            });
    }

    /// <summary>One frame of the chase: the node moves straight at the aircraft and the picture turns to face it.</summary>
    /// <returns>The unit direction of the step; zero when the node is on the aircraft.</returns>
    public static Vector2 Step(Node node, Node? picture, float speed, float turn)
    {
        var aim = PlayerSide.AimPoint;
        var way = aim - node.Position;
        var direction = way.Length() < 0.00001f ? Vector2.Zero : way.Normalized;
        node.Position += direction * (speed * Clock.Delta);
        if (picture is not null)
        {
            float angle = aim == Vector2.Zero ? 0 : way.Angle + 90;
            picture.Angle = Maths.LerpAngle(picture.Angle, angle, turn * Clock.Delta);
        }
        return direction;
    }
}
