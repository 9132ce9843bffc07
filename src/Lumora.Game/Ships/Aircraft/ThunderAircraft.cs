using Lumora.Game.Ships.Aircraft.Lightning;
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// The NT07 fires no bullets: its bolts leap to the enemies ahead of it. Its skill folds the gun away and rains
/// lightning on a grid over the whole screen, every point struck once before any is struck again.
/// </summary>
public sealed class ThunderAircraft : ShipController
{
    // The strike grid: six columns of ten rows below the top edge.
    private const int GridColumns = 6;
    private const int GridRows = 10;

    /// <summary>
    /// The strike grid: how far in from the left its first column lies, and how far apart its rows are, in units.
    /// </summary>
    [Range(0, 7.2)]
    public float gridInset = 0.5f;

    [Range(0, 12.8)]
    public float gridRowStep = 0.5f;

    /// <summary>A pass of strikes takes half a second.</summary>
    [Range(0, 10)]
    public float passSeconds = 0.5f;

    public required BulletLightningController bulletController;

    /// <summary>One strike of the storm.</summary>
    public required Template prefabStrike;

    public required InfoPassiveSkill_ATK skill_ATKUP;
    public required InfoPassiveSkill_Healing skill_Healing;
    public required InfoPassiveSkill_Lightning_Ball skill_Lightning_Ball;
    public required InfoPassiveSkill_Counterstrike_Bomb skill_Counterstrike_Bomb;

    private float time;

    public int bulletnum { get; private set; }
    public bool isUsingSkill { get; private set; }

    /// <summary>Strikes in each pass of the storm.</summary>
    public int numberSkillLight { get; private set; }

    /// <summary>Every point of the strike grid.</summary>
    public List<Vector2> listPosSpawnSkill { get; } = [];

    /// <summary>The points not yet struck in this round of the grid.</summary>
    public List<Vector2> listTmp { get; } = [];

    public override void InitInfor()
    {
        base.InitInfor();
        skill_ATKUP.Init(this, TypeSkillPassive.ATK);
        skill_Healing.Init(this, TypeSkillPassive.Healing);
        skill_Lightning_Ball.Init(this, TypeSkillPassive.Lightning_Ball);
        skill_Counterstrike_Bomb.Init(this, TypeSkillPassive.Counterstrike_Bomb);
        bulletnum = aoe;
        bulletController.Init();
        bulletController.SetAOE(bulletnum);
        isUsingSkill = false;
        bulletController.Node.SetActive(true);
        InitSkillActive(id);
    }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        listPosSpawnSkill.Clear();
        listTmp.Clear();
        float step = 2 * PlayArea.Right / 7;
        for (int column = 0; column < GridColumns; column++)
        {
            for (int row = 0; row < GridRows; row++)
            {
                var point = new Vector2(
                    PlayArea.Left + gridInset + column * step,
                    PlayArea.Top - 1 - gridRowStep * row
                );
                listPosSpawnSkill.Add(point);
                listTmp.Add(point);
            }
        }
        numberSkillLight = SaveData.GetLevelSkillActiveShip(id) switch
        {
            <= 1 => 6,
            <= 4 => 10,
            _ => 15,
        };
    }

    public override void Shoot()
    {
        if (isUsingSkill)
            return;
        bulletController.Shot();
        skill_Lightning_Ball.ActiveSkill();
        // In the gun's step, so that the storm holds the counterstrike's cover as it holds the gun.
        skill_Counterstrike_Bomb.ActiveSkill();
    }

    public override void SetAoe(int bulletNum)
    {
        bulletnum = bulletNum;
        bulletController.SetAOE(bulletNum);
    }

    public override void ActiveWing(bool isActive)
    {
        shipData.animationShipController.Pow(isActive);
    }

    public override void MoveFinished(Action? onDone)
    {
        base.MoveFinished(onDone);
        bulletController.HideAll();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skill_Healing.ActiveSkill();
        UpdateSkill();
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skill_Counterstrike_Bomb.GetDamage(atk);

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isUsingSkill = true;
        bulletController.Node.SetActive(false);
        Run(Storm());
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        bulletController.Node.SetActive(true);
        // Laid out again at the next shot.
        bulletController.HideAll();
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    /// <summary>The next point to strike; each is struck once in a round of the grid.</summary>
    public Vector2 GetPosSpawn()
    {
        if (listTmp.Count == 0)
            listTmp.AddRange(listPosSpawnSkill);
        int pick = Dice.Range(0, listTmp.Count);
        var point = listTmp[pick];
        listTmp.RemoveAt(pick);
        return point;
    }

    // A strike every half second shared among the pass; a won level stops it after the strike in progress.
    private IEnumerator<Wait> Storm()
    {
        float gap = passSeconds / (numberSkillLight + 1);
        while (isUsingSkill)
        {
            for (int i = 0; i < numberSkillLight; i++)
            {
                Game.poolController.SpawnSkillStormThunder(prefabStrike, GetPosSpawn());
                if (!isUsingSkill || Game.isVictory)
                    yield break;
                yield return Wait.Seconds(gap);
            }
        }
    }

    private void UpdateSkill()
    {
        if (!isUsingSkill)
            return;
        time += Clock.Delta;
        if (time < timeLiveSkillActive)
            return;
        isUsingSkill = false;
        DisActiveSkill();
    }
}
