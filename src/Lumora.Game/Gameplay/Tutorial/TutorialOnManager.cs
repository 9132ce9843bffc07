namespace Lumora.Game.Gameplay.Tutorial;

public static class TutorialOnManager
{
    extension(GameManager manager)
    {
        /// <summary>The first-play lessons, on the manager's object so that they last the whole run.</summary>
        public TutorialController tutorialController => manager.Part<TutorialController>();
    }
}
