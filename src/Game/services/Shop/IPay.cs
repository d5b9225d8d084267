namespace QV;

/// <summary>A store payment back end; the installed one is <see cref="PayController.payInstance"/>. The game ships none.</summary>
public interface IPay
{
    void InitPay();

    /// <summary>Starts the store purchase of <paramref name="productId"/>; <paramref name="onSuccess"/> gets the product id once it is paid.</summary>
    void Pay(Action<string> onSuccess, string productId, string a, string b, float c);
}
