namespace Torvane.Gameplay.AI;

/// <summary>
/// How fast and how well the bot shoots in one semi-automatic round. Every few seconds it looks at what the player did and sets
/// out to do about the same. Its shots are drawn from a stream of its own, seeded by the round, so a round's draws can be
/// replayed from its seed.
/// </summary>
sealed class SemiAutoPace
{
    const float EVALUATION_SECONDS = 5f;
    const float IDLE_SHOTS_PER_SECOND = 0.1f;
    const float ACCURACY_TOLERANCE = 0.05f;

    /// <summary>From this score on, a bot that is far ahead eases off.</summary>
    const float MERCY_SCORE = 50f;

    readonly SA_BotConfig m_config;
    readonly WeightedRandomGenerator<Shot> m_shots;
    (int Shots, int Hits) m_player;
    (int Shots, int Hits) m_bot;
    float? m_secondsWatched;
    float m_wantedAccuracy;
    float m_bullseyeShare;
    int m_wantedShots;

    /// <param name="seed">The trusted clock's milliseconds when the round starts; 0 draws a random seed.</param>
    public SemiAutoPace(SA_BotConfig config, ulong seed)
    {
        (m_config, m_shots) = (config, new WeightedRandomGenerator<Shot>(seed));
        UseDefaults(config.InitialTimeToAim, config.InitialAccuracy, config.InitialBullseyeChance);
    }

    public enum Shot { None, Hit, Bullseye, Miss }

    public float TimeToAim { get; private set; }

    /// <summary>The pace comes from the tuning, not from the player.</summary>
    public bool IsOnDefaults { get; private set; }

    public float PlayerAccuracy { get; private set; }

    public float WorkingAccuracy { get; private set; }

    public float ActualAccuracy { get; private set; }

    public bool IsEvaluationDue => m_secondsWatched >= EVALUATION_SECONDS;

    public void StartWatching() => m_secondsWatched = 0f;

    public void Advance(float realSeconds) => m_secondsWatched += realSeconds;

    public void CountPlayerShot() => m_player.Shots++;

    public void CountPlayerHit() => m_player.Hits++;

    /// <param name="effort">The shots that the bot needs for a target, over those that the player needs.</param>
    public void Evaluate(int magazine, float reloadSeconds, float effort)
    {
        m_wantedShots = 0;
        if (m_player.Shots / m_secondsWatched < IDLE_SHOTS_PER_SECOND)
            UseDefaults(m_config.TimeToAimIdlePlayer, m_config.AccuracyPlayerIdle, m_config.BullseyeChancePlayerIdle);
        else
            MatchPlayer(Math.Max(magazine, 1), reloadSeconds, effort);

        m_player = m_bot = default;
        m_secondsWatched -= EVALUATION_SECONDS;
    }

    public Shot DrawShot(bool isToWin, float botScore, float playerScore)
    {
        float mercy =
            botScore < MERCY_SCORE ? 1f : botScore >= 2f * playerScore ? 0.3f : botScore >= 1.5f * playerScore ? 0.5f : 1f;
        WorkingAccuracy = m_wantedAccuracy * mercy;
        m_bot.Shots++;

        bool hasShotsLeft = isToWin || IsOnDefaults || m_bot.Shots <= m_wantedShots;
        float chance = hasShotsLeft ? HitChance(isEasingOff: mercy < 1f) : 0f;
        var shot = Draw(bullseye: chance * m_bullseyeShare * 100f, hit: chance * (1f - m_bullseyeShare) * 100f);
        if (shot != Shot.Miss)
            m_bot.Hits++;
        ActualAccuracy = m_bot.Hits / (float)m_bot.Shots;
        return shot;
    }

    /// <summary>The weights are percentages; what is left of a hundred is the chance of a miss.</summary>
    Shot Draw(float bullseye, float hit)
    {
        m_shots.Clear();
        if (hit > 0f)
            m_shots.AddEntry(Shot.Hit, hit);
        if (bullseye > 0f)
            m_shots.AddEntry(Shot.Bullseye, bullseye);
        if (100f - hit - bullseye > 0f)
            m_shots.AddEntry(Shot.Miss, 100f - hit - bullseye);
        if (m_shots.IsEmpty())
        {
            GameDebug.LogError("Warning: couldn't find score chances for SA");
            return Shot.Miss;
        }
        return m_shots.GetRandom();
    }

    /// <summary>
    /// After the first shots, luck is evened out: a sure miss when too many have hit, a sure hit when too few have.
    /// </summary>
    float HitChance(bool isEasingOff) =>
        m_bot.Shots <= 2 ? WorkingAccuracy
        : ActualAccuracy > WorkingAccuracy + ACCURACY_TOLERANCE ? 0f
        : ActualAccuracy < WorkingAccuracy - ACCURACY_TOLERANCE && !isEasingOff ? 1f
        : WorkingAccuracy;

    void UseDefaults(FloatRangeValue timeToAim, float accuracy, float bullseyeShare)
    {
        (TimeToAim, m_bullseyeShare, IsOnDefaults) = (timeToAim.GetRandomValue(), bullseyeShare, true);
        WorkingAccuracy = m_wantedAccuracy = accuracy;
    }

    void MatchPlayer(int magazine, float reloadSeconds, float effort)
    {
        float reloading = reloadSeconds * ((m_player.Shots + magazine - 1) / magazine);
        PlayerAccuracy = m_player.Hits / (float)m_player.Shots;
        TimeToAim = Maths.Clamp((EVALUATION_SECONDS - reloading) / m_player.Shots, m_config.TimeToAimMin, m_config.TimeToAimMax);
        m_wantedShots = Math.Max(Maths.CeilToInt(EVALUATION_SECONDS / (reloading + TimeToAim)), 1);

        // A bot with the stronger weapon keeps a quarter of that advantage.
        float accuracy =
            MathF.Min(m_player.Hits / (float)m_wantedShots * (effort < 1f ? float.Lerp(effort, 1f, 0.25f) : effort), 1f);
        WorkingAccuracy = m_wantedAccuracy = Maths.Clamp01(
            accuracy == 0f ? m_config.AccuracyPlayerIdle : accuracy * m_config.ExtraAccuracyCoef);
        (m_bullseyeShare, IsOnDefaults) = (m_config.BullseyeChance, false);
    }
}
