namespace Torvane.UI.MainMenu.TUI;

public sealed partial class TopPanel
{
    /// <summary>The bar's height; the tabs' screens start below it.</summary>
    public const float HEIGHT = 156;

    const float COUNTER_HEIGHT = 84;

    const float COUNTER_WIDTH = 236;

    /// <summary>How far the icon reaches out of the counter's left end, and the plus out of the pill's right end.</summary>
    const float ICON_OVERHANG = 20, PLUS_OVERHANG = 8;

    /// <summary>The size of a counter's amount while all of them fit at it.</summary>
    const float AMOUNT_SIZE = 44;

    [Wired] Widget m_bar;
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
        Kit.Image("kit/strip").Named("Bar").Fill().Solid().With(new OneSize(m_amounts)).As(out m_bar),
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

    Widget Counter(string name, string icon, out Label amount, Action? onClick, out Widget plus) =>
        Counter(name, icon, out amount, onClick, out plus, out _);

    /// <summary>A dark pill with an icon that overhangs its left end, the amount, and a plus where a shortcut leads on.</summary>
    Widget Counter(string name, string icon, out Label amount, Action? onClick, out Widget plus, out Widget iconWidget)
    {
        plus = Kit.Image(Tone.Green.Sprite("disc")).Named("Plus").Sized(60)
            .Containing(Kit.Icon("kit/plus", 40).At(Anchor.Center)).At(Anchor.Right, PLUS_OVERHANG, 0);
        // The pill takes the counter's width but for the overhang of the plus, so that five figures have the room between
        // the icon and the plus.
        var pill = Kit.Image("kit/pill").Named("Pill").Fill(new Insets(0, 6, PLUS_OVERHANG, 6)).Containing(
            Kit.Label(out amount, TextStyle.Number.Sized(AMOUNT_SIZE)).With(new AmountRoom(plus)),
            plus);
        m_amounts.Add(amount);
        iconWidget = Kit.Icon(icon, COUNTER_HEIGHT).At(Anchor.Left, -ICON_OVERHANG, 0);
        var counter = new Widget(name).Containing(pill, iconWidget).Tall(COUNTER_HEIGHT).Wide(COUNTER_WIDTH);
        if (onClick is null)
            plus.Active = false;
        return onClick is null ? counter : counter.Clickable(onClick);
    }

    /// <summary>Every counter's amount, in the bar's order.</summary>
    readonly List<Label> m_amounts = [];

    /// <summary>
    /// Sets the shown counters' amounts at one size, the largest at which the longest of them fits, so that a count of five
    /// figures beside one of two does not read as a lesser counter.
    /// </summary>
    sealed class OneSize(List<Label> amounts) : WidgetBehaviour
    {
        /// <summary>What the sizes were last worked out for: each amount's text and width, 0 for one not shown.</summary>
        readonly List<(string Text, float Width)> m_fitted = [];

        protected override void OnLateUpdate()
        {
            if (!Changed())
                return;
            float size = AMOUNT_SIZE;
            foreach (var amount in amounts)
            {
                // The width of a line grows with its size, so the width at one size tells the size at which it fills its box.
                float widthPerSize = amount.Widget.IsShown && amount.Text.Length > 0
                    ? amount.MeasureWidth() / amount.FontSize : 0;
                if (widthPerSize > 0)
                    size = Math.Min(size, amount.Widget.Size.X / widthPerSize);
            }
            size = MathF.Floor(Math.Max(size, TextStyle.Number.MinSize));
            foreach (var amount in amounts)
                amount.FontSize = size;
        }

        bool Changed()
        {
            bool changed = m_fitted.Count != amounts.Count;
            for (int i = 0; i < amounts.Count; i++)
            {
                var now = amounts[i].Widget.IsShown ? (amounts[i].Text, amounts[i].Widget.Size.X) : ("", 0f);
                if (i == m_fitted.Count)
                    m_fitted.Add(now);
                else if (m_fitted[i] != now)
                    (m_fitted[i], changed) = (now, true);
            }
            return changed;
        }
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
            Widget.Fill(new Insets(COUNTER_HEIGHT - ICON_OVERHANG + 4, 0, plus.Active ? 60 - PLUS_OVERHANG + 6 : 24, 4));
        }
    }
}
