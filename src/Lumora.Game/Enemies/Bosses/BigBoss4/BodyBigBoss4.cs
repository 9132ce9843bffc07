namespace Lumora.Game.Enemies.Bosses.BigBoss4;

/// <summary>The animated body of big boss 4, which hears its clips' events.</summary>
public sealed class BodyBigBoss4 : Component
{
    public required BigBoss4Controller bigBoss;

    /// <summary>The appearance is over: the hands may fire. Without this event the boss would never start.</summary>
    public void AppearDoneEvent() => bigBoss.isAppearing = false;

    public void ActiveBoxGunHand()
    {
        foreach (var fx in bigBoss.handChild_Fx)
            fx.SetActive(true);
    }

    public void StopLayerAnimLaze() => bigBoss.animator?.SetWeight(3, 0);

    public void EnableColliderLaze() => bigBoss.EnableColliderLaze();

    /// <summary>
    /// A turn of the wheel's idle spin is over: unless it idles on, the first four swords are taken from the animation,
    /// so that a volley of them leaves from where they stand.
    /// </summary>
    public void EventSpinIdleOver()
    {
        if (bigBoss.animator?.GetFlag(BigBoss4Controller.strAnimSpinIdle) == true)
            return;
        for (int i = 0; i < BigBoss4Controller.SwordsAVolley && i < bigBoss.swords.Count; i++)
            bigBoss.swords[i].Node.Get<Joint>()?.TakeOver();
    }
}
