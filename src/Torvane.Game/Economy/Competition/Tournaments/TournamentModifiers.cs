namespace Torvane.Economy;

/// <summary>
/// The conditions that make a match harder. The tournament and the hall of fame each have a current set;
/// a launch screen equips one of them, or none, and the match asks about the equipped set.
/// </summary>
public partial class TournamentModifiers : ProcessSingleton<TournamentModifiers>
{
    readonly TournamentModifiersConfig m_config =
        ConfigAsset.Require<TournamentModifiersConfig>("Armory/TournamentModifiersConfig");
    List<Type> m_currentTournamentModifiers = [];
    List<Type> m_currentHOFModifiers = [];
    List<Type> m_currentInGameModifiers = [];
    List<Type> m_debugModifiers = [];
    List<Type> m_hofDebugModifiers = [];
    ModifierLocation m_equippedModifierLocation = ModifierLocation.Length;
    bool m_isHOFArena;

    public void SetCurrentTournamentModifiers(IEnumerable<Type>? modifiers) =>
        m_currentTournamentModifiers = [.. modifiers ?? []];
    public List<Type> GetCurrentTournamentModifiers() =>
        m_debugModifiers.Count > 0 ? m_debugModifiers : m_currentTournamentModifiers;
    public bool IsCurrentModifier(Type modifier) => GetCurrentTournamentModifiers().Contains(modifier);
    public Type GetFirstModifier() => GetCurrentTournamentModifiers().FirstOrDefault();

    public void SetCurrentHOFModifiers(IEnumerable<Type>? modifiers) => m_currentHOFModifiers = [.. modifiers ?? []];

    /// <summary>A debug modifier replaces the day's at its position, unless it is <see cref="Type.None"/>.</summary>
    public List<Type> GetCurrentHOFModifiers() => m_hofDebugModifiers.Count == 0
        ? m_currentHOFModifiers
        : [.. m_hofDebugModifiers.Select((forced, i) =>
            forced != Type.None ? forced : m_currentHOFModifiers.ElementAtOrDefault(i))];

    public void EquipCurrentTournamentModifiersInGame() => Equip(GetCurrentTournamentModifiers(), ModifierLocation.Tournament);
    public void EquipCurrentHOFModifiersInGame() => Equip(GetCurrentHOFModifiers(), ModifierLocation.HOFArena);
    public void ClearEquippedModifierInGame() => m_currentInGameModifiers.Clear();

    /// <summary>
    /// A duel's two players may bring different sets, such as the hall of fame's of two local dates, and each copy of the match,
    /// the server's too, must play the same field: it plays under those that both bring, in this side's order. What is no
    /// modifier at all is left out, as a peer's profile may hold anything.
    /// </summary>
    public void EquipBothInGame(ModifierLocation location, IEnumerable<Type> own, IEnumerable<Type> opponent) =>
        Equip([.. own.Intersect(opponent).Where(type => type is > Type.None and < Type.Length)], location);

    public List<Type> GetEquippedModifierInGame() => m_currentInGameModifiers;
    public bool IsEquippedModifierInGame(Type type) => m_currentInGameModifiers.Contains(type);
    public bool IsInTournament() => m_equippedModifierLocation == ModifierLocation.Tournament;

    public float GetModifierValue(Type type) =>
        m_equippedModifierLocation == ModifierLocation.HOFArena ? ConfigOf(type).ValueHOF : ConfigOf(type).Value;

    public Type[]? GetModifiersForBooster(Boosters.BoosterType booster) =>
        Array.Find(m_config.TournamentBoosters, entry => entry.Booster == booster)?.Modifiers;

    public string GetTitle(Type type) => Strings.Get(Strings.Get(ConfigOf(type).DisplayNameString));
    public string GetDescription(Type type) => Strings.Get(Strings.Get(ConfigOf(type).DescriptionString));
    public Sprite? GetIcon(Type type) => Sprites.Find(ConfigOf(type).Sprite);

    /// <summary>Whether the modifier widgets on show present the hall of fame rather than the tournament.</summary>
    public bool GetIsHOFArena() => m_isHOFArena;
    public void SetIsHOFArena(bool value) => m_isHOFArena = value;

    public void SetDebugModifier(Type modifier) => m_debugModifiers = [modifier];
    public void SetHOFDebugModifiers(Type modifier1, Type modifier2) => m_hofDebugModifiers = [modifier1, modifier2];
    public List<Type> GetHOFDebugModifiers() => m_hofDebugModifiers;

    protected override void OnInstanceCreated()
    {
        SetCurrentTournamentModifiers(PlayerProfile.Instance.GetTournamentPlayerInfo().currentModifiers);
        SetCurrentHOFModifiers(PlayerProfile.Instance.GetHOFModifiers());
    }

    TournamentModifiersConfig.TournamentModifierConfig ConfigOf(Type type) => m_config.Modifiers[(int)type];

    void Equip(List<Type> modifiers, ModifierLocation location)
    {
        m_currentInGameModifiers = [.. modifiers];
        m_equippedModifierLocation = location;
    }
}
