namespace Torvane.Economy;

/// <summary>The tiers of the tournament, lowest first. Every tournament table is read for that many.</summary>
public sealed class TournamentTiersConfig
{
    public TournamentTierDescription[] TournamentTiers = [];

    /// <summary>The looks of a tier and its number of modifier slots.</summary>
    public sealed class TournamentTierDescription
    {
        public string DisplayNameString = nameof(Str.UNDEFINED_STRING);
        public string Icon = "";
        public Color Color = Color.White;
        public int ModifiersCount;
    }
}
