namespace Lumora.Game.Core;

/// <summary>What lasts from the first scene to the last: the tables, the player's record and the run's flags.</summary>
[Singleton("GameManager", isDontDestroy: true)]
public sealed partial class GameManager : Singleton<GameManager>
{
    public required Node tranSideLeft;
    public required Node tranSideRight;
    public required Node tranSideTop;
    public required Node tranSideBottom;

    protected override void OnAwake()
    {
        // A surplus copy is about to go, and must not count as another launch.
        if (isDestroy)
            return;

        Instance.Init();
        IndexPacks();
        Helper.SetLanguage();
    }

    protected override void OnStart()
    {
        if (isDestroy)
            return;

        ApplyRemoteRewards();
    }
}
