namespace Torvane.Journeys;

/// <summary>What one side of a duel saw, for comparing with the other side's.</summary>
public sealed record DuelRecord
{
    public string SeenOpponent { get; set; } = "";
    public List<string> Rounds { get; set; } = [];

    /// <summary>
    /// Each turn: the round, whose it was, and where its first target stood. The shooters stand at either side of the
    /// range, so the side is left out.
    /// </summary>
    public List<string> Turns { get; set; } = [];

    /// <summary>
    /// Each turn-based shot that struck a target, with its round and shooter and how far from the target's centre it landed on
    /// this side, in metres.
    /// </summary>
    public List<Landing> Landings { get; set; } = [];

    /// <summary>
    /// Each hunting turn, as its shot held the field: the round and shot, whose it was, and where each animal still standing
    /// stood, by its id.
    /// </summary>
    public List<string> Herds { get; set; } = [];

    /// <summary>Each round's scores: own, then the opponent's.</summary>
    public List<float[]> Scores { get; set; } = [];
    public int[] RoundsWon { get; set; } = [0, 0];

    /// <summary>On the duel's shared clock, in milliseconds: when each turn began, and when the match ended.</summary>
    public List<int> Moments { get; set; } = [];

    /// <summary>For each moment, in milliseconds: how long this game stood in stalled frames since the moment before.</summary>
    public List<int> Stalls { get; set; } = [];
    /// <summary>Whether this side was told that the shared time stopped its semi-automatic turn, having fallen behind.</summary>
    public bool ToldOfLag { get; set; }

    /// <summary>Whether this side was told that the match was given away for a lost link.</summary>
    public bool ToldOfDisconnect { get; set; }

    /// <summary>The stops that this game's process made, as written for the stops' variable.</summary>
    public List<string> StopsMade { get; set; } = [];

    public int AnglesHeard { get; set; }
    public bool WasOnUdp { get; set; }
    /// <summary>The emote that this side chose in one of the opponent's turns, and the other side's that it heard.</summary>
    public string EmoteSent { get; set; } = "";
    public string EmoteHeard { get; set; } = "";
}

/// <summary>Where a shot landed on one side: its round and shooter, and how far from the target's centre, in metres.</summary>
public sealed record Landing(string Shot, float Distance);
