namespace Lumora.Game.Online.Sdk;

/// <summary>Where features find the ads and the payment service. The first service of each kind keeps its slot.</summary>
public sealed class SdkManager
{
    private static readonly PerRun<SdkManager> instance = new(() => new SdkManager());

    public static SdkManager Instance => instance.Value;

    public IAdsManager? AdsManager { get; private set; }

    public IPaymentManager? PaymentManager { get; private set; }

    /// <summary>
    /// Fills the slot of a kind when it is empty, with the service seen as that slot's interface; a service that is
    /// not one leaves the slot empty for the next.
    /// </summary>
    public void RegisterService(ServiceType serviceType, object? service)
    {
        switch (serviceType)
        {
            case ServiceType.ADVERTISEMENT when AdsManager is null:
                AdsManager = service as IAdsManager;
                break;
            case ServiceType.PAYMENT when PaymentManager is null:
                PaymentManager = service as IPaymentManager;
                break;
        }
    }

    /// <summary>Empties the slot of a kind when it holds exactly this service.</summary>
    public void UnregisterService(ServiceType serviceType, object? service)
    {
        switch (serviceType)
        {
            case ServiceType.ADVERTISEMENT when ReferenceEquals(AdsManager, service):
                AdsManager = null;
                break;
            case ServiceType.PAYMENT when ReferenceEquals(PaymentManager, service):
                PaymentManager = null;
                break;
        }
    }
}
