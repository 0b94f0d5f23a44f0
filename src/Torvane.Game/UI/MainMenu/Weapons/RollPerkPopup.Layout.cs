using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

public sealed partial class RollPerkPopup
{
    [Wired] WeaponPerk m_weaponPerk;
    [Wired] Label m_title;
    [Wired] Label m_description;
    [Wired] Image m_icon;
    [Wired] Label m_nameText;
    [Wired] Widget m_randomPerk;
    [Wired] Image m_shuffleImage;
    [Wired] Label m_rollText;
    [Wired] Label m_perkName;
    [Wired] Label m_perkDescription;
    [Wired] Widget m_newPerkContainer;
    [Wired] ButtonCurrency m_rerollButton;
    [Wired] Widget m_particles;

    Widget Reel() => Kit.Stack(
            Kit.Image(Tone.Purple.Sprite("panel")).Fill(),
            Kit.Image(out m_shuffleImage, "kit/refresh").Sized(90).At(Anchor.TopRight, -18, -18).Faded(0.6f),
            Kit.Icon(out m_icon, 180).At(Anchor.Center, 0, 30),
            Kit.Label(out m_nameText, TextStyle.Heading.Golden).Wide(640).At(Anchor.Center, 0, -110))
        .Tall(360).Clipped().As(out m_randomPerk);

    [Template(Path)]
    Widget Layout()
    {
        var dialog = Dialog().Containing(Kit.Confetti().As(out m_particles).Hidden());

        // Over the dimmed screen, under the window, where it hides none of the perk's words.
        m_particles.SiblingIndex = 1;
        return dialog.With(this);
    }

    Widget Dialog() => Kit.Dialog(out m_title, CloseButton,
            Kit.Row(Kit.Label(out m_description, TextStyle.Muted).Grow(), Kit.InfoButton(InfoButton)).Gap(Kit.Gap),
            Reel(),
            Kit.Label(out m_rollText, Str.PERK_UNLOCKED_TITLE, TextStyle.Heading.Golden),
            Kit.Column(
                Kit.Label(out m_perkName, TextStyle.Heading.Sized(48)),
                Kit.Label(out m_perkDescription, TextStyle.Body)).Gap(0).As(out m_newPerkContainer),
            // The perk's name and words stand under the reel, from the start and after each reroll; the weapon's own perk
            // row would only say them again.
            WeaponPerk.Create(out m_weaponPerk).Hidden(),
            Kit.Buttons(
                ButtonCurrency.Create(out m_rerollButton, ButtonStyle.Premium, RollPerk, Icons.Token).Named("RerollPerk"),
                Kit.Button(Str.CONTINUE, ButtonStyle.Confirm, ContinueButton)));
}
