using Torvane.UI;

namespace Torvane.Shop;

/// <summary>The button that refreshes the daily deals once an advertisement has been watched.</summary>
public sealed class ShopAdsButton : WidgetBehaviour
{
    [Wired] Label m_buttonText;
    Button? m_button;

    public static Widget Create(out ShopAdsButton button)
    {
        var made = button = new ShopAdsButton();
        return Kit.Button(ButtonStyle.Neutral, null,
                Kit.Icon(Icons.Video, 72), Kit.Label(out made.m_buttonText, ButtonStyle.Neutral.Lettering))
            .Named(nameof(ShopAdsButton)).With(made);
    }

    /// <summary>Each call adds one more action.</summary>
    public void Init(Action action)
    {
        m_button ??= Node.Require<Button>();
        m_button.Clicked += action;
    }

    public float GetHeight() => Widget.Height;

    protected override void OnCreated() => m_buttonText.Text = Strings.Get(Str.REFRESH);
}
