/*
 * Draws a card from a feature type and a number, the number counting only for arenas. Create
 * builds and wires the widgets, then SetFeatureUnlock stores the pair and has LocalRefresh draw
 * it. A tap on the card or on its information button hands the same pair to the info popup, which
 * reads the same FeatureUnlockTexts and so names and pictures the feature alike.
 */
using Torvane.Economy;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.UI.PlayTab;

/// <summary>The trophy road's card of a feature that unlocks; its information button explains the feature.</summary>
public sealed class FeatureUnlockCard : WidgetBehaviour
{
    /// <summary>The feature's name, in the narrow type of a card's name, on up to two lines at the least size of type.</summary>
    static readonly Lettering s_name = TextStyle.Tag.Sized(TextStyle.LeastSize).Wrapping with { LineHeight = 1 };

    [Wired] Image m_background;
    [Wired] Image m_featureImage;
    [Wired] Label m_featureNameText;
    [Wired] Label m_arenaNumText;
    [Wired] Widget m_cardButton;
    [Wired] Widget m_infoButton;
    Feature m_featureType;
    /// <summary>
    /// Zero-based arena index, read only when the type is UnlockArena.
    /// </summary>
    int m_intId;

    /// <param name="size">A small card's when none is given.</param>
    public static Widget Create(out FeatureUnlockCard card, Vector2? size = null)
    {
        var made = card = new FeatureUnlockCard();
        var box = size ?? CardSize.Small;
        // Inner sizes follow the box: one of 300 by 400 gets a picture of 260 by 304.
        return Kit.Card(out made.m_background, box,
                Kit.Picture(out made.m_featureImage).Sized(box.X - 40, box.Y - 96).At(Anchor.Top, 0, -24),
                Kit.Label(out made.m_arenaNumText, TextStyle.Tag).Wide(box.X - 24).At(Anchor.Top, 0, -8),
                Kit.Label(out made.m_featureNameText, s_name).Wide(box.X - 12).Tall(72).At(Anchor.Bottom, 0, 12),
                Kit.InfoButton(made.ButtonInfo, 64).As(out made.m_infoButton).Over(Anchor.TopRight, -14, -14))
            .Named(nameof(FeatureUnlockCard)).Clickable(made.ButtonInfo).As(out made.m_cardButton).With(made);
    }

    public Feature GetFeatureType() => m_featureType;

    public void SetFeatureUnlock(Feature featureType, int intId)
    {
        (m_featureType, m_intId) = (featureType, intId);
        LocalRefresh();
    }

    public void SetInteractableButton(bool value)
    {
        m_cardButton.Interactable = value;
        // The information button disappears rather than greying out, and starts hidden through
        // OnCreated until a caller passes true.
        m_infoButton.Active = value;
    }

    public Widget GetCardContainer() => m_background.Widget;

    public void ButtonInfo()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<FeatureUnlockInfoPopup>(Layers.Popup.MM_FeatureInfo, FeatureUnlockInfoPopup.Path)
            ?.Init(m_featureType, m_intId);
    }

    public void LocalRefresh()
    {
        // Written first as the fallback: a type without a look returns below and keeps its enum
        // name in brackets.
        m_featureNameText.Text = "[" + m_featureType + "]";
        m_arenaNumText.Node.Active = m_featureType == Feature.UnlockArena;
        // Set on each refresh, so a card that showed an arena before does not keep that arena's
        // background.
        m_background.Sprite = Kit.CardFrame(Armory.RarityType.Epic);
        if (FeatureUnlockTexts.Of(m_featureType) is not { } look)
            return;

        if (m_featureType == Feature.UnlockArena)
        {
            m_featureNameText.Text = FeatureUnlockTexts.ArenaName(m_intId);
            // Index 0 is shown as arena 1.
            m_arenaNumText.Text = Strings.Format(Str.CARD_ARENA, m_intId + 1);
            // When no sprite is found for the arena's background, the frame set above stays.
            m_background.Sprite = Sprites.Find(FeatureUnlockTexts.ArenaBackground(m_intId)) ?? m_background.Sprite;
            m_featureImage.Sprite = Sprites.Find(FeatureUnlockTexts.ArenaImage(m_intId));
            return;
        }
        m_featureNameText.Say(look.Name);
        m_featureImage.Sprite = Sprites.Find(look.Icon);
    }

    protected override void OnCreated() => m_infoButton.Active = false;
}
