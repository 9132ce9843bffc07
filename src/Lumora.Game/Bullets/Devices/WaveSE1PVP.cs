namespace Lumora.Game.Bullets.Devices;

/// <summary>The support ship's lines of a fan in a match against other players. Its bullets are the support ship's.</summary>
public sealed class WaveSE1PVP : WaveAE1
{
    public override void Init(Component? character, bool isLobby)
    {
        this.character = character;
        isLooby = isLobby;
        isAELeft = false;
    }

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = base.FireBullet(index);
        // The support ship's tag, so that an enemy deducts the support ship's damage and not a wing gun's.
        if (bullet is not null)
            bullet.Node.Tag = Tags.SEBullet;
        return bullet;
    }
}
