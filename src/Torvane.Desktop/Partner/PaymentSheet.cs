namespace Torvane.Desktop;

/// <summary>The stand-in's till. It lies over the whole game, as the partner's own would.</summary>
sealed partial class PaymentSheet : Behaviour
{
    const string TemplatePath = "Partner/PaymentSheet";

    readonly TaskCompletionSource<bool> m_choice = new();

    [Wired] Label m_product;
    [Wired] Label m_price;

    /// <returns>Whether the player chose to pay.</returns>
    public static Task<bool> Ask(string product, int cents)
    {
        var sheet = Templates.Get<PaymentSheet>(TemplatePath).Instantiate();
        sheet.Node.KeepAcrossScenes();
        sheet.m_product.Text = RichText.Escape(product);
        sheet.m_price.Text = Utils.Formatting.GetPriceText(cents);
        return sheet.m_choice.Task;
    }

    void Pay() => Close(isPaying: true);

    void Cancel() => Close(isPaying: false);

    void Close(bool isPaying)
    {
        Node.Destroy();
        m_choice.TrySetResult(isPaying);
    }
}
