using Lumora.Game.Bullets.Skills;

namespace Lumora.Game.Ships.Aircraft.Parrot;

/// <summary>
/// The great parrot of the Parrot's skill. At each of its shots one of its eight waves, drawn without repeat from a
/// bag, fires a row of stars on a new random heading.
/// </summary>
public sealed class SupportParrot : BaseShip
{
    [Range(0, 10)]
    public float leaveSeconds = 0.4f;

    public Animator? animator;
    public required MultiBulletController bulletController;

    /// <summary>The waves that the bag draws from.</summary>
    public List<int> listIndexWave = [0, 1, 2, 3, 4, 5, 6, 7];

    public List<int> listTmp { get; } = [];

    public override void Shoot()
    {
        if (listTmp.Count == 0)
            listTmp.AddRange(listIndexWave);
        int pick = Dice.Range(0, listTmp.Count);
        int index = listTmp[pick];
        listTmp.RemoveAt(pick);
        if (bulletController.listWave[index] is WaveSkillParrot wave)
        {
            wave.m_angle = Dice.Range(0, 360);
            wave.Shot();
        }
    }

    public void DisActiveSkill()
    {
        animator?.Trigger("endSkill");
        CallAfter(leaveSeconds, () => Node.SetActive(false));
    }

    public override void Move(Vector2 direction) =>
        throw new NotSupportedException("The great parrot keeps its place.");

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }

    protected override void OnStart() => bulletController.InitBullet(this);
}
