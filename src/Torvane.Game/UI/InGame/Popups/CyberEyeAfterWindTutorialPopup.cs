/*
 * Grants a gift of boosters and shows it. The grant happens in OnCreated, apart from the button,
 * so ButtonPress only has to run the caller's callback and close. Layout looks up the gift's name
 * and icon itself, so Init brings nothing but the callback.
 */
using Torvane.Economy;
using Torvane.Utils;

namespace Torvane.UI.InGame;

/// <summary>The gift after the first match in the wind. It is granted as the popup opens, so quitting does not lose it.</summary>
public sealed class CyberEyeAfterWindTutorialPopup() : PopupBehaviour(Layers.Popup.FeatureUnlocked)
{
    const Boosters.BoosterType GIFT = Boosters.BoosterType.CyberEye;
    /// <summary>
    /// Both the grant and the texts on screen read this, so the number shown cannot differ from the
    /// number given.
    /// </summary>
    const int AMOUNT = 2;

    Action? m_closeCallback;

    public void Init(Action? callback) => m_closeCallback = callback;

    /// <summary>
    /// Each popup created grants the gift again, so the caller has to make sure that it is created
    /// only once.
    /// </summary>
    protected override void OnCreated() => PlayerProfile.Instance.GiftBooster(GIFT, AMOUNT);

    void ButtonPress()
    {
        m_closeCallback?.Invoke();
        Close();
    }

    [Template("UI/IGMenu/CyberEyeAfterWindTutorialPopup")]
    Widget Layout()
    {
        string name = Boosters.Instance.GetBoosterText(GIFT);
        var icon = Icons.Boosters.Get(Boosters.Instance.GetBoosterDescription(GIFT)?.m_icon ?? "");
        return Kit.Dialog(Tone.Gold, Str.TUTORIAL_WIND_PERFECT_AIM_BOOSTER_AFTER_MATCH_TITLE, onClose: null,
            Kit.Inset(
                Kit.Rays(Palette.Gold, 900),
                Kit.Icon(null, 336).Set<Image>(image => image.Sprite = icon).Hug()
                    .Containing(Kit.Label(Formatting.GetQuantityText(AMOUNT), TextStyle.Hero.Sized(96))
                        .At(Anchor.BottomRight, 60)),
                Kit.Label(name, TextStyle.Title.Golden)).Pad(Kit.Margin).Clipped(24),
            Kit.Label(Strings.FormatNumbered(Str.TUTORIAL_WIND_PERFECT_AIM_BOOSTER_AFTER_MATCH, AMOUNT, name),
                TextStyle.Body.Sized(44)),
            Kit.Button(Str.COOL, ButtonStyle.Confirm, ButtonPress));
    }
}
