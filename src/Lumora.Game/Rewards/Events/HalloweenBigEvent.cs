using Lumora.Game.Enemies.Bosses.Spider;

namespace Lumora.Game.Rewards.Events;

/// <summary>
/// The Halloween run: made in the lobby, it outlives the change of scene, drops a pumpkin from the spider for every
/// hundredth of its hit points that it loses and the rest as it dies, and goes when the lobby is back.
/// </summary>
public sealed class HalloweenBigEvent : EventGame
{
    // The drops of one fight: 99 during it at most, and what is left of 101 at the death.
    private const int LastThreshold = 100;
    private const int DropsInAll = 102;

    public BossSpiderController? bossSpider { get; private set; }

    /// <summary>The boss is known and drops are pending.</summary>
    public bool isInit { get; private set; }

    /// <summary>The boss's hit points per pumpkin, in per cent of its maximum.</summary>
    public float percent = 1;

    public float hpSpawnPumpkin { get; private set; }

    /// <summary>The number of the next pumpkin to drop during the fight.</summary>
    public int index { get; private set; } = 1;

    public override void StartEvent()
    {
        isInit = false;
        index = 1;
        Run(
            Helper.StartAction(
                () =>
                {
                    isRunEvent = true;
                    this.RegisterListener(EventID.BossSpriderAppearDone, boss => SetBoss((BossSpiderController)boss!));
                    WaitToEnd();
                },
                () => Stage.Scene?.Name == EventGameManager.GameScene
            )
        );
        User.currentGameModeSelect = GameMode.EventHalloween;
        User.currentLevelSelect = 0;
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    public void WaitToEnd() =>
        Run(Helper.StartAction(EndEvent, () => Stage.Scene?.Name == EventGameManager.LobbyScene));

    public void SetBoss(BossSpiderController boss)
    {
        bossSpider = boss;
        hpSpawnPumpkin = percent * boss.hpMax / 100;
        isInit = true;
    }

    public override void UpdateEvent()
    {
        // Left through the pause, the fight's scene goes while the run waits for the lobby: the spider goes with it.
        if (!isInit || bossSpider is not { IsAlive: true } boss || GameController.Find() is not { } game)
            return;
        var items = game.itemController;
        if (boss.hp > 0)
        {
            if (boss.hpMax - boss.hp >= hpSpawnPumpkin * index)
            {
                items.SpawnItem(TypeItem.Pumpkin, boss.Node.Position);
                index++;
            }
            return;
        }
        if (index <= LastThreshold)
            for (int drop = index; drop < DropsInAll; drop++)
                items.SpawnItem(TypeItem.Pumpkin, boss.Node.Position);
        isInit = false;
    }
}
