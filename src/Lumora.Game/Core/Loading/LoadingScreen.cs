/*
 * Shows the loading state, then loads the scene whose number LoadingManager stored in the manager
 * before it opened this one.
 */
namespace Lumora.Game.Core.Loading;

/// <summary>The scene between two others.</summary>
public sealed class LoadingScreen : SceneLoader
{
    protected override void OnStart() => Run(LoadTarget());

    private IEnumerator<Wait> LoadTarget()
    {
        Manager.currentScreen = TypeScreenGame.LOADING;
        Manager.actionEndPop = null;
        yield return Wait.Seconds(0.1f);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        // The bar runs to 0.98 in two seconds; Load then sets it to 1.
        yield return Wait.For(Load(Manager.GetCurrentScene(), pause: 0.5f, from: 0, to: 0.98f, seconds: 2));
    }
}
