/*
 * Builds the login scene's widgets and fills the control fields through out arguments; OnStart
 * then hands the login button and the consent toggle to the SDK. Button, consent row and age badge
 * start hidden, and OnInitDocument shows the badge once the start-up document parses.
 */
using Torvane;
using Torvane.UI;

namespace Quillary;

public sealed partial class QYStartUp
{
    /// <summary>
    /// The badge begins as login/age_12, from DefaultAge, until a rating is read: 16 then gives
    /// login/age_16.
    /// </summary>
    [Scene(SceneNames.Login)]
    Node Layout() =>
        Canvas.Create().As(out m_canvas).Containing(
            Kit.Backdrop(),
            Kit.Column(
                Kit.Spring(2),
                Kit.Stack(Kit.Rays(Palette.Info.WithAlpha(0.35f), 1500), Kit.Icon("login/emblem", 640)),
                Kit.Label("TORVANE", TextStyle.Hero.Sized(200).Golden),
                Kit.Label(Str.LOGIN_TAGLINE, TextStyle.Heading.Colored(Palette.Muted)),
                Kit.Spring(),
                Kit.Column(
                    Kit.Button(Str.LOGIN_BUTTON, ButtonStyle.Primary.Large, LoginGamePressed).As(out LoginButton).Hidden(),
                    Consent().Hidden()).Tall(372),
                Kit.Label(Str.LOGIN_HEALTH_ADVICE, TextStyle.Small),
                Kit.Label(Str.LOGIN_PUBLISHER, TextStyle.Small)).Pad(Kit.Margin, 60).Fill(),
            Kit.Icon(out m_Age, BadgeFor(DefaultAge), 168).Clickable(AgeBtnClick).At(Anchor.TopLeft, Kit.Margin, -Kit.Margin)
                .Hidden())
            .With(this);

    Widget Consent()
    {
        var terms = Kit.Label("", TextStyle.Muted).Align(Anchor.Left).Wide(780).Named("Terms").With(out QYHyperlinkText links);
        links.Text = Strings.FormatNumbered(Str.LOGIN_CONSENT, LegalPages.License, LegalPages.Privacy);
        // The checkbox's own text is empty because the terms label inside it carries the wording;
        // toggling stores 1 or 0 through On_ClickPrivacyPolicy.
        return Kit.Checkbox(out m_PrivacyPolicy, "", On_ClickPrivacyPolicy).Gap(Kit.TightGap).Named("Consent").Containing(terms);
    }
}
