using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains a collectible: its rarity and name, a live model of it when the content is on the device or else its picture,
/// and for the kinds that carry one, its perk with the charges the player has left. An emoji and a chat text, which carry
/// none, say instead what they are for, an emoji under its own name.
/// </summary>
public partial class CollectibleInfoPopup(Layers.Popup slot) : ItemInfoPopup(slot)
{
    public CollectibleInfoPopup()
        : this(InfoPopups.CardInfoSlot)
    {
    }

    public const string Path = "UI/MainMenu/CollectibleInfoPopup";

    /// <summary>Seconds after the filling before the model starts loading.</summary>
    const float REFRESH_DELAYED_TIME = 0.0f;

    const string RENDER_3D = "RenderImage3D", RENDER_2D = "RenderImage2D";

    [Wired] protected Label m_titleText;
    [Wired] RarityText m_rarityText;
    [Wired] Widget m_perkContainer;
    [Wired] Image m_perkImage;
    [Wired] Label m_perkTitle;
    [Wired] Label m_perkDescription;
    [Wired] Widget m_chargesContainer;
    [Wired] Label m_chargesText;
    [Wired] Label m_nameText;
    [Wired] Widget m_usageContainer;
    [Wired] Label m_usageText;

    /// <summary>By <see cref="Collectibles.Type"/>: a picture for the perk kinds, the emoji's and the text's own cards.</summary>
    readonly Widget[] m_cards = new Widget[(int)Collectibles.Type.Length];

    [Wired] CollectibleEmojiCard m_emojiCard;
    [Wired] CollectibleTextCard m_textCard;

    protected Collectibles.Type m_collectibleType = Collectibles.Type.Length;
    protected string m_collectibleKey = "";
    bool m_refreshDelayed3D;
    double m_refreshTime3D;
    bool isWait;

    /// <summary>The filling waits for the content check; a check that ends after the popup closed changes nothing.</summary>
    public void Init(Collectibles.Type collectibleType, string collectibleKey)
    {
        (m_collectibleType, m_collectibleKey) = (collectibleType, collectibleKey);
        foreach (var card in m_cards)
            card.Active = false;
        m_nameText.Node.Active = m_usageContainer.Active = false;
        Fill().Forget();
    }

    public void ChargesInfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<CollectibleChargesInfoPopup>(Layers.Popup.MM_ChargesInfo, CollectibleChargesInfoPopup.Path)?.Init();
    }

    async Task Fill()
    {
        var catalogue = Collectibles.Instance;
        switch (m_collectibleType)
        {
            case Collectibles.Type.Emoji when catalogue.GetEmoji(m_collectibleKey) is { } emoji:
                ShowWithoutPerk(emoji, Str.TITLE_EMOJI, Str.COLLECTIBLE_EMOJI_DESCRIPTION);
                m_emojiCard.SetDefinition(m_collectibleKey, emoji, false, false);
                m_nameText.Node.Active = true;
                m_nameText.Text = Strings.Get(emoji.DisplayNameStr);
                break;
            case Collectibles.Type.Text when catalogue.GetText(m_collectibleKey) is { } text:
                ShowWithoutPerk(text, Str.TITLE_TEXT, Str.COLLECTIBLE_TEXT_DESCRIPTION);
                m_textCard.SetDefinition(m_collectibleKey, text, false, false);
                break;
            default:
                if (PerkKind.Of(m_collectibleType) is not { } kind || kind.Find(m_collectibleKey) is not { } item)
                    return;
                m_rarityText.SetRarity(item.Rarity, m_collectibleType);
                m_titleText.Text = Strings.Get(item.DisplayNameStr);
                int charges = kind.ChargesLeft(PlayerProfile.Instance, m_collectibleKey);
                bool model = kind.Content is { } content && await CustomSceneManager.IsDLCAvailable(content);
                if (!Node.IsAlive())
                    return;
                ShowPicture(item, model);
                RefreshPerk(item.Perk, charges, item.Charges);
                break;
        }
        m_refreshTime3D = Clock.RealTime;
    }

    void ShowWithoutPerk(Collectibles.Item item, Str title, Str usage)
    {
        m_rarityText.SetRarity(item.Rarity, m_collectibleType);
        m_titleText.Text = Strings.Get(title);
        m_cards[(int)m_collectibleType].Active = true;
        m_perkContainer.Active = m_chargesContainer.Active = false;
        m_usageContainer.Active = true;
        m_usageText.Say(usage);
    }

    /// <summary>With the model's content on the device the picture waits for the model; otherwise it shows the sprite.</summary>
    void ShowPicture(Collectibles.PerkItem item, bool model)
    {
        var card = m_cards[(int)m_collectibleType];
        card.FindDeep("RenderImageContainer")!.Require<Image>().Sprite = Kit.CardFrame((Armory.RarityType)(int)item.Rarity);
        // The flat picture stays under the model, so that a model still loading, or none, leaves no empty frame.
        var flat = card.FindDeep(RENDER_2D)!;
        flat.Active = true;
        CollectiblePicture.Show(flat.Require<Image>(), item);
        if (model)
        {
            card.Active = false;
            m_refreshDelayed3D = true;
            return;
        }
        card.Active = true;
        card.FindDeep(RENDER_3D)!.Active = false;
    }

    void RefreshPerk(Perks.SerializedPerk? perk, int charges, int dataCharges)
    {
        if (perk is null || perk.Type == Perks.Type.Length || dataCharges <= 0)
        {
            m_perkContainer.Active = m_chargesContainer.Active = false;
            return;
        }
        var perks = Perks.Instance;
        m_perkContainer.Active = true;
        m_perkImage.Sprite = Icons.Perks.Find(perks.GetSprite(perk.Type));
        m_perkTitle.Text = perks.GetTitle(perk.Type);
        m_perkDescription.Text = perks.GetInfo(perk.Type, perk.Tier);
        m_chargesText.Text = PerkKind.ChargesText(charges, dataCharges);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isWait && m_refreshDelayed3D && Clock.RealTime > m_refreshTime3D + REFRESH_DELAYED_TIME)
            ShowModel().Forget();
    }

    async Task ShowModel()
    {
        var card = m_cards[(int)m_collectibleType];
        card.Active = true;
        var render = card.FindDeep(RENDER_3D)!;
        render.Require<Image>().Sprite = RenderTextures.s_collectiblesRT is { } texture ? Sprite.FromTexture(texture) : null;
        CollectiblesPreview.Instance?.SetRenderTexture(RenderTextures.s_collectiblesRT);
        render.Active = true;
        if (CollectiblesPreview.Instance is not { } preview)
        {
            m_refreshDelayed3D = false;
            return;
        }
        isWait = true;
        await preview.SetCollectible(m_collectibleType, m_collectibleKey);
        isWait = m_refreshDelayed3D = false;
    }

    protected override void OnHidden() => CollectiblesPreview.Instance?.SetRenderTexture(null);

    /// <summary>A model or a flat picture in the rarity's frame.</summary>
    static Widget Picture(Collectibles.Type type) => Showcase(type,
        Kit.Image(null).Sized(UI.CardSize.Large).Named("RenderImageContainer").Containing(
            Kit.Image(null, ImageMode.Cover).Named(RENDER_3D).Fill(12),
            Kit.Picture((string?)null).Named(RENDER_2D).Fill(24)));

    /// <summary>A kind's card in a glow, hidden until the popup shows that kind.</summary>
    static Widget Showcase(Collectibles.Type type, Widget card) =>
        Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.35f), 460), card).Named($"{type}Picture").Hidden();

    protected IEnumerable<Widget> Contents()
    {
        m_cards[(int)Collectibles.Type.Bullet] = Picture(Collectibles.Type.Bullet);
        m_cards[(int)Collectibles.Type.Target] = Picture(Collectibles.Type.Target);
        m_cards[(int)Collectibles.Type.Effect] = Picture(Collectibles.Type.Effect);
        m_cards[(int)Collectibles.Type.Reticle] = Picture(Collectibles.Type.Reticle);
        m_cards[(int)Collectibles.Type.Emoji] =
            Showcase(Collectibles.Type.Emoji, GenericCard.Create(out m_emojiCard, UI.CardSize.Large));
        // A phrase is a wide chip: drawn as large as the popup's width allows, it reads as it does in a match.
        m_cards[(int)Collectibles.Type.Text] = Showcase(Collectibles.Type.Text, GenericCard.Create(out m_textCard, TextChipSize));
        return
        [
            RarityText.Create(out m_rarityText, 44),
            Kit.Stack(m_cards).Named("Cards"),
            Kit.Label(out m_nameText, TextStyle.Title.Sized(64)).Named("Name").Hidden(),
            Kit.Message(out m_usageText).As(out m_usageContainer).Hidden(),
            Kit.ListRow(
                    Kit.Image(Tone.Navy.Sprite("disc")).Sized(120).Containing(Kit.Icon(out m_perkImage, 88).At(Anchor.Center)),
                    Kit.Column(Kit.Label(out m_perkTitle, TextStyle.Name).Align(Anchor.Left),
                        Kit.Label(out m_perkDescription, TextStyle.Muted).Align(Anchor.Left)).Gap(0).Grow())
                .Named("Perk").As(out m_perkContainer),
            Kit.Row(Kit.Label(out m_chargesText, TextStyle.Heading.Sized(48)), Kit.InfoButton(ChargesInfoButton))
                .Named("Charges").As(out m_chargesContainer),
            Locks(),
        ];
    }

    static readonly Vector2 TextChipSize = new(740, 300);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton, Contents()).Named(nameof(CollectibleInfoPopup)).With(this);
}
