using Torvane.UI;

namespace Torvane.Shop;

/// <summary>A tile that only says something, such as that a section is still loading.</summary>
public sealed class ShopMessage : ShopElement
{
    [Wired] Label m_message;

    public static Widget Create(out ShopMessage tile)
    {
        var made = tile = new ShopMessage();
        return Kit.Panel(Kit.Row(Kit.Spinner(72), Kit.Label(out made.m_message, TextStyle.Body)).Gap(Kit.Gap))
            .Named(nameof(ShopMessage)).Wide(ShopGroup.ROW_WIDTH).Tall(180).With(made);
    }

    public void SetMessage(string message) => m_message.Text = message;

    public override void LocalRefresh() { }

    public override void Info() => UiSound.Play(UiSound.Button);

    public override void Buy() => UiSound.Play(UiSound.Button);

    public override void RegisterBuy() { }

    /// <summary>Not the element's own step: a message has no price block, badge or tag.</summary>
    protected override void OnCreated() => SetElementType(ElementType.Message);
}
