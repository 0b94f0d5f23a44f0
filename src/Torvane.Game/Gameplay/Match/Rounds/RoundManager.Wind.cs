using Torvane.Economy;

namespace Torvane.Managers.Gameplay;

public sealed partial class RoundManager
{
    const float NEGLIGIBLE_DRAW = 1e-5f;

    public float MininumWindPower;
    public float MaximumWindPower;

    /// <summary>The wind's push grows with the distance flown; otherwise with its square.</summary>
    public bool LinearWind = true;

    /// <summary>Only hunting rounds can have a wind that blows up or down.</summary>
    public bool HorizontalWindOnly;
    public bool ConstantWindPowerForAllTurns = true;
    public bool MirroredOpponentWindDirection;

    /// <summary>By <see cref="Turn"/>: x blows sideways and y upwards, and the length is the power.</summary>
    readonly Vector2[] m_windDirection = new Vector2[(int)Turn.Length];
    bool m_hasDrawnConstantWind;

    /// <summary>The share of the wind that the current shooter's weapon cancels.</summary>
    public float WindCompensationFactor { get; private set; }

    static bool IsHuntingEvent => Loadout.isValid && Loadout.matchType == MatchType.TLE_Hunting;

    static float StormPower => TournamentModifiers.Instance.IsEquippedModifierInGame(TournamentModifiers.Type.Storm)
        ? TournamentModifiers.Instance.GetModifierValue(TournamentModifiers.Type.Storm)
        : 0;

    bool BlowsSidewaysOnly =>
        IsHuntingEvent ? HuntingTLEManager.Instance.IsHorizontalWindOnly()
        : !GameManager.IsHuntingRound(Type)
            || (round is { OverrideHorizontalWindSetting: true } ? round.HorizontalWindOnly : HorizontalWindOnly);

    public bool GetLinearWind() => LinearWind;
    public void SetLinearWind(bool isLinear) => LinearWind = isLinear;

    /// <summary>Draws the wind if a new one is due, and shows the one that the current shooter faces.</summary>
    public void RandomizeWind(float windCompensation, float perkWindCompensationMultiplier)
    {
        DrawWind(Match.GetTurn());
        WindCompensationFactor = windCompensation;
        var wind = GetWindDirection(out float factor, out bool hasPerkMultiplier);
        Match.ShowWind(wind, factor, hasPerkMultiplier ? perkWindCompensationMultiplier : -1);
        Match.EnableWindEffect(wind);
    }

    public Vector2 GetWindDirection() => GetWindDirection(out _, out _);

    /// <summary>The wind on the current shooter. A constant-wind perk fixes its power for the round's first shot.</summary>
    public Vector2 GetWindDirection(out float windCompensationFactor, out bool hasPerkWindCompensationMultiplier)
    {
        var wind = m_windDirection[(int)Match.GetTurn()];
        var perk = Type == RoundType.BoltAction && round?.currentTurn == 0 ? Perks.Type.ConstantWindBA
            : GameManager.IsHuntingRound(Type) && round?.currentShot == 0 ? Perks.Type.ConstantWindHunting
            : Perks.Type.None;
        var profile = Match.GetCurrentPlayerProfile();
        string? weaponKey = Match.GetCurrentWeapon()?.weaponKey;
        bool isFixed = perk != Perks.Type.None && profile.HasIngameEquippedPerk(perk, weaponKey);

        windCompensationFactor = isFixed ? 0 : WindCompensationFactor;
        hasPerkWindCompensationMultiplier = !isFixed;
        return isFixed ? wind.Normalized() * profile.GetIngamePerkValue(perk, weaponKey) : wind;
    }

    /// <summary>The wind drawn for a side, before any perk.</summary>
    internal Vector2 WindOf(Turn turn) => m_windDirection[(int)turn];

    /// <summary>A new wind is due once in a manager's life, or at each turn of the round's opening shooter.</summary>
    internal void DrawWind(Turn turn)
    {
        if (ConstantWindPowerForAllTurns)
            DrawConstantWind(turn);
        else if (turn == round?.startingTurn)
            DrawWindOfTurn(turn);
    }

    // Each peer of a duel draws for the opening shooter first, whichever of the two is its own player.
    void DrawConstantWind(Turn turn)
    {
        if (m_hasDrawnConstantWind)
            return;
        m_hasDrawnConstantWind = true;

        (float min, float max) = GetWindPowerRange();
        float power = m_random.Range(min, max);
        if (power != 0)
            power += StormPower;
        var wind = m_windDirection[(int)turn] = GetRandomWindDirection() * power;
        m_windDirection[(int)turn.Other()] = MirroredOpponentWindDirection ? -wind : GetRandomWindDirection() * power;
    }

    void DrawWindOfTurn(Turn turn)
    {
        (float min, float max) = GetWindPowerRange();
        float storm = min != 0 && max != 0 ? StormPower : 0;
        var wind = m_windDirection[(int)turn] = GetRandomWindDirection() * (storm + m_random.Range(min, max));
        var otherDirection = MirroredOpponentWindDirection ? -wind.Normalized() : GetRandomWindDirection();
        m_windDirection[(int)turn.Other()] = otherDirection * (storm + m_random.Range(min, max));
    }

    (float Min, float Max) GetWindPowerRange()
    {
        if (Game.Instance.IsDisableWindCheatEnabled())
            return (0, 0);
        if (Game.Instance.GetMarketingCheatWindOverride() is not 0 and var tenths)
            return (tenths / 10f, tenths / 10f);
        if (IsHuntingEvent && HuntingTLEManager.Instance.GetWindIntensity() is var intensity)
            return (intensity.Min, intensity.Max);
        if (round?.GetCurrentRoundTurn() is { OverrideWindSettings: true } turn)
            return (turn.RoundMininumWindPower, turn.RoundMaximumWindPower);
        return round is { OverrideWindSettings: true }
            ? (round.RoundMininumWindPower, round.RoundMaximumWindPower)
            : (MininumWindPower, MaximumWindPower);
    }

    Vector2 GetRandomWindDirection()
    {
        var axis = BlowsSidewaysOnly || m_random.Range(0, 2) != 0 ? Vector2.UnitX : Vector2.UnitY;
        float draw = m_random.Range(-1f, 1f);
        return MathF.Abs(draw) <= NEGLIGIBLE_DRAW ? Vector2.Zero : axis * MathF.Sign(draw);
    }
}
