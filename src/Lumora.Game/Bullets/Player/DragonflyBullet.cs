namespace Lumora.Game.Bullets.Player;

/// <summary>A sting of the Dragonfly's gun. It flies on for a moment after its first hit, so a crowd takes more of it.</summary>
public sealed class DragonflyBullet : ShipBullet
{
    /// <summary>Seconds that it flies on after its first hit.</summary>
    [Range(0, 10)]
    public float lingerSeconds = 0.2f;

    private bool isEnding;

    protected override void OnContactEnter(Collider other)
    {
        ExplodeOn(other);
        if (isEnding)
            return;
        isEnding = true;
        Run(EndSoon());
    }

    protected override void OnDisable()
    {
        isEnding = false;
        base.OnDisable();
    }

    private IEnumerator<Wait> EndSoon()
    {
        yield return Wait.Seconds(lingerSeconds);
        Release();
    }
}
