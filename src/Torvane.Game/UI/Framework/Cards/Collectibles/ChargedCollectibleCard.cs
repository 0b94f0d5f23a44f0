using Torvane.Economy;

namespace Torvane.UI;

/// <summary>The card of a collectible that has a perk, and charges for it.</summary>
public abstract class ChargedCollectibleCard<TItem>(GenericCard.CardType cardType, Collectibles.Type kind)
    : CollectibleCard<TItem>(cardType, kind) where TItem : Collectibles.PerkItem
{
    public override void SetCountText(int value) => m_countText.ShowText(value < 1 ? null : Times(value));

    /// <summary>A word in the place of the charges.</summary>
    public void SetCountText(string text)
    {
        m_progressBar.Node.Active = false;
        m_countText.ShowText(Capitalised(text));
    }

    /// <summary>Values that make no sense hide the bar.</summary>
    public void SetProgress(int value, int max)
    {
        m_progressBar.Node.Active = value >= 0 && max >= 1;
        m_progressBar.Value = (float)value / max;
        m_progressText.Text = value == 0 ? $"<color=#ff0000>0</color>/{max}" : $"{value}/{max}";
    }

    public void SetNameText(string text) => m_nameText.Text = Capitalised(text);

    protected override void Show(TItem data)
    {
        // Lower-casing would misspell German nouns, so German shows the name as written, as every other card beside it does.
        string name = Strings.Get(data.DisplayNameStr);
        m_nameText.Text = Strings.CurrentLanguage() == Language.DE ? name : Capitalised(name);
        CollectiblePicture.Show(m_image, data);
    }

    static string Capitalised(string text) => text.Length == 0 ? text : text.ToLowerInvariant().FirstCharToUpper();
}
