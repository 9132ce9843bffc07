namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

/// <summary>
/// One of the two part ships that the mine's second mini-boss sends down once its first shield breaks: a copy of the
/// boss's machinery on a template of its own, with its own gun, lasers and machine, which the boss steps. It takes hits
/// as any enemy does, and its death tells the boss.
/// </summary>
public sealed class PartMiniboss2Zone9 : Miniboss2Zone9Controller
{
    // Seconds from its death to its return to the pool.
    private const float DisableAfter = 1.5f;

    public static readonly int[] PartAttacks = [1, 3, 4];

    /// <summary>The left ship of the pair; the boss sets it as it sends them down.</summary>
    public bool isPartLeft { get; set; }

    public Miniboss2Zone9Controller? parent { get; private set; }

    public List<int> listState = [.. PartAttacks];
    public List<int> listTmpState = [.. PartAttacks];

    public void Init(Miniboss2Zone9Controller boss) => parent = boss;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        shieldBoss?.Hide();
        listTmpState.Clear();
        listTmpState.AddRange(listState);
        ActiveBox(true);
    }

    /// <summary>A part ship has no shield to break: it takes hits from the start.</summary>
    protected override bool IsShielded => false;

    public override void ChangState(int idState)
    {
        if (isStopChangeState)
            return;
        if (listTmpState.Count == 0)
            listTmpState.AddRange(listState);
        ChangeToDrawn(listTmpState);
    }

    public override void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky3);

    public override void Die()
    {
        if (isDie)
            return;
        animator?.Trigger("die");
        fsmController.ChangeToStateId((int)StateMiniboss2Zone9.Boss_Die);
        isStopChangeState = true;
        PayForKill();
        ActiveBox(false);
        Run(Disable());
        parent?.CheckDiePart();
        ActiveLaze(false);
        ActiveWarningLaze(false);
        ShakeCamera();
    }

    private IEnumerator<Wait> Disable()
    {
        yield return Wait.Seconds(DisableAfter);
        Game.RemoveEnemy(this, true);
    }
}
