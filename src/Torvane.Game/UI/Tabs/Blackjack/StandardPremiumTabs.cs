namespace Torvane.UI.Tabs;

/// <summary>
/// The two track tabs of an event that has a standard and a premium track, with flares drifting over the premium tab and a
/// new badge on it. Setting <see cref="IsPremium"/> only changes the look; a press calls the screen back.
/// </summary>
public sealed class StandardPremiumTabs : WidgetBehaviour
{
    const float FLARE_SIZE = 420;

    [Wired] Widget m_standardNormal;
    [Wired] Widget m_standardSelected;
    [Wired] Widget m_premiumNormal;
    [Wired] Widget m_premiumSelected;
    [Wired] Widget m_flaresParent;
    [Wired] DriftingFlares m_flares;
    [Wired] Widget m_newBadge;
    [Wired] Label m_newText;

    bool m_isPremium;

    public bool IsPremium
    {
        get => m_isPremium;
        set
        {
            m_isPremium = value;
            m_standardNormal.Active = value;
            m_standardSelected.Active = !value;
            m_premiumNormal.Active = !value;
            m_premiumSelected.Active = value;
            m_flaresParent.SetParent(value ? m_premiumSelected : m_premiumNormal);
            m_flaresParent.SiblingIndex = m_flaresParent.Parent!.Children.Count - 1;
            StartAnimation();
        }
    }

    /// <param name="onStandard">The standard tab's press.</param>
    /// <param name="onPremium">The premium tab's press.</param>
    public static Widget Create(out StandardPremiumTabs tabs, Action onStandard, Action onPremium) =>
        (tabs = new StandardPremiumTabs()).Layout(onStandard, onPremium);

    protected override void OnCreated()
    {
        foreach (var label in Widget.GetAllInChildren<Label>(includeHidden: true))
        {
            if (label.Widget.Name == "Standard")
                label.Say(Str.STANDARD_TAB_LABEL);
            else if (label.Widget.Name == "Premium")
                label.Say(Str.PREMIUM_TAB_LABEL);
        }
        m_newText.Say(Str.TITLE_NEW);
        InitAnimation();
    }

    public void ShowNewBadge(bool value) => m_newBadge.Active = value;

    /// <summary>The flares start one after another in a new random order.</summary>
    public void InitAnimation() => m_flares.InitAnimation();

    public void StartAnimation() => m_flares.StartAnimation();

    public void StopAnimation() => m_flares.StopAnimation();

    protected override void OnShown() => StartAnimation();

    protected override void OnHidden() => StopAnimation();

    static Widget Face(string sprite, Tone tone, string name, bool selected) =>
        Kit.Image(sprite).Fill().Named(selected ? "Selected" : "Normal").Containing(
            Kit.Label(name, TextStyle.Heading.Sized(46).OutlinedFor(tone).Colored(selected ? Palette.Text : Palette.Muted))
                .Named(name).Fill(new Insets(18, 0, 18, 12)));

    Widget Layout(Action onStandard, Action onPremium) => Kit.Row(
            new Widget("StandardTab").Tall(110).Grow().Containing(
                Face("kit/tab_normal", Tone.Navy, "Standard", false).As(out m_standardNormal),
                Face("kit/tab_selected", Tone.Blue, "Standard", true).As(out m_standardSelected)).Clickable(onStandard),
            new Widget("PremiumTab").Tall(110).Grow().Containing(
                Face("kit/tab_normal", Tone.Navy, "Premium", false).As(out m_premiumNormal),
                Face(Tone.Purple.Sprite("button"), Tone.Purple, "Premium", true).Hidden().As(out m_premiumSelected),
                Kit.Layer(DriftingFlares.Create(out m_flares, (0.05f, 0.2f), FLARE_SIZE,
                    new(0.1f, 0.8f), new(0.35f, 0.2f), new(0.65f, 0.85f), new(0.9f, 0.3f)))
                    .Named("Flares").As(out m_flaresParent),
                // Held by its right edge, so a longer word than "New" grows inwards and never past the screen's side.
                Kit.Tag("", Tone.Red).As(out m_newText).At(Anchor.TopRight, 0, 18).Hidden().As(out m_newBadge))
                .Clickable(onPremium))
        .Gap(Kit.TightGap).Named(nameof(StandardPremiumTabs)).With(this);
}
