using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the hunting introduction: its time left, and a badge while the energy is full.</summary>
public class HuntingButton : SideButton
{
    [Wired] Label m_timerText;
    [Wired] Widget m_notification;

    public override SideButtonType ButtonType => SideButtonType.Hunting;

    protected override Type Screen => typeof(Tabs.HuntingTLESelection);

    protected virtual Str Title => Str.TAB_HUNTING;

    protected virtual HuntingIntroTLEManager Manager => HuntingIntroTLEManager.Instance;

    public static HuntingButton Create(Action? onPress) => Dress(new HuntingButton(), onPress);

    protected static T Dress<T>(T button, Action? onPress) where T : HuntingButton
    {
        button.Face(FeatureIcons.Hunting, out button.m_timerText, out button.m_notification, onPress, Tone.Green);
        return button;
    }

    protected override void OnCreated() => m_timerText.Say(Title);

    protected override void OnUpdate()
    {
        long remaining = Manager.GetRemainingTime();
        m_timerText.Text = remaining >= 1 ? Formatting.GetDisplayTime(remaining) : Strings.Get(Title);
        m_notification.Active = Manager.IsEnergyFull();
        // Both hunting buttons share one flag: the first of them to be seen plays the reveal.
        RevealOnce(Save.Reveal.Hunting);
    }
}
