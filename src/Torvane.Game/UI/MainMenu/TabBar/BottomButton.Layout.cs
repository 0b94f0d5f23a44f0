/*
 * Builds the widgets of one tab button and fills the fields that the rest of the class drives.
 * Selection image, glow and label start fully transparent, and stay so until SetSelectionAlpha and
 * SetTextAlpha raise them.
 */
namespace Torvane.UI.MainMenu.TUI;

public sealed partial class BottomButton
{
    /// <summary>Where the icon rests, above the label.</summary>
    const float ICON_Y = 22;

    public static Widget Create(out BottomButton button)
    {
        button = new BottomButton();
        return button.Layout();
    }

    Widget Layout()
    {
        // The order must follow the Hint enum, since SetHint and GetHint index m_hints by its
        // value: index 2, the video icon, is Hint.Video. A new badge needs its place in both.
        var hints = new Widget?[]
        {
            Kit.Badge().Over(Anchor.TopRight, -36, -30),
            Kit.Circle(Palette.Good, 44).Over(Anchor.TopRight, -40, -34),
            Kit.Icon(Icons.Video, 64).Over(Anchor.TopRight, -40, -34),
            Kit.Tag("%", Tone.Purple).Over(Anchor.TopRight, -40, -34),
            Kit.Image(Tone.Green.Sprite("disc")).Sized(64).Containing(Kit.Icon(Icons.Upgrade, 44).At(Anchor.Center))
                .Over(Anchor.TopRight, -40, -34),
        };
        for (int i = 0; i < hints.Length; i++)
            m_hints[i] = hints[i]!.Named(((Hint)i).ToString());

        return new Widget("Tab").Fill().Clickable(CallButton).With(this).Containing(
            Kit.Image(out m_selectionImage, "kit/tab_selected").Fill(new Insets(4, 10, 4, 0)).Faded(0),
            Kit.Glow(Palette.Gold.WithAlpha(0.55f), 260).As(out m_arrowImage).Faded(0),
            Kit.Icon(out m_icon, 132).At(Anchor.Center, 0, ICON_Y),
            Kit.Label(out m_text, TextStyle.Tag.Sized(34)).At(Anchor.Bottom, 0, 16).Wide(260).Faded(0),
            Kit.Layer(hints));
    }
}
