namespace Torvane.UI.MainMenu.TUI;

public sealed partial class TopPanel
{
    /// <summary>The bar's height; the tabs' screens start below it.</summary>
    public const float HEIGHT = 156;

    const float COUNTER_HEIGHT = 84;

    [Wired] Widget m_settingsButton;
    [Wired] Widget energyContainer;
    [Wired] Widget energyPlusIcon;
    [Wired] Label m_energyText;
    [Wired] Widget upgradeKitsContainer;
    [Wired] Label m_upgradeKitsText;
    [Wired] Widget trophiesContainer;
    [Wired] Label m_trophiesText;
    [Wired] Widget prestigeContainer;
    [Wired] Label m_prestigeText;
    [Wired] Widget m_metaCurrencyContainer;
    [Wired] Widget m_metaCurrencyPlusIcon;
    [Wired] Label m_metaCurrencyText;
    [Wired] Widget scContainer;
    [Wired] Widget scPlusIcon;
    [Wired] Label m_softCurrencyText;
    [Wired] Widget m_scIcon;
    [Wired] Widget m_scParticles;
    [Wired] Widget hcContainer;
    [Wired] Widget hcPlusIcon;
    [Wired] Label m_hardCurrencyText;
    [Wired] Widget m_hcIcon;
    [Wired] Widget m_hcParticles;
    [Wired] Widget m_tournamentTicketsContainer;
    [Wired] Label m_tournamentTicketsText;
    [Wired] Widget m_huntingStarsContainer;
    [Wired] Label m_huntingStarsText;
    [Wired] Widget m_ticketsButton;
    [Wired] Widget m_scButton;
    [Wired] Widget m_hcButton;

    public static Widget Create(out TopPanel panel) => (panel = new TopPanel()).Layout();

    Widget Layout() => new Widget(nameof(TopPanel)).Tall(HEIGHT).Dock(Anchor.Top).With(this).Containing(
        Kit.Image("kit/strip").Named("Bar").Fill().Solid(),
        Kit.Row(
            Counter("Trophies", Icons.Trophy, out m_trophiesText, null, out _).As(out trophiesContainer),
            Counter("Prestige", Icons.HallOfFameTrophy, out m_prestigeText, null, out _).As(out prestigeContainer),
            Counter("Energy", "icons/energy", out m_energyText, AddEnergyButton, out energyPlusIcon).As(out energyContainer),
            Counter("Stars", Icons.Star, out m_huntingStarsText, null, out _).As(out m_huntingStarsContainer),
            Kit.Spring(),
            Counter("UpgradeKits", Icons.SurvivalCoin, out m_upgradeKitsText, AddSurvivalCurrencyButton, out _)
                .As(out upgradeKitsContainer),
            Counter("Meta", Icons.MetaToken, out m_metaCurrencyText, AddMetaCurrencyButton, out m_metaCurrencyPlusIcon)
                .As(out m_metaCurrencyContainer),
            Counter("Tickets", "icons/ticket", out m_tournamentTicketsText, TicketsButton, out _)
                .As(out m_tournamentTicketsContainer).As(out m_ticketsButton),
            Counter("Coins", Icons.Coin, out m_softCurrencyText, AddSoftCurrencyButton, out scPlusIcon, out m_scIcon)
                .Containing(Kit.Layer().Named("CoinSparks").As(out m_scParticles)).As(out scContainer).As(out m_scButton),
            Counter("Tokens", Icons.Token, out m_hardCurrencyText, AddHardCurrencyButton, out hcPlusIcon, out m_hcIcon)
                .Containing(Kit.Layer().Named("TokenSparks").As(out m_hcParticles)).As(out hcContainer).As(out m_hcButton),
            Kit.IconButton("kit/gear", Tone.Blue, SettingsButton, 108).Named("Settings").As(out m_settingsButton))
            .Gap(Kit.TightGap).Fill(new Insets(Kit.Margin, 22, Kit.Margin, 30)));

    static Widget Counter(string name, string icon, out Label amount, Action? onClick, out Widget plus) =>
        Counter(name, icon, out amount, onClick, out plus, out _);

    /// <summary>A dark pill with an icon that overhangs its left end, the amount, and a plus where a shortcut leads on.</summary>
    static Widget Counter(string name, string icon, out Label amount, Action? onClick, out Widget plus, out Widget iconWidget)
    {
        plus = Kit.Image(Tone.Green.Sprite("disc")).Named("Plus").Sized(60)
            .Containing(Kit.Icon("kit/plus", 40).At(Anchor.Center)).At(Anchor.Right, 14, 0);
        var pill = Kit.Image("kit/pill").Named("Pill").Tall(COUNTER_HEIGHT - 12).AtLeast(width: 196).Hug().Containing(
            Kit.Label(out amount, TextStyle.Number.Sized(44)).With(new AmountRoom(plus)),
            plus);
        iconWidget = Kit.Icon(icon, COUNTER_HEIGHT).At(Anchor.Left, -20, 0);
        var counter = Kit.Stack(pill, iconWidget).Named(name).Tall(COUNTER_HEIGHT).Wide(236);
        if (onClick is null)
            plus.Active = false;
        return onClick is null ? counter : counter.Clickable(onClick);
    }

    /// <summary>
    /// Gives the amount the room of the plus while the plus is hidden, as it is until the shop opens, so that four figures
    /// keep the counter's size.
    /// </summary>
    sealed class AmountRoom(Widget plus) : WidgetBehaviour
    {
        bool? m_besidePlus;

        protected override void OnCreated() => Fit();

        protected override void OnUpdate() => Fit();

        void Fit()
        {
            if (m_besidePlus == plus.Active)
                return;
            m_besidePlus = plus.Active;
            Widget.Fill(new Insets(64, 0, plus.Active ? 60 : 24, 4));
        }
    }
}
