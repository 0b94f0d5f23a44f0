using Torvane.Economy;
using Torvane.Gameplay.Level;

namespace Torvane.Managers.Gameplay;

/// <summary>Keeps one bonus balloon at a time on the level. Both duel players draw the same ones from the shared seed.</summary>
public sealed class GenericSpawnManager : Behaviour
{
    public WeightedValue<Template>[] m_prefabs = [];
    public Node[] m_spawnLocations = [];

    /// <summary>Seconds before the first object, and after each is destroyed.</summary>
    public FloatRangeValue m_spawnDelay = new(5f, 9f);

    static ulong s_randomSeed;
    static float s_debugSpawnDelay = -1f;

    readonly CRandom m_random = new(s_randomSeed);
    readonly WeightedRandomGenerator<Template> m_randomGenerator = new(s_randomSeed);

    WeightedValue<Template>[] m_withoutTokens = [];

    /// <summary>0 while an object is out.</summary>
    float m_spawnTimer;

    bool m_isSpawning;

    /// <summary>Whether this copy is bringing on a balloon, or will in this frame: shots at it wait here for it.</summary>
    public bool IsBringingOn => m_isSpawning || (m_spawnTimer > 0f && m_spawnTimer <= Countdown.FieldSecondsOfFrame);

    // In a duel both sides test both profiles, and so leave out the same balloon.
    static bool MayOfferTokens =>
        PlayerProfile.Instance.CanSpawnHCBalloon() && (!GameManager.IsDuel || OpponentProfile.Instance.CanSpawnHCBalloon());

    public static void SetRandomSeed(ulong seed) => s_randomSeed = seed;

    public static void SetDebugSpawnDelay(float seconds) => s_debugSpawnDelay = seconds;

    public void UpdateObjects()
    {
        if (Countdown.FieldEnds(ref m_spawnTimer))
            Spawn().Forget();
    }

    protected override void OnStart()
    {
        m_spawnTimer = DrawDelay();
        m_withoutTokens = Array.FindAll(m_prefabs, entry => !HoldsTokens(entry.Value));
    }

    static bool HoldsTokens(Template template) =>
        template.Build().Get<SemiAutomaticBalloon>() is { Perk: SemiAutomaticBalloon.BalloonPerks.HC };

    float DrawDelay() => m_random.Range(m_spawnDelay.Min, m_spawnDelay.Max);

    async Task Spawn()
    {
        if (m_spawnLocations.Length == 0 || GameManager.Current.GetCurrentRoundTurn() is not { } turn)
            return;
        m_isSpawning = true;
        try
        {
            await SpawnIn(turn);
        }
        finally
        {
            m_isSpawning = false;
        }
    }

    async Task SpawnIn(RoundTurn turn)
    {

        var location = m_spawnLocations[m_random.Range(0, m_spawnLocations.Length)];
        m_randomGenerator.Clear();
        foreach (var entry in MayOfferTokens ? m_prefabs : m_withoutTokens)
            m_randomGenerator.AddEntry(entry.Value, entry.Weight);

        if (m_randomGenerator.GetRandom() is { } template
            && await turn.SpawnTarget(location, template) is DamageableTarget spawned)
            spawned.RegisterDestroyedCallback(_ => m_spawnTimer = s_debugSpawnDelay > 0f ? s_debugSpawnDelay : DrawDelay());
    }
}
