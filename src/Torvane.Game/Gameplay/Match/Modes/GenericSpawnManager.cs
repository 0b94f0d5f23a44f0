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

    readonly FieldClock m_field = new();

    /// <summary>The field's seconds at which the next object comes on; none while one is out.</summary>
    float? m_dueAt;

    /// <summary>In a duel, the balloon out now, which goes by the field's clock.</summary>
    SemiAutomaticBalloon? m_out;

    /// <summary>The seconds from the last object's going to the next one's coming.</summary>
    float m_delay;
    bool m_isSpawning;

    /// <summary>
    /// Whether this copy is bringing on a balloon, or its time has come: shots at it wait here for it. The moment is the
    /// field's, the same on every copy, so a copy that fell behind holds the peer's shots at a balloon that stood on the peer's
    /// copy when they were fired until it stands here too.
    /// </summary>
    public bool IsBringingOn => IsBringingOnBy(null);

    /// <summary>
    /// Whether this copy is bringing on a balloon, or its time has come by this frame's moment or by the given one, that of a
    /// peer's action: a copy that heard the action in a frame whose time a stall left behind holds it for the balloon all
    /// the same.
    /// </summary>
    public bool IsBringingOnBy(float? moment) =>
        m_isSpawning || m_field.HasReached(m_dueAt) || (m_dueAt is { } due && moment >= due);

    /// <summary>The field's seconds at which the next object comes on, if none is out.</summary>
    public float? NextDue => m_dueAt;

    // In a duel both sides test both profiles, and so leave out the same balloon.
    static bool MayOfferTokens =>
        PlayerProfile.Instance.CanSpawnHCBalloon() && (!GameManager.IsDuel || OpponentProfile.Instance.CanSpawnHCBalloon());

    public static void SetRandomSeed(ulong seed) => s_randomSeed = seed;

    public static void SetDebugSpawnDelay(float seconds) => s_debugSpawnDelay = seconds;

    public void UpdateObjects()
    {
        m_field.Count();
        if (m_isSpawning || m_dueAt is not { } due || !m_field.HasReached(due))
            return;
        m_dueAt = null;
        Spawn(due).Forget();
    }

    /// <summary>
    /// A peer's action of the given moment of the field is about to be played, and the field here may be behind it: a stall
    /// held this copy up, or the peer's clock runs ahead. The balloon that had gone by then on every copy goes now, and the
    /// one that had come on by then comes on now, from the stamps, as it came on there, so that the peer's shots at it find
    /// it; the shots wait for it while it comes on.
    /// </summary>
    public void CatchUpTo(float moment)
    {
        if (m_out is { GoneAt: { } goneAt } balloon && goneAt <= moment)
        {
            Log.Info($"Balloon {balloon.GetID()} went at {Ms(goneAt)} ms of the field, before a peer's action at {Ms(moment)}, "
                + $"and goes here now, at {Ms(m_field.Now)}.");
            balloon.RunOut();
        }
        if (!m_isSpawning && m_dueAt is { } due && due <= moment)
        {
            m_dueAt = null;
            Spawn(due).Forget();
        }
    }

    /// <summary>
    /// The object that went is found to have gone sooner, at the given moment of the field: the next one comes on its delay
    /// after that, unless it is already out.
    /// </summary>
    public void GoneSooner(float moment)
    {
        Log.Info($"The balloon went sooner, at {Ms(moment)} ms of the field: the next comes at {Ms(moment + m_delay)}, "
            + $"not {Ms(m_dueAt)}{(m_dueAt is null ? ", but it is out already" : "")}.");
        if (m_dueAt is { } due && moment + m_delay < due)
            m_dueAt = moment + m_delay;
    }

    protected override void OnStart()
    {
        m_delay = DrawDelay();
        m_dueAt = m_delay;
        m_withoutTokens = Array.FindAll(m_prefabs, entry => !HoldsTokens(entry.Value));
    }

    static bool HoldsTokens(Template template) =>
        template.Build().Get<SemiAutomaticBalloon>() is { Perk: SemiAutomaticBalloon.BalloonPerks.HC };

    /// <summary>A moment of the field in whole milliseconds, for the log.</summary>
    static int? Ms(float? seconds) => seconds is { } value ? (int)MathF.Round(value * 1000) : null;

    float DrawDelay() => m_random.Range(m_spawnDelay.Min, m_spawnDelay.Max);

    async Task Spawn(float due)
    {
        if (m_spawnLocations.Length == 0 || GameManager.Current.GetCurrentRoundTurn() is not { } turn)
            return;
        m_isSpawning = true;
        try
        {
            await SpawnIn(turn, due);
        }
        finally
        {
            m_isSpawning = false;
        }
    }

    /// <summary>
    /// The next object comes on a drawn delay after the last one went: when a shot destroyed it, at the shot's moment, which a
    /// copy that hears of a peer's shot late takes from its stamp; else when its time on screen ran out.
    /// </summary>
    void OnGone(float due, DamageableTarget gone)
    {
        if (m_out == gone)
            m_out = null;
        float ran = due + (gone as SemiAutomaticBalloon)?.LifeSeconds ?? float.PositiveInfinity;
        float went = MathF.Min(m_field.OfAction ?? ran, ran);
        if (gone is SemiAutomaticBalloon { IsPopped: false, GoesAt: { } goesAt } balloon)
        {
            // Its time ran out, at the same moment on every copy, whatever frames this one took to let it go.
            went = ran;
            GameManager.Current.NoteWentUnpopped(balloon, goesAt);
        }
        m_delay = s_debugSpawnDelay > 0f ? s_debugSpawnDelay : DrawDelay();
        m_dueAt = went + m_delay;
        if (GameManager.IsDuel)
        {
            Log.Info($"Balloon {gone.GetID()} went at {Ms(went)} ms of the field "
                + $"({(gone is SemiAutomaticBalloon { IsPopped: true } ? "popped" : "its time up")}, here at "
                + $"{Ms(m_field.Now)}): the next comes at {Ms(m_dueAt)}.");
        }
    }

    async Task SpawnIn(RoundTurn turn, float due)
    {
        var location = m_spawnLocations[m_random.Range(0, m_spawnLocations.Length)];
        m_randomGenerator.Clear();
        foreach (var entry in MayOfferTokens ? m_prefabs : m_withoutTokens)
            m_randomGenerator.AddEntry(entry.Value, entry.Weight);

        if (m_randomGenerator.GetRandom() is { } template
            && await turn.SpawnTarget(location, template) is DamageableTarget spawned)
        {
            // In a duel it goes by the field's clock, when it went on the other copies, however late it came on here or however
            // long a stall holds this copy up meanwhile.
            if (spawned is SemiAutomaticBalloon balloon && GameManager.IsDuel && m_field.Now is { } now)
            {
                balloon.KeepFieldTime(due + balloon.TimeOnScreen);
                m_out = balloon;
                if (now > due)
                    balloon.SetTimeOnScreen(balloon.TimeOnScreen - (now - due));
                Log.Info($"Balloon {balloon.GetID()} ({balloon.Perk}) comes on at {Ms(due)} ms of the field, here at {Ms(now)}, "
                    + $"to go at {Ms(due + balloon.TimeOnScreen)}.");
            }
            spawned.RegisterDestroyedCallback(gone => OnGone(due, gone));
        }
    }
}
