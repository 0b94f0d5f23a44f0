using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// A collectible that a tier of the chapter list gives, with its kind and name; locked until the player owns it.
/// </summary>
public sealed class TournamentScrollableReward : TournamentScrollableItem
{
    const float HEIGHT = 300;

    [Wired] Widget m_cardContainer;
    [Wired] Label m_titleText;
    [Wired] Label m_nameText;
    string m_collectibleKey = "";
    Collectibles.Type m_collectibleType = Collectibles.Type.Length;

    public Collectibles.Type CollectibleType => m_collectibleType;

    public static Widget Create(out TournamentScrollableReward item) => (item = new TournamentScrollableReward()).Layout();

    /// <summary>The reward hangs on the line that joins the tiers, in line with the tiers' rows.</summary>
    Widget Layout() => new Widget("ChapterReward").Tall(HEIGHT).Containing(
        Kit.Box(Palette.Rim).Wide(8).Tall(HEIGHT).At(Anchor.TopLeft, 76, 0),
        Kit.ListRow(Tone.Purple,
            new Widget("Card").Sized(CardSize.Small).As(out m_cardContainer),
            Kit.Column(
                Kit.Label(out m_titleText, TextStyle.Tag.Golden).Align(Anchor.Left),
                Kit.Label(out m_nameText, TextStyle.Heading.Sized(52)).Align(Anchor.Left)).Gap(4).Grow())
            .Pad(new Insets(60, 12, Kit.Gap, 18)).Fill(new Insets(120, 12, 0, 12))).With(this);

    /// <summary>The first kind of collectible that holds the key decides; a key of none changes nothing more.</summary>
    public void Init(string collectibleUniqueId)
    {
        m_collectibleKey = collectibleUniqueId;
        m_type = Type.ChapterReward;
        var catalogue = Collectibles.Instance;
        (Collectibles.Item? item, Str title, Collectibles.Type kind) = catalogue.GetBullet(collectibleUniqueId) is { } bullet
            ? (bullet, Str.TITLE_BULLET, Collectibles.Type.Bullet)
            : catalogue.GetTarget(collectibleUniqueId) is { } target ? (target, Str.TITLE_TARGET, Collectibles.Type.Target)
            : catalogue.GetEffect(collectibleUniqueId) is { } effect ? (effect, Str.TITLE_EFFECT, Collectibles.Type.Effect)
            : catalogue.GetEmoji(collectibleUniqueId) is { } emoji ? (emoji, Str.TITLE_EMOJI, Collectibles.Type.Emoji)
            : catalogue.GetReticle(collectibleUniqueId) is { } reticle ? (reticle, Str.TITLE_RETICLE, Collectibles.Type.Reticle)
            : ((Collectibles.Item?)null, Str.UNDEFINED_STRING, Collectibles.Type.Length);
        if (item is null)
            return;
        m_collectibleType = kind;
        m_titleText.Text = Strings.Get(title);
        m_nameText.Text = Strings.Get(item.DisplayNameStr);
        m_cardContainer.DestroyChildren();
        var reward = new PlayerProfile.PendingReward
        {
            type = PlayerProfile.RewardCardType.Collectible,
            strKey = collectibleUniqueId,
            intKey = (int)kind,
        };
        RewardCard.Create(reward, CardSize.Small)?.Tile.Spawn(m_cardContainer);
    }

    /// <summary>Bullets, targets and effects without charges, and emojis not owned; reticles never.</summary>
    public bool IsLocked()
    {
        var profile = PlayerProfile.Instance;
        return m_collectibleType switch
        {
            Collectibles.Type.Bullet => profile.GetCollectibleBulletData(m_collectibleKey) < 0,
            Collectibles.Type.Target => profile.GetCollectibleTargetData(m_collectibleKey) < 0,
            Collectibles.Type.Effect => profile.GetCollectibleEffectData(m_collectibleKey) < 0,
            Collectibles.Type.Emoji => !profile.CollectibleEmojiExists(m_collectibleKey),
            _ => false,
        };
    }

    public override Vector2 GetSize() => Widget.Size with { Y = HEIGHT };
}
