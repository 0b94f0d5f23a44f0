using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>The pieces that the battle pass's screen and the trophy pass's draw alike.</summary>
public static class PassLayout
{
    static readonly ParticleStyle s_landingSparks = new()
    {
        Material = ParticleLooks.Sparkle,
        Colors = [Palette.Gold, Color.White, Tone.Purple.Bright],
        Burst = 16,
        IsFlat = true,
        Speed = new(200, 520),
        Drag = 3,
        Lifetime = new(0.35f, 0.6f),
        Size = new(26, 56),
    };

    /// <summary>
    /// The unread badge of a pass's button on the home screen, on its top right corner but within its right side: in the
    /// narrowest window the side column's buttons stand right beside the pass, and a badge over the side would cover one.
    /// </summary>
    public static Widget ButtonBadge(out Notification badge) =>
        Notification.Create(out badge).At(Anchor.TopRight, -Kit.TightGap / 2, BadgeRise);

    /// <summary>How far the badge stands above its button's top.</summary>
    const float BadgeRise = 18;

    /// <summary>
    /// The name on a pass's button on the home screen, which ends short of the badge's corner: a long name shrinks rather
    /// than run under the badge.
    /// </summary>
    public static Widget ButtonTitle(out Label title) => Kit.Row(
            Kit.Label(out title, TextStyle.PassTitle).Align(Anchor.Left).Grow(),
            new Widget("BadgeCorner").Wide(BadgeCorner))
        .Gap(0);

    /// <summary>The room that the badge takes beyond the end of a pass button's bar, below it.</summary>
    const float BadgeCorner = 40;

    /// <summary>The burst of sparks with which flying XP lands in its icon; it bursts only when played.</summary>
    public static Widget LandingSparks(out ParticleEmitter sparks) =>
        CanvasParticles.Create(s_landingSparks).Set<ParticleEmitter>(emitter => emitter.PlaysWhenShown = false).As(out sparks);

    /// <summary>Bursts the sparks, unless a burst is still going on.</summary>
    public static void Land(ParticleEmitter sparks)
    {
        if (!sparks.IsPlaying)
            sparks.Play();
    }

    /// <summary>The disc with the number of the tier that the player works on, at the end of the bar that fills toward
    /// it.</summary>
    public static Widget TierDisc(out Label number) =>
        Kit.Image(Tone.Gold.Sprite("disc")).Sized(112).Named("NextTier").Containing(
            Kit.Label(out number, TextStyle.Number.Sized(52).OutlinedFor(Tone.Gold)).At(Anchor.Center, 0, 2));

    /// <summary>The premium purchase, with its discount ribbon; both hidden until the packs are found.</summary>
    public static Widget BuyPremiumButton(string icon, Action onClick, out Label text, out Label ribbonText, out Widget ribbon) =>
        Kit.Button(ButtonStyle.Premium.Small, onClick,
                Kit.Icon(icon, 64), Kit.Label(out text, TextStyle.Heading.Sized(40).OutlinedFor(Tone.Purple)))
            .Named("BuyPremium").Containing(
                Kit.Tag("", Tone.Red).As(out ribbonText).Over(Anchor.TopRight, -10, -6).As(out ribbon).Hidden());

    /// <summary>The two stand-ins through which the premium packs are bought; never shown.</summary>
    public static Widget Substitutes(out ShopFakeElement premium, out ShopFakeElement premiumPlus) =>
        new Widget("Substitutes").Containing(
            new Widget("Premium").With(premium = new ShopFakeElement()),
            new Widget("PremiumPlus").With(premiumPlus = new ShopFakeElement())).Hidden();

    /// <summary>The count of bonus tiers, over the row that they start at.</summary>
    public static Widget BonusBadge(out Label text) => Kit.Tag("", Tone.Gold).As(out text).Named("BonusTiers");
}
