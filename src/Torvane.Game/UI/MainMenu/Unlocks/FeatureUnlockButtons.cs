namespace Torvane.UI.MainMenu;

/// <summary>The back, next and confirm buttons that the feature-unlock popups page through.</summary>
static class FeatureUnlockButtons
{
    /// <summary>Where the next and back buttons stand beside each other; alone, the next button moves to the middle.</summary>
    const float SIDE_BUTTON_X = 210;

    public static Widget Create(Action back, Action next, Caption confirmCaption, Action confirm,
        out Widget backButton, out Label backText, out Widget nextButton, out Label nextText,
        out Widget confirmButton, out Label confirmText) =>
        new Widget("Buttons").Tall(150).Containing(
            Kit.Button(Str.BUTTON_BACK, ButtonStyle.Neutral, back).Wide(340).As(out backText)
                .As(out backButton).At(Anchor.Center, -SIDE_BUTTON_X, 0),
            Kit.Button(Str.NEXT, ButtonStyle.Primary, next).Wide(340).As(out nextText)
                .As(out nextButton).At(Anchor.Center, SIDE_BUTTON_X, 0),
            Kit.Button(confirmCaption, ButtonStyle.Confirm, confirm).Wide(400).As(out confirmText)
                .As(out confirmButton).At(Anchor.Center, 0, 0));
}
