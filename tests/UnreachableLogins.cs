using Lumora.Server.Accounts;

namespace Lumora.Tests;

/// <summary>Fails the devices' logins as a node of the cluster that cannot be reached fails them, while armed.</summary>
internal sealed class UnreachableLogins : IIncomingGrainCallFilter
{
    public volatile int Failures;

    public Task Invoke(IIncomingGrainCallContext context)
    {
        if (context.Grain is IDeviceGrain && context.MethodName == nameof(IDeviceGrain.Login) && Failures > 0)
        {
            Failures--;
            throw new SiloUnavailableException("The node of this device is out of reach.");
        }
        return context.Invoke();
    }
}
