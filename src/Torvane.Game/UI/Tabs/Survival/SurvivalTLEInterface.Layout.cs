/*
 * Builds the survival screen's widget tree and fills, through out parameters, the fields that
 * Refresh and OnUpdate later write to. Create makes the instance and runs Layout, which puts the
 * lock panel and the unlocked column under a banner; the column is assembled from Stage, Weapon,
 * Powerups and Foot. Fixed texts are set here, while texts that depend on the event's state wait
 * for Refresh. The logic also reaches some containers through ParentWidget, so moving a label or
 * button to another parent changes what gets hidden.
 */
namespace Torvane.UI.Tabs;

public sealed partial class SurvivalTLEInterface
{
    /// <summary>
    /// Goes to EventLock together with m_lockedText and m_unlockedContainer when Lock is first
    /// read, so Layout must have run by then.
    /// </summary>
    [Wired] Widget m_lockedContainer;
    [Wired] Widget m_shopButton;
    [Wired] Label m_lockedText;
    [Wired] Widget m_unlockedContainer;
    [Wired] Label m_topRewardsLabel;
    [Wired] Label m_weaponLabel;
    [Wired] Label m_weaponLevel;
    [Wired] WeaponCardFull m_weaponCard;
    [Wired] Label m_powerLabel;
    [Wired] Label m_powerValueText;
    [Wired] Label m_powerUpgradeText;
    [Wired] Widget m_progressBar;
    /// <summary>
    /// Shares the bar with m_currentSlider and is filled one level further, so the stretch between
    /// their ends is what the next upgrade adds.
    /// </summary>
    [Wired] FillBar m_nextSlider;
    [Wired] FillBar m_currentSlider;
    [Wired] Widget m_separatorsContainer;
    [Wired] Label m_recommendedText;
    /// <summary>
    /// Starts hidden and is shown by Refresh while power is below the recommendation. The arrow is
    /// its child, so the arrow's position is measured within the box and not along the bar.
    /// </summary>
    [Wired] Widget m_recommendedBox;
    [Wired] Widget m_recommendedArrow;
    [Wired] ButtonCurrency m_upgradeButton;
    [Wired] PlayAnimation m_buttonAnimation;
    [Wired] Label m_powerUpsLabel;
    /// <summary>
    /// Switched by ApplyButtonsState, whereas an ended event hides the column around it; the two
    /// conditions therefore don't overwrite each other.
    /// </summary>
    [Wired] Widget m_playGroup;
    [Wired] Widget m_downloadGroup;
    /// <summary>
    /// Has no click handler: it stands in the play button's place during a download, when OnUpdate
    /// passes it to m_download.Follow.
    /// </summary>
    [Wired] ButtonCore m_buttonDownload;
    [Wired] ButtonCurrency m_playButton;
    [Wired] StageBadge m_stageBadge;
    [Wired] Label m_refillInText;
    [Wired] Label m_entryEndsTimer;
    /// <summary>
    /// Powerup fills both arrays slot by slot while the tree is built; the entries are null before
    /// that.
    /// </summary>
    readonly ButtonCore[] m_powerupButtons = new ButtonCore[3];
    readonly Image[] m_powerupIcons = new Image[3];
    /// <summary>
    /// Kept between refreshes, so that LayOutSegments adds or removes just the difference.
    /// </summary>
    readonly List<Widget> m_separatorsList = [];
    [Wired] Label m_titleText;

    /// <summary>The power-ups are tiles that a thumb finds easily, taller than a row's button.</summary>
    const float POWERUP_HEIGHT = 168;

    public static Widget Create(out SurvivalTLEInterface screen) => (screen = new SurvivalTLEInterface()).Layout();

    Widget Layout()
    {
        // The banner comes first because its creation fills m_titleText, which is written to right
        // after, and m_entryEndsTimer, whose parent is later handed to the lock.
        var banner = EventBanner.Create(World.ArenaPictures.Card(World.Venue.Outpost), "icons/rounds/SemiAuto",
            out m_titleText, out m_entryEndsTimer,
            Kit.InfoButton(InfoButton), Tone.Red);
        m_titleText.Say(Str.ENTRYPOINT_SURVIVAL);
        return Kit.Layer(
            Kit.Backdrop(Tone.Red),
            Kit.Column(
                banner,
                EventLock.Panel(out m_lockedText).As(out m_lockedContainer),
                Kit.Column(Stage(), Weapon(), Powerups(), Kit.Spring(), Foot()).Gap(Kit.Gap).Grow().Named("Unlocked")
                    .As(out m_unlockedContainer))
                .Gap(Kit.Gap).Align(Anchor.Top).Pad(Kit.Margin).Fill())
            .Named(nameof(SurvivalTLEInterface)).With(this);
    }

    Widget Stage() => Kit.Row(
        new Widget("Badge").Sized(190, 168).Containing(StageBadge.Create(out m_stageBadge).Over(Anchor.Center).Scaled(0.4f)),
        Kit.Column(
            Kit.Label(out m_topRewardsLabel, Str.TOP_REWARDS, TextStyle.Tag.Colored(Palette.Muted)).Align(Anchor.Left),
            Kit.Button(Str.SEE_ALL_REWARDS, ButtonStyle.Neutral.Small, RewardsButton).Named("RewardsButton")).Align(Anchor.Left)
            .Gap(Kit.TightGap).Grow(),
        Kit.IconButton("icons/tabs/icon_shop", Tone.Gold, ShopButton, 110).Named("ShopButton").As(out m_shopButton))
        .Named("Stage");

    /// <summary>The event weapon at full size, its power and its upgrade beside it, so that the panel keeps one height whether
    /// or not an upgrade is offered.</summary>
    Widget Weapon() => Kit.Panel(
        Kit.Row(
            GenericCard.Create(out m_weaponCard, CardSize.Large),
            Kit.Column(
                Kit.Label(out m_weaponLabel, Str.EVENT_WEAPON_TITLE, TextStyle.Heading.Sized(44)).Align(Anchor.Left),
                Kit.Label(out m_weaponLevel, TextStyle.Name.Colored(Palette.Gold)).Align(Anchor.Left),
                Kit.Row(
                    Kit.Label(out m_powerLabel, Str.POWER_TITLE, TextStyle.Name).Align(Anchor.Left),
                    Kit.Label(out m_powerValueText, TextStyle.Number),
                    Kit.Label(out m_powerUpgradeText,
                        TextStyle.Number.Colored(Palette.Good))).Gap(Kit.TightGap).Align(Anchor.Left),
                new Widget("PowerBar").Tall(54).Containing(
                    Kit.Bar(out m_nextSlider, Tone.Green, 54).Named("Next").Fill().Faded(0.45f),
                    Kit.Bar(out m_currentSlider, Tone.Gold, 54).Named("Current").Fill(),
                    Kit.Layer().Named("Separators").As(out m_separatorsContainer),
                    Kit.Tooltip(Kit.Label(out m_recommendedText, TextStyle.Ink.OneLine.Sized(34)), pointsUp: true)
                        .Named("Recommended").Over(Anchor.Bottom, 0, -54).Hidden().As(out m_recommendedBox)
                        .Containing(Kit.Icon("kit/tooltip_tail", 1).Named("Arrow").Over(Anchor.Top).As(out m_recommendedArrow)))
                    .As(out m_progressBar),
                Kit.Space(64),
                Kit.Spring(),
                Kit.Row(Kit.Spring(),
                    ButtonCurrency.Create(out m_upgradeButton, ButtonStyle.Confirm, UpgradeButton,
                        Icons.SurvivalCoin).Named("UpgradeButton")
                        .Containing(PlayAnimation.Create(out m_buttonAnimation))))
                .Gap(Kit.TightGap).Align(Anchor.TopLeft).Grow()))
        .Named("Weapon");

    /// <summary>
    /// The indexes must follow the order of s_powerups, because Refresh writes icons and counts by
    /// index; a tile out of order would show one power-up's count and explain another.
    /// </summary>
    Widget Powerups() => Kit.Column(
        Kit.Label(out m_powerUpsLabel, Str.SURVIVAL_POWERUPS, TextStyle.Tag.Colored(Palette.Muted)),
        Kit.Row(
            Powerup(0, "SlowMotion", SlowMotionButton),
            Powerup(1, "ObjectiveShield", ObjectiveShieldButton),
            Powerup(2, "Multishot", MultishotButton)).Gap(Kit.Gap))
        .Gap(Kit.TightGap).Named("Powerups");

    /// <summary>
    /// The label starts empty and gets the owned count in Refresh. The out arguments write straight
    /// into the arrays, so an index of 3 or more would throw.
    /// </summary>
    Widget Powerup(int index, string name, Action onClick) => ButtonCore.On(out m_powerupButtons[index],
        Kit.Button(ButtonStyle.Quiet with { Height = POWERUP_HEIGHT }, onClick, Kit.Icon(out m_powerupIcons[index], 96),
            Kit.Label("", ButtonStyle.Quiet.Lettering))
            .Named(name).AtLeast(width: 0).Hug(false).Grow());

    /// <summary>
    /// Play and download take turns in this column, and download starts hidden. Refresh hides the
    /// whole column through the play button's parent, so the play button must stay its direct
    /// child.
    /// </summary>
    Widget Foot() => Kit.Column(
        Kit.Pill(Kit.Icon("icons/energy", 48), Kit.Label(out m_refillInText, TextStyle.Tag.Sized(36))).Named("Refill"),
        ButtonCurrency.Create(out m_playButton, ButtonStyle.Primary.Large, PlayButton, "icons/energy").Named("Play")
            .As(out m_playGroup),
        ButtonCore.Create(out m_buttonDownload, "", ButtonStyle.Neutral.Large, null).Named("Download").Hidden()
            .As(out m_downloadGroup))
        .Gap(Kit.TightGap);
}
