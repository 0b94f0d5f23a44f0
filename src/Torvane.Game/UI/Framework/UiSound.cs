/*
 * Gathers the resource paths of common interface sounds, so that screens share one spelling of
 * each, and plays any sound by its path.
 */
namespace Torvane.UI;

/// <summary>The sounds that all screens share.</summary>
public static class UiSound
{
    public const string Button = "Sfx/sfx_ui_button";
    public const string SmallButton = "Sfx/sfx_ui_button_small";
    public const string Back = "Sfx/sfx_ui_back";
    public const string Close = "Sfx/sfx_ui_close";
    public const string Confirm = "Sfx/sfx_ui_confirm";
    public const string Tab = "Sfx/sfx_ui_tab";
    public const string Claim = "Sfx/sfx_ui_claim";
    public const string Buy = "Sfx/sfx_ui_buy";
    public const string Equip = "Sfx/sfx_ui_equip";
    public const string Error = "Sfx/sfx_ui_error";
    public const string Progress = "Sfx/sfx_ui_progress_bar";
    public const string Milestone = "Sfx/sfx_ui_reward_milestone";
    public const string CardFade = "Sfx/sfx_ui_card_fade";
    public const string CardFlip = "Sfx/sfx_ui_card_flip";

    /// <summary>
    /// Takes any path, not just the constants above. The result of SFX_Play is dropped, so a caller
    /// can't wait for the sound.
    /// </summary>
    public static void Play(string sound) => AudioManager.Instance.SFX_Play(sound).Forget();
}
