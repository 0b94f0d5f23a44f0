using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Torvane.Shop;

/// <summary>
/// An offer on the home screen's side column: a picture chosen by name on a coloured plate, and a caption under it. The
/// caption counts down while the offer runs and names the tile an offer once it has no end; the tile is full height while
/// the countdown runs and cut without it, with a smaller picture, so the picture always stays on its plate.
/// The column has no room for a stock tag, nor for the words of a value badge; the offer's buy popup shows both.
/// </summary>
public sealed class ShopOfferMM : ShopOffer
{
    /// <summary>
    /// The pictures by the names that the catalogue gives, and the caption of a tile without a countdown: what the offer
    /// holds where the picture says it, so that two such tiles side by side are not both just an offer. Any other name gets
    /// the starter pack's.
    /// </summary>
    static readonly Dictionary<string, (string sprite, Tone plate, Str caption)> s_pictures = new(StringComparer.Ordinal)
    {
        ["arena_unlocked"] = (Icons.Trophy, Tone.Blue, Str.SIDE_OFFER_TAG_ARENA),
        ["boosters_promo"] = (FeatureIcons.Boosters, Tone.Purple, Str.SIDE_OFFER_TAG_BOOSTERS),
        ["champion"] = (Icons.HallOfFameTrophy, Tone.Gold, Str.SIDE_OFFER_TAG_CHAMPION),
        ["lost_match"] = (FeatureIcons.FreeChest, Tone.Blue, Str.SIDE_OFFER_TAG_CHEST),
        ["monthly_offer"] = ("icons/packs/ShopIconTokens3", Tone.Purple, Str.SIDE_OFFER_TAG_TOKENS),
        ["no_ads"] = (RewardCard.NoAdsIcon, Tone.Red, Str.SIDE_OFFER_TAG),
        ["premium_weapons"] = (Icons.Blueprint, Tone.Gold, Str.SIDE_OFFER_TAG_RIFLES),
        ["pro_champion"] = ("icons/leagues/League_13", Tone.Gold, Str.SIDE_OFFER_TAG_CHAMPION),
        ["starter_pack"] = (FeatureIcons.Offer, Tone.Green, Str.SIDE_OFFER_TAG),
        ["upgrader"] = (Icons.Upgrade, Tone.Green, Str.SIDE_OFFER_TAG),
        ["weekly_offer"] = ("icons/packs/ShopIconCoins3", Tone.Blue, Str.SIDE_OFFER_TAG_COINS),
    };

    const string FALLBACK_PICTURE = "starter_pack";
    const float PICTURE_SIZE = 84;
    const float PICTURE_SIZE_CUT = 72;

    /// <summary>
    /// How far in from the tile's corner the badge's middle lies, so that it stays on the screen; it lies on the plate's top
    /// edge, clear of the caption of the tile above.
    /// </summary>
    const float BADGE_INSET = 44;
    const float BADGE_HEIGHT = 56;

    /// <summary>The plate's margins: the caption hangs over its lower edge. A cut tile's plate is narrower, so that it stays
    /// a button rather than a flat bar.</summary>
    static readonly Insets s_plateInsets = SideButton.PLATE_INSETS;
    static readonly Insets s_plateInsetsCut = s_plateInsets;

    [Wired] Widget m_rectTransform;
    [Wired] Widget m_imageRectTransform;
    [Wired] Image m_plate;
    [Wired] Widget m_clock;
    [Wired] PeriodicJumpAnimation m_periodicJumpAnimation;
    string? m_countdown;

    /// <summary>The picture's name that the tile shows; the catalogue's name when it is in the table.</summary>
    public string PictureName { get; private set; } = FALLBACK_PICTURE;

    public PeriodicJumpAnimation JumpAnimation => m_periodicJumpAnimation;

    public static Widget Create(out ShopOfferMM tile)
    {
        var made = tile = new ShopOfferMM();
        var content = new Widget("Content").Containing(
                Kit.Image(Tone.Green.Sprite("panel")).Named("Plate").Fill(s_plateInsets).As(out made.m_plate),
                Kit.Glow(Palette.Gold.WithAlpha(0.35f), 180).Named("Glow").Over(Anchor.Top, 0, -40)
                    .Set<Image>(x => made.m_glow = x),
                Kit.Picture(out made.m_image).Named("Picture").Sized(PICTURE_SIZE)
                    .At(Anchor.Top, 0, -PictureTop(PICTURE_SIZE, SideColumn.HEIGHT_FULL, s_plateInsets))
                    .As(out made.m_imageRectTransform),
                SideButton.FootTimer(out made.m_timerText, out made.m_clock).Named("Countdown")
                    .Set(w => made.m_timerContainer = w),
                // The column is narrow: the badge gives the figure alone, and the offer's popup says what it is.
                Kit.Pill(Kit.Label(out made.m_badgePercentText, TextStyle.Tag.Golden.Sized(36))).Tall(BADGE_HEIGHT)
                    .Named("ValueBadge").Over(Anchor.TopRight, -BADGE_INSET, -BADGE_HEIGHT / 2 + 4)
                    .Set<Image>(x => made.m_badge = x))
            .Fill()
            .With(made.m_periodicJumpAnimation =
                new PeriodicJumpAnimation { AnimJumpHeight = 35, IdleWaitTime = 3, AnimTime = 0.7f });
        return new Widget(nameof(ShopOfferMM)).Sized(SideButton.FACE_WIDTH, SideColumn.HEIGHT_FULL).Containing(content)
            .Clickable(made.BuyButton).Set(w => made.m_cardContainer = w).As(out made.m_rectTransform).With(made);
    }

    public override void LocalRefresh() { }

    /// <summary>Puts the picture of that name on the tile.</summary>
    public override void SetMMImage(string value)
    {
        PictureName = s_pictures.ContainsKey(value) ? value : FALLBACK_PICTURE;
        var (sprite, plate, _) = s_pictures[PictureName];
        m_image?.Show(sprite);
        m_plate.Show(plate.Sprite("panel"));
        if (m_countdown is null)
            m_timerText!.Text = Caption;
    }

    /// <summary>What the tile says under its picture when no countdown runs.</summary>
    public string Caption => Strings.Get(s_pictures[PictureName].caption);

    /// <summary>A text shows the countdown and lets the tile jump; none shows the offer's caption and stills the tile.</summary>
    public override void SetTimer(string? value)
    {
        m_countdown = value;
        m_timerText!.Text = value ?? Caption;
        SideButton.ShowFootClock(m_clock, value is not null);
        m_timerContainer!.Active = true;
        m_periodicJumpAnimation.Enabled = value is not null;
    }

    /// <summary>Full height while the offer runs, cut height after its end; a height already right changes nothing.</summary>
    public void Resize()
    {
        bool running = SecondsLeft() >= 1;
        float height = running ? SideColumn.HEIGHT_FULL : SideColumn.HEIGHT_CUT;
        if (m_rectTransform.Height == height)
            return;
        m_rectTransform.Height = height;
        var insets = running ? s_plateInsets : s_plateInsetsCut;
        m_plate.Widget.Fill(insets);
        float size = running ? PICTURE_SIZE : PICTURE_SIZE_CUT;
        m_imageRectTransform.Size = new Vector2(size);
        m_imageRectTransform.AnchoredPosition = new Vector2(0, -PictureTop(size, height, insets));
    }

    /// <summary>How far below the tile's top a picture of that size sits, centred on the plate above the caption.</summary>
    static float PictureTop(float size, float height, Insets insets)
    {
        float plate = height - insets.Top - insets.Bottom;
        return insets.Top + (plate - size) / 2;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.BigOffer);
        SetTimer(null);
    }
}
