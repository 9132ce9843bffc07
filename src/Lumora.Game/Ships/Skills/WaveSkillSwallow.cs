namespace Lumora.Game.Ships.Skills;

/// <summary>The Swallow's skill: up to three great blades at once, straight up, one over another.</summary>
public sealed class WaveSkillSwallow : VolleyShot
{
    private const int MostBullets = 3;

    public int bulletNum { get; private set; } = 1;

    protected override int BulletCount => bulletNum;

    protected override bool UsesAutoRelease => isLooby;

    public override void Init(Component? character, bool isLobby)
    {
        base.Init(character, isLobby);
        bulletNum = 1;
    }

    protected override void BeginVolley() => bulletNum = Math.Min(m_bulletNum, MostBullets);

    protected override PyxBullet? FireBullet(int index) => Launch(0);
}
