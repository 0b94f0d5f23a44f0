/*
 * Explains one feature in a dialog that Init fills from the look the card also uses; both of its
 * ways out run CloseButton, which marks nothing as seen.
 */
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.UI.PlayTab;

/// <summary>Explains a feature of the trophy road.</summary>
public sealed class FeatureUnlockInfoPopup() : PopupBehaviour(Layers.Popup.MM_FeatureInfo)
{
    public const string Path = "UI/MainMenu/FeatureUnlockInfoPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Label m_buttonText;
    [Wired] Image m_icon;

    public void Init(Feature rewardType, int indId)
    {
        m_buttonText.Say(Str.OK);
        // A type without a look ends here, with only the button's text written.
        if (FeatureUnlockTexts.Of(rewardType) is not { } look)
            return;
        m_descText.Say(look.Description);
        // The arena look carries an undefined name and an empty icon, so title and picture come
        // from the index, while the description is the same for all arenas.
        if (rewardType == Feature.UnlockArena)
        {
            m_titleText.Text = FeatureUnlockTexts.ArenaName(indId);
            m_icon.Sprite = Sprites.Find(FeatureUnlockTexts.ArenaImage(indId));
            return;
        }
        m_titleText.Say(look.Name);
        m_icon.Sprite = Sprites.Find(look.Icon);
    }

    public void CloseButton() => Close(UiSound.Button);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.35f), 520), Kit.Picture(out m_icon).Sized(560, 300)).Tall(320),
        Kit.Message(out m_descText),
        Kit.Button(Str.OK, ButtonStyle.Primary, CloseButton).As(out m_buttonText));
}
