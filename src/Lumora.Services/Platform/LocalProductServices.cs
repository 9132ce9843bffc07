using Lumora.Game.Online.Platform;

namespace Lumora.Services.Platform;

/// <summary>Product services that are always available here. Push messages arrive only when something injects them.</summary>
public sealed class LocalProductServices : IProductServices
{
    private Action<string>? tokenReceived;

    /// <summary>A new listener hears this installation's token at once, as it would soon after registering.</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            value?.Invoke("local-" + TarvekUtils.GetDeviceId());
        }
        remove => tokenReceived -= value;
    }

    public event Action<PushMessage>? MessageReceived;

    public bool IsAvailable { get; set; } = true;

    public void CheckDependencies(Action<bool> onDone) => onDone(IsAvailable);

    /// <summary>Delivers a push message as if it had just arrived.</summary>
    public void Push(PushMessage message) => MessageReceived?.Invoke(message);
}
