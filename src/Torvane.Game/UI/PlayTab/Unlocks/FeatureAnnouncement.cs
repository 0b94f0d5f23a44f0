namespace Torvane.UI.PlayTab;

/// <summary>The look that the one-time feature announcements share: a glowing emblem, a title, a text and one button.</summary>
public static class FeatureAnnouncement
{
    public const string Sound = "Sfx/sfx_ui_feature_unlocked";

    public static Widget Layout(out Label title, out Label text, out Label button, string icon, Tone tone, Action onButton,
        Action? onClose = null) =>
        Kit.Dialog(out title, onClose,
            Emblem(icon, tone),
            Kit.Message(out text),
            Button(out button, onButton));

    /// <summary>The feature's icon on a disc of its tone, springing in over slowly turning rays.</summary>
    public static Widget Emblem(string icon, Tone tone) =>
        Kit.Stack(
            Kit.Rays(tone.Bright.WithAlpha(0.35f), 620).With(new Spin(-6)),
            Kit.Image(tone.Sprite("disc")).Sized(260).Containing(Kit.Icon(icon, 170).At(Anchor.Center, 0, 6))
                .With(new Entrance(0.15f, 0.4f)))
            .Tall(300);

    /// <summary>The one way on; its text is said by the popup as it opens.</summary>
    public static Widget Button(out Label text, Action onButton) =>
        Kit.Button("", ButtonStyle.Confirm.Large, onButton).Named("ShowButton").As(out text);
}
