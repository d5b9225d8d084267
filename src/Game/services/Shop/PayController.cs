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

    /// <summary>Raised with the product id when the payment back end reports a purchase that ended unpaid.</summary>
    public event Action<string>? PurchaseNotPaid;

    /// <summary>The payment back end's word that a purchase was cancelled or failed, so its button works again.</summary>
    public void ReportNotPaid(string productId) => PurchaseNotPaid?.Invoke(productId);

    /// <summary>
    /// A purchase for a guarded button (see <see cref="PressGuard"/>): <paramref name="onPaid"/> runs once when the
    /// store says it is paid, even after the purchase was reported unpaid; the button works again when nothing is
    /// installed or the purchase ends unpaid. True when a purchase starts.
    /// </summary>
    public bool Pay(PressGuard.Press press, Action<string> onPaid, string productId)
    {
        if (payInstance is not { } pay)
        {
            press.NotPaid();
            return false;
        }
        Action<string> unpaid = null!;
        unpaid = id =>
        {
            if (id != productId) return;
            PurchaseNotPaid -= unpaid;
            press.NotPaid();
        };
        PurchaseNotPaid += unpaid;
        var paid = false;
        pay.Pay(id =>
        {
            // One purchase pays once, however often the store repeats its answer.
            if (paid) return;
            paid = true;
            PurchaseNotPaid -= unpaid;
            press.Paid();
            onPaid(id);
        }, productId, "", "", 0);
        return true;
    }
}
