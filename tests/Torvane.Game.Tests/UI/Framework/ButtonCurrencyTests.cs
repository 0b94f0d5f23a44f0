using Torvane.UI;

namespace Torvane.Tests;

public sealed class ButtonCurrencyTests : PopupTest
{
    public static TheoryData<string, Language> Buttons => new MatrixTheoryData<string, Language>(
        ["normal", "small", "large"], [Language.EN, Language.CN]);

    /// <summary>
    /// A caption or a struck-through price over a short or a four-digit price, in a button as narrow as its style allows:
    /// every text stays whole and no smaller than the least size a player reads.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void TheCaptionAndThePriceAreLegibleAtTheLeastWidth(string size, Language language)
    {
        Economy.Save.Instance.SetGameLanguage(language);
        Strings.Init();
        var style = size switch
        {
            "small" => ButtonStyle.Premium.Small,
            "large" => ButtonStyle.Premium.Large,
            _ => ButtonStyle.Premium,
        };
        var openNow = Strings.Get(Str.OPEN_NOW);
        foreach (var (caption, oldPrice, price) in new[]
            { (openNow, 0, 250), (null, 1_500, 250), (openNow, 0, 9_999), (null, 12_000, 9_999) })
        {
            var widget = ButtonCurrency.Create(out var button, style, null, Icons.Token).Wide(style.MinWidth).Spawn(Root);
            button.SetLabel(caption);
            button.SetOldValue(oldPrice);
            button.SetValue(price);
            Host.Step();

            var labels = widget.GetAllInChildren<Label>().Where(label => label.Widget.IsShown).ToList();
            Assert.Equal(2, labels.Count);
            foreach (var label in labels)
            {
                Assert.False(label.Overflows, label.PlainText);
                {
                    Assert.True(label.ShownSize >= ButtonCurrency.LeastTextSize - 0.1f,
                        $"\"{label.PlainText}\" is drawn at {label.ShownSize}");
                }
            }
            widget.Destroy();
        }
    }
}
