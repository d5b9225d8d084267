namespace QV;

/// <summary>Holds the installed payment back end. Nothing installs one, so paid packs do nothing when tapped.</summary>
public class PayController : SingleTon<PayController>
{
    /// <summary>The installed back end; none until <see cref="Init"/>.</summary>
    public IPay? payInstance { get; private set; }

    /// <summary>Installs a back end and starts it; later calls do nothing.</summary>
    public void Init(IPay pay)
    {
        if (payInstance != null) return;
        payInstance = pay;
        pay.InitPay();
    }
}
