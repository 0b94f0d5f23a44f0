namespace Quillary;

/// <summary>The play tab's screen of the player's mail and the publisher's notices.</summary>
[NotBuilt]
public sealed class MailSelection : Behaviour
{
    public enum Tab { Mail, Ann }
}
