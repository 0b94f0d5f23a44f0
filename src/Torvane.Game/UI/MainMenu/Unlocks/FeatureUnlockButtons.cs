namespace Torvane.UI.MainMenu;

/// <summary>
/// The back, next and confirm buttons that the feature-unlock popups page through. The confirm button waits hidden for the
/// page that ends the popup.
/// </summary>
sealed record FeatureUnlockButtons(Widget Back, Widget Next, Widget Confirm)
{
    /// <summary>Where the next and back buttons stand beside each other; alone, the next button moves to the middle.</summary>
    const float SIDE_BUTTON_X = 210;

    /// <summary>The confirm button alone is wider than the buttons that stand in pairs.</summary>
    const float CONFIRM_WIDTH = 400;

    public static Widget Create(
        Action back, Action next, Caption confirmCaption, Action confirm, out FeatureUnlockButtons buttons)
    {
        var row = new Widget("Buttons").Tall(150).Containing(
            Kit.Button(Str.BUTTON_BACK, ButtonStyle.Neutral, back).Wide(340).As(out Widget backButton)
                .At(Anchor.Center, -SIDE_BUTTON_X, 0),
            Kit.Button(Str.NEXT, ButtonStyle.Primary, next).Wide(340).As(out Widget nextButton)
                .At(Anchor.Center, SIDE_BUTTON_X, 0),
            Kit.Button(confirmCaption, ButtonStyle.Confirm, confirm).Wide(CONFIRM_WIDTH).As(out Widget confirmButton)
                .At(Anchor.Center, 0, 0).Hidden());
        buttons = new FeatureUnlockButtons(backButton, nextButton, confirmButton);
        return row;
    }

    /// <summary>Stands the next button beside the back button, or alone in the middle.</summary>
    public void PlaceNext(bool besideBack) => Place(Next, besideBack);

    /// <summary>Stands the confirm button where the next button stands beside the back button, or alone in the middle.</summary>
    public void PlaceConfirm(bool besideBack)
    {
        Place(Confirm, besideBack);
        Confirm.Width = besideBack ? Next.Width : CONFIRM_WIDTH;
    }

    static void Place(Widget button, bool besideBack) =>
        button.AnchoredPosition = button.AnchoredPosition with { X = besideBack ? SIDE_BUTTON_X : 0 };
}
