namespace Lumora.Game.Online.Server;

/// <summary>A service that the boot starts once.</summary>
public interface IService
{
    void Init();
}
