/*
 * Shows the collectible of one tier as a card beside its title and name. Create builds an empty
 * row, and Init looks the id up through LeagueCollectible, then fills the texts, tints the
 * background by rarity and spawns the card. The key and the kind stay readable afterwards, with
 * Length standing for no kind.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>The collectible that a tier gives the first time it is reached, under that tier, while the player lacks it.</summary>
public sealed class LeagueScrollableReward : LeagueScrollableItem
{
    public const float HEIGHT = 280;

    [Wired] Widget m_sizeDefinition;
    [Wired] Image m_collectibleBackground;
    [Wired] Widget m_collectibleImage;
    [Wired] Label m_collectibleTitleText;
    [Wired] Label m_collectibleNameText;
    string m_collectibleKey = "";
    Collectibles.Type m_collectibleType = Collectibles.Type.Length;

    public Collectibles.Type CollectibleType => m_collectibleType;

    public string CollectibleKey => m_collectibleKey;

    public static Widget Create(out LeagueScrollableReward row) => (row = new LeagueScrollableReward()).Layout();

    /// <summary>
    /// The bar is first stretched over the row; moving its right anchor to the left edge ends the
    /// stretch across, so that SizeDelta.X then sets its real width of 10.
    /// </summary>
    Widget Layout() => new Widget("Reward").Tall(HEIGHT).Containing(
            new Widget("Size").Fill().As(out m_sizeDefinition),
            Kit.Box(Palette.Rim).Wide(10).Fill(new Insets(91, 0, 0, 0))
                .Set(line => line.AnchorMax = line.AnchorMax with { X = 0 })
                .Set(line => line.SizeDelta = line.SizeDelta with { X = 10 }),
            Kit.Image(out m_collectibleBackground, Tone.Purple.Sprite("row")).Fill(new Insets(180, 12, 0, 12)),
            Kit.Row(
                    new Widget("Card").Sized(CardSize.Small).As(out m_collectibleImage),
                    Kit.Column(
                        Kit.Label(out m_collectibleTitleText, TextStyle.Tag.Golden).Align(Anchor.Left),
                        Kit.Label(out m_collectibleNameText, TextStyle.Heading.Sized(48)).Align(Anchor.Left)).Gap(4).Grow())
                .Gap(Kit.Gap).Fill(new Insets(204, 24, 28, 24)))
        .Named("LeagueChapterReward").With(this);

    /// <summary>The first kind of collectible that holds the id decides; an id of no kind leaves the row as it is.</summary>
    public void Init(string collectibleUniqueId)
    {
        // Key and kind change before the lookup: after an unknown id, CollectibleKey holds that id
        // and CollectibleType is Length, while texts and card still show the previous content.
        m_collectibleKey = collectibleUniqueId;
        m_type = Type.ChapterReward;
        m_collectibleType = Collectibles.Type.Length;
        if (LeagueCollectible.ItemOf(collectibleUniqueId) is not var (kind, item, title))
            return;
        m_collectibleType = kind;
        m_collectibleTitleText.Text = Strings.Get(title);
        m_collectibleNameText.Text = Strings.Get(item.DisplayNameStr);
        // The cast goes by number, so both rarity enums must keep the same order. A rarity of
        // Length or above keeps the former tint.
        if (item.Rarity < Collectibles.Rarity.Length)
            m_collectibleBackground.Color = Color.Lerp(Palette.Of((Armory.RarityType)(int)item.Rarity), Color.White, 0.35f);
        // Clears the earlier card, so that a second Init does not stack two.
        m_collectibleImage.DestroyChildren();
        var reward = new PlayerProfile.PendingReward
        {
            type = PlayerProfile.RewardCardType.Collectible,
            strKey = collectibleUniqueId,
            intKey = (int)kind,
        };
        if (RewardCard.Create(reward, CardSize.Small) is { } card)
        {
            card.Tile.Spawn(m_collectibleImage);
            InfoPopups.ExplainOnTap(card.Card);
        }
    }

    public override Vector2 GetSize() => m_sizeDefinition.Size;
}
