/*
 * Announces the piggy bank with fixed texts and a single button. Init plays the fanfare and keeps
 * the callback; ButtonPress reports to TrophiesUnlockManager, runs the callback and closes.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>Introduces the piggy bank, once.</summary>
public sealed class PiggyBankFeatureUnlockPopup() : PopupBehaviour(Layers.Popup.FeatureUnlocked)
{
    public const string Path = "UI/IGMenu/PiggyBankFeatureUnlockPopup";

    Action? m_closeCallback;

    public void Init(Action? callback)
    {
        UiSound.Play("Sfx/sfx_ui_feature_unlocked");
        m_closeCallback = callback;
    }

    void ButtonPress()
    {
        UiSound.Play(UiSound.Button);
        // The manager is told before the callback runs, so whatever the caller does next already
        // finds the piggy bank presented. This happens on the press, not when the popup opens.
        TrophiesUnlockManager.Instance.PresentPiggyBank();
        m_closeCallback?.Invoke();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, Str.FEATURE_UNLOCKED, onClose: null,
        Kit.Inset(
            Kit.Rays(Palette.Gold, 900),
            Kit.Icon("icons/piggy_bank", 336).Hug(),
            Kit.Label(Str.PIGGY_BANK_FEATURE_UNLOCKED, TextStyle.Title.Golden)).Pad(Kit.Margin).Clipped(24),
        Kit.Label(Str.PIGGY_BANK_FEATURE_UNLOCKED_SMALL_TEXT, TextStyle.Body.Sized(44)),
        Kit.Label(Str.PIGGY_BANK_FEATURE_UNLOCKED_SECOND_SMALL_TEXT, TextStyle.Muted),
        Kit.Button(Str.COOL, ButtonStyle.Confirm, ButtonPress));
}
