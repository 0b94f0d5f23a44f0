namespace Torvane.UI.PlayTab;

/// <summary>Leads to the friends invite. No rule shows it yet, so its column keeps it hidden.</summary>
public sealed class FriendsInviteButton : SideButton
{
    [Wired] Label m_titleText;

    public override SideButtonType ButtonType => SideButtonType.FriendsInvite;

    protected override Type Screen => typeof(Tabs.FriendsInviteSelection);

    public static FriendsInviteButton Create(Action? onPress)
    {
        var button = new FriendsInviteButton();
        button.Face(FeatureIcons.Friends, out button.m_titleText, out _, onPress);
        return button;
    }

    protected override void OnCreated() => m_titleText.Say(Str.INVITE_FRIENDS);
}
