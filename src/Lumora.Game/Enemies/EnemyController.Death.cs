namespace Lumora.Game.Enemies;

// Death, the explosion, the shake and what falls from the wreck.
public partial class EnemyController
{
    private readonly EventShakingCamera shake = new();

    /// <summary>Pays the score and coins, counts the kill and goes back to the pool.</summary>
    public override void Die()
    {
        PayForKill();
        Game.RemoveEnemy(this, true);
    }

    /// <summary>The explosion of its death. Kinds choose their own.</summary>
    public virtual void FXExploision() => Explode(TypeEffectExploision.EffectE_xploision_Enemy_Sky2);

    public virtual void PlaySoundDestroy() => SoundManager.Instance.PlayFxSound(Helper.FxSound_Exploision);

    /// <summary>The large kinds shake the camera as they fall; the others may do so in their explosion.</summary>
    public void SetShakingCamera()
    {
        if (
            typeEnemy
            is TypeEnemy.B1_Path
                or TypeEnemy.B1_Straight
                or TypeEnemy.B2_Miniboss
                or TypeEnemy.C1_AI
                or TypeEnemy.C1_Miniboss
                or TypeEnemy.R1_Path
                or TypeEnemy.BigBoss1
        )
            ShakeCamera();
    }

    /// <summary>
    /// A carrier lets fall each drop whose threshold its hit points have passed; any other enemy may scatter coins as
    /// it dies.
    /// </summary>
    public virtual void DropItem()
    {
        if (!isDropItem)
        {
            if (hp <= 0)
                SpawnCoin();
            return;
        }

        while (indexItemDrop < listItemDrop.Count)
        {
            var drop = listItemDrop[indexItemDrop];
            if (hp > hpMax * drop.hpPercent / 100)
                return;
            if (CheckDropItem(drop.itemType))
                Game.itemController.SpawnItem(drop.itemType, Node.Position);
            indexItemDrop++;
        }
        isDropItem = false;
        indexItemDrop = 0;
    }

    /// <summary>Whether the difficulty lets this kind of item fall. The supply plane drops everything.</summary>
    public bool CheckDropItem(TypeItem typeItem) =>
        typeEnemy == TypeEnemy.H2_Support
        || Game.mode switch
        {
            TypeMode.Normal => !Manager.dataPlayer.ItemIgnoredModeNormal.Contains(typeItem),
            TypeMode.Heroeic => !Manager.dataPlayer.ItemIgnoredModeHeroic.Contains(typeItem),
            _ => true,
        };

    /// <summary>Half the time, lets <see cref="numberCoinSpawn"/> coins fall.</summary>
    public void SpawnCoin()
    {
        if (Dice.Range(0, 2) != 0)
            return;
        for (int i = 0; i < numberCoinSpawn; i++)
            Game.itemController.SpawnItem(TypeItem.Coin, Node.Position);
    }

    /// <summary>The score, the coins and, unless another enemy brought it, the kill.</summary>
    protected void PayForKill()
    {
        isDie = true;
        Game.uiController.topUIPanel.ShowScore(score);
        Game.AddCoin(coin);
        PlaySoundDestroy();
        if (!isSpawnByEnemy)
            Game.data.numEnemyDie++;
        CountKill();
    }

    /// <summary>A kill adds to the combo and to the HUD's mission lines; bosses and their parts call it too.</summary>
    protected void CountKill()
    {
        Game.comboController.SetCheckCombo(true);
        Game.comboController.SetNumberEnemyDie(1);
        Game.uiController.uiMissionIngame.ShowMission(TypeUIMission.Kill_All_Enemy, Game.data.numEnemyDie);
    }

    protected void Explode(TypeEffectExploision kind) => Game.poolController.SpawnFXExloision(Node.Position, kind);

    protected void ShakeCamera() => EventManager.Instance.Raise(shake);
}
