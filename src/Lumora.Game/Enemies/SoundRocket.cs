namespace Lumora.Game.Enemies;

/// <summary>The whoosh of a missile as it is launched. The first switching on is the pool's, before the fight, and is silent.</summary>
public sealed class SoundRocket : Component
{
    public TypeRocket type;

    public bool isInit { get; private set; }

    protected override void OnEnable()
    {
        if (!isInit)
        {
            isInit = true;
            return;
        }
        string? sound = type switch
        {
            TypeRocket.ROCKET_PLAYER => Helper.FxSound_Rocket_Player,
            TypeRocket.ROCKET_ENEMY => Helper.FxSound_Rocket_Enemy,
            _ => null,
        };
        if (sound is not null)
            SoundManager.Instance.PlaySoundCustom(sound);
    }
}
