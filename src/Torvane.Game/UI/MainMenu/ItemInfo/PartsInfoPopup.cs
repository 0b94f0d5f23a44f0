using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains random part cards of one rarity, which name no stat until they are opened, or, as its blueprint variant, a
/// weapon card of one rarity that names no rifle until it is paid.
/// </summary>
public sealed class PartsInfoPopup() : ItemInfoPopup(Layers.Popup.MM_CardInfo)
{
    public const string Path = "UI/MainMenu/PartsInfoPopup";

    [Wired] Label m_titleText;
    [Wired] RarityText m_rarityText;
    [Wired] Image m_icon;
    [Wired] Image m_kindIcon;
    [Wired] Label m_usageText;
    Armory.RarityType m_rarity = Armory.RarityType.Length;

    /// <summary>Set after opening: shows the rarity's card and name.</summary>
    public Armory.RarityType Rarity
    {
        get => m_rarity;
        set
        {
            m_rarity = value;
            m_rarityText.SetRarity(value, RarityNoun.Part);
            m_icon.Sprite = Kit.CardFrame(value);
        }
    }

    /// <summary>Set after opening instead of <see cref="Rarity"/>: a random rifle's blueprint of the rarity.</summary>
    public void ShowBlueprint(Armory.RarityType rarity)
    {
        Rarity = rarity;
        m_rarityText.SetRarity(rarity, RarityNoun.Blueprint);
        m_titleText.Text = Strings.Get(Str.WEAPON_BLUEPRINT);
        m_usageText.Text = Strings.Get(Str.RANDOM_BLUEPRINT_DESCRIPTION);
        m_kindIcon.Sprite = Sprites.Get(Icons.Blueprint);
    }

    /// <summary>Always closes the main menu's slot, where it opens.</summary>
    public override void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_CardInfo);
    }

    protected override void OnCreated()
    {
        m_titleText.Text = Strings.Get(Str.CARDS);
        m_usageText.Text = Strings.Get(Str.CARDS_DESCRIPTION);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            RarityText.Create(out m_rarityText, 44),
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.35f), 440),
                    Kit.Image(out m_icon).Sized(UI.CardSize.Large)
                        .Containing(Kit.Icon(out m_kindIcon, Icons.AnyPartPath, 200).At(Anchor.Center)))
                .Named("Cards"),
            Kit.Message(out m_usageText),
            Locks())
        .Named(nameof(PartsInfoPopup)).With(this);
}
