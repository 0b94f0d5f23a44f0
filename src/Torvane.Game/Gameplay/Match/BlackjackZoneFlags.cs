namespace Torvane.Managers.Gameplay;

/// <summary>What has become of one card zone.</summary>
[Flags]
public enum BlackjackZoneFlags
{
    Hidden = 0,
    Visible = 1,
    DisabledPlayer = 2,
    DisabledOpponent = 4,
    Disabled = DisabledPlayer | DisabledOpponent,
}
