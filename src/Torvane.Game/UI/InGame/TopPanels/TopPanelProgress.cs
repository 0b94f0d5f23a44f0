using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The top bar of a survival run: a bar that fills with every life lost, and two lines on how the wave goes.</summary>
public sealed class TopPanelProgress : WidgetBehaviour
{
    /// <summary>A shorter fill would not cover its own rounded ends.</summary>
    const float MIN_SHOWN_PROGRESS = 0.05f;

    [Wired] Avatar m_avatar;
    [Wired] Label m_titleText;
    [Wired] FillBar m_progressBar;
    [Wired] Widget m_separatorsContainer;
    [Wired] Widget m_hcPanel;
    [Wired] Label m_hcText;
    [Wired] Label m_targetsText;
    [Wired] Label m_messageText;

    int m_profileChangesCount = -1;

    public static Widget Create(out TopPanelProgress panel) => (panel = new TopPanelProgress()).Layout();

    public void SetAvatarFace(string faceType) => m_avatar.SetFaceSprite(faceType);

    public void SetTitle(string title) => m_titleText.Text = title;

    public void SetSegments(int value)
    {
        m_separatorsContainer.DestroyChildren();
        for (int i = 1; i < value; i++)
            Kit.Box(Palette.Panel).Sized(5, 58).Over(new Vector2((float)i / value, 0.5f)).Spawn(m_separatorsContainer);
    }

    public void SetProgress(float value)
    {
        m_progressBar.Fill.Opacity = value > MIN_SHOWN_PROGRESS ? 1 : 0;
        m_progressBar.FillTo(value, 0.5f);
    }

    /// <summary>The targets that are left; null hides the line.</summary>
    public void SetSubtitle(string? text) => ShowLine(m_targetsText, text);

    /// <summary>The stage or wave; null hides the line.</summary>
    public void SetYellowSubtitle(string? text) => ShowLine(m_messageText, text);

    /// <summary>The player's tokens stand in the place of the two lines.</summary>
    public void ShowHC(bool show) => m_hcPanel.Active = show;

    protected override void OnShown() => ShowHC(false);

    protected override void OnUpdate()
    {
        var profile = PlayerProfile.Instance;
        if (m_profileChangesCount == profile.GetChangesCountSinceStart())
            return;

        m_profileChangesCount = profile.GetChangesCountSinceStart();
        m_hcText.Text = Formatting.GetCurrencyMultiplier(profile.GetHardCurrency());
    }

    void ShowLine(Label line, string? text)
    {
        line.ShowOnPlate(text);
        m_hcPanel.Active &= text is null;
    }

    Widget Layout() => new Widget(nameof(TopPanelProgress)).Tall(TopPanel.HEIGHT).Dock(Anchor.Top).With(this).Containing(
        Kit.Column(
            TopPanel.TitleTab(out m_messageText).AtMost(width: 720).Hidden(),
            Kit.Pill(Kit.Label(out m_targetsText, TextStyle.Heading.Sized(44).Golden)).Hidden())
            .Gap(Kit.TightGap).At(Anchor.Top, 0, 4 - TopPanel.HEIGHT),
        Kit.Pill(Kit.Amount(out m_hcText, Icons.Token)).Tall(84).At(Anchor.TopRight, -Kit.Gap, -TopPanel.HEIGHT - Kit.Gap)
            .As(out m_hcPanel),
        Kit.Image("kit/strip").Fill(),
        Avatar.Create(out m_avatar, 168, Tone.Red).At(Anchor.Left, 18),
        Kit.Column(
            Kit.Label(out m_titleText, TextStyle.Heading.Sized(48)).Set<Label>(title => title.IsRich = false).Align(Anchor.Left),
            Kit.Bar(out m_progressBar, Tone.Red, 66).Set<FillBar>(bar => bar.Value = 0)
                .Containing(Kit.Layer().As(out m_separatorsContainer)))
            .Gap(Kit.TightGap).Fill(new Insets(216, 0, Kit.Margin, 12)));
}
