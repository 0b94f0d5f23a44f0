namespace Torvane.UI.Tabs;

/// <summary>Asks whether to buy the rest of the current tier for tokens.</summary>
public sealed class BattlePassUnlockTierConfirmPopup() : PopupBehaviour(Layers.Popup.MM_BattlePassUnlockTier)
{
    public const string Path = "UI/MainMenu/BattlePassUnlockTierConfirmPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_confirmText;
    [Wired] ButtonCurrency m_confirmButton;
    Action? m_callback;

    public void Init(int unlockFee, int tier, Action callback)
    {
        m_titleText.Text = Strings.Get(Str.BATTLE_PASS_UNLOCK_TIER);
        m_confirmText.Text = Strings.Format(Str.BATTLE_PASS_UNLOCK_TIER_CONFIRM, tier);
        m_confirmButton.SetLabel(Strings.Get(Str.BATTLE_PASS_UNLOCK_TIER));
        m_confirmButton.SetValue(unlockFee);
        m_callback = callback;
    }

    public void ConfirmButton()
    {
        m_callback?.Invoke();
        CloseButton(false);
    }

    public void CloseButton(bool playSound) => Close(playSound ? UiSound.Close : null);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, () => CloseButton(true),
        Kit.Icon(PassIcons.Xp, 200).With(new Pulse(0.05f, 1.4f)),
        Kit.Message(out m_confirmText),
        ButtonCurrency.Create(out m_confirmButton, ButtonStyle.Confirm, ConfirmButton, Icons.Token).Named("Confirm"));
}
