using Torvane.Economy;

namespace Torvane.UI;

/// <summary>One tab of a bar whose screen decides which is selected and which are still locked.</summary>
public sealed class ButtonTab : ButtonCore
{
    [Wired] Image m_background;
    [Wired] Widget m_unlockIcon;
    Action? m_onSelectAction;
    Action? m_onSelectWeaponClassAction;
    bool m_selected;
    bool m_canClick = true;

    public Armory.WeaponClass WeaponClass { get; set; } = Armory.WeaponClass.Length;

    public static Widget Create(out ButtonTab tab, Caption caption = default)
    {
        tab = new ButtonTab();
        return tab.AttachTo(Kit.Tab(caption, tab.CallButton).As(out tab.m_background)
            .Containing(Kit.TabPadlock().As(out tab.m_unlockIcon)));
    }

    /// <summary>
    /// A locked tab only takes its locked look, its caption as dim as an unselected tab's, so that it never reads as the
    /// one open.
    /// </summary>
    public void SetSelected(bool value)
    {
        if (m_canClick)
            (m_selected, Button.Interactable) = (value, !value);
        m_background.Show(!m_canClick ? "kit/tab_locked" : value ? "kit/tab_selected" : "kit/tab_normal");
        LabelValue?.Color = value && m_canClick ? Palette.Text : Palette.Muted;
    }

    public bool GetSelected() => m_selected;

    public void RegisterOnSelectAction(Action<int> onSelectAction, int onSelectParam) =>
        m_onSelectAction = () => onSelectAction(onSelectParam);

    public void RegisterOnSelectAction(Action<Armory.WeaponClass> onSelectAction, Armory.WeaponClass onSelectParam) =>
        m_onSelectWeaponClassAction = () => onSelectAction(onSelectParam);

    /// <summary>A locked tab calls back too, so that its screen can say how to unlock it.</summary>
    public void CallButton()
    {
        UiSound.Play(UiSound.Tab);
        (m_onSelectAction ?? m_onSelectWeaponClassAction)?.Invoke();
    }

    public void SetButtonClickEnable(bool canClick) => (m_canClick, m_unlockIcon.Active) = (canClick, !canClick);
}
