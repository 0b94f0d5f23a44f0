/*
 * Works out the weapon's numbers. m_attributes holds the base values, and
 * GetAttributeAbsoluteValue applies round settings and perks at each read. The Calculate methods
 * fill in the rest by kind of weapon: bolt-action and shotgun take power and scope marks from the
 * zoom table, so their zoom must be set first, while semi-automatic rifles get fixed power and
 * stability. Sway comes from SetSwayDefaultValues or, for a bolt-action, from the zoom table; the
 * later call wins.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using static Torvane.Gameplay.Weapons.WeaponPartAttributeType;
using Perk = Torvane.Economy.Perks.Type;

namespace Torvane.Gameplay.Weapons;

public sealed partial class Weapon
{
    /// <summary>
    /// SetAttributeAbsoluteValue ignores this value, so a missing setting leaves the attribute as
    /// it was.
    /// </summary>
    const float NotSet = -1;

    /// <summary>So fast that the bullet arrives in the frame of the shot.</summary>
    const float SemiAutoPower = 10_000_000;
    const float SemiAutoStability = 0.4f;
    const float OpponentSemiAutoControl = 100;
    const float OpponentShotgunControl = 50;

    /// <summary>The distances that the scope has marks for.</summary>
    public float[] distanceIndicators = [];

    /// <summary>The distance at which the bullet meets the crosshair.</summary>
    public float scopeDistanceOffset;

    /// <summary>Degrees.</summary>
    public float swayAmplitude = 1;
    public float swaySpeed = 1;

    /// <summary>The zoom that the player is shown.</summary>
    public float zoomDesignValue;

    readonly Dictionary<WeaponPartAttributeType, float> m_attributes = [];

    public float GetSwayAmplitude() => swayAmplitude;

    public float GetSwaySpeed() => swaySpeed;

    public void CalculateDistanceIndicators(float[] indicators) => distanceIndicators = indicators;

    public void SetWeaponScopeDistanceOffset(float distance) => scopeDistanceOffset = distance;

    public void SetAttributeAbsoluteValue(WeaponPartAttributeType attribute, float value)
    {
        if (value != NotSet)
            m_attributes[attribute] = value;
    }

    public float GetAttributeAbsoluteValue(WeaponPartAttributeType attribute, bool withPerks = true)
    {
        // Round settings replace the stored value outright, even when withPerks is false.
        if (attribute == Zoom && IsSemiAuto && GameManager.Get()?.GetSemiAutomaticRoundSettings() is { } round)
            return round.WeaponZoomFactor;
        if (attribute == WeaponPartAttributeType.Control && GameManager.Get() is { } match
            && match.IsSemiAutomaticSurvivalRound() && match.GetSemiAutomaticSurvivalRoundSettings() is { } survival)
            return survival.WeaponControl;

        float value = m_attributes.GetValueOrDefault(attribute);
        // Reload perks compound: 3 seconds with two survival perks of 0.1 become 3 * 0.9 * 0.9 =
        // 2.43, and the ordinary reload perk is then left out. In a magazine each survival perk
        // adds one bullet. The earthquake factor divides stability but multiplies recoil, and a
        // semi-automatic's stability stays as stored.
        return !withPerks ? value : attribute switch
        {
            Zoom => GetZoomValueWithPerks(value),
            Stability when !IsSemiAuto => value * (1 / Earthquake()),
            Recoil => RecoilWithPerks(value),
            Damage => DamageWithPerks(value),
            MagazineSize => value + PerkValue(Perk.ExtraSABullet) + PerkCount(Perk.ExpandMagazineSurvival),
            ReloadTime => PerkCount(Perk.ReduceReloadTimeSurvival) is > 0 and var count
                ? Reduced(value, Perk.ReduceReloadTimeSurvival, count)
                : Reduced(value, Perk.ReduceSAReloadTime),
            Gain => value + PerkValue(Perk.IncreaseSGGain),
            Impact => value * (1 + PerkValue(Perk.IncreaseSGImpact)),
            _ => value,
        };
    }

    /// <summary>Perks raise a bolt-action's zoom as far as the arena allows, and never lower it.</summary>
    public float GetZoomValueWithPerks(float zoomValue)
    {
        if (!IsBoltAction)
            return zoomValue;

        float raised = HasPerk(Perk.IncreaseZoom) ? zoomValue * (1 + PerkValue(Perk.IncreaseZoom)) : zoomValue;
        if (HasPerk(Perk.IncreaseZoomLevel))
        {
            float[] zooms = Armory.Instance.GetWeapon(weaponCaliber, weaponKey).gameplay_attr[0];
            // The perk's levels count on from the rifle's own, up to the table's last: with zooms
            // 4, 6 and 8, level 1 and a perk of 2 give index 3, held to 2, so 8. The two zoom
            // perks do not add up; the larger result wins.
            int level = (int)PerkValue(Perk.IncreaseZoomLevel) + rifleBody.GetAttribute0Level();
            raised = Math.Max(raised, zooms[Math.Min(level, zooms.Length - 1)]);
        }

        // With a zoom of 10 raised to 14, a cap of 12 gives 12, while a cap of 8 gives 10.
        return raised > zoomValue ? Math.Max(zoomValue, Math.Min(raised, GetMaxZoom())) : zoomValue;
    }

    public float GetMaxZoom()
    {
        var match = GameManager.Get();
        if (match != null && TLEManager.HasCustomWeapon())
            return float.PositiveInfinity;

        // The debug setting is one above the arena's id. With neither a valid loadout nor a match
        // there is no arena, hence no cap.
        return (Loadout.isValid ? Loadout.arenaId : match?.DebugArenaLoadout - 1) is { } arena
            ? Armory.Instance.GetArena(arena).recommendedAndCappingInfo[(int)weaponCaliber].maxLevel
            : float.PositiveInfinity;
    }

    public void ApplyBAZoomCapping()
    {
        if (!IsBoltAction)
            return;

        // Zero means no override; another value goes in uncapped. Power, marks and sway follow the
        // new zoom only when CalculateAttributesDependantOnZoomForBA runs afterwards.
        int forced = Game.Instance.GetMarketingCheatZoomOverride();
        m_attributes[Zoom] = forced != 0 ? forced : Math.Min(m_attributes.GetValueOrDefault(Zoom), GetMaxZoom());
        zoomDesignValue = forced != 0 ? forced : Math.Min(zoomDesignValue, GetMaxZoom());
    }

    public float GetWeaponWindCompensation()
    {
        if (GameManager.Get() is { } match && HasConstantWind(match))
            return 0;

        float compensation = GetAttributeAbsoluteValue(WindCompensation);
        // The perk's product stops at 1: 0.6 doubled gives 1, not 1.2.
        return HasPerk(Perk.MultipliedWindCompensation)
            ? Math.Min(compensation * PerkValue(Perk.MultipliedWindCompensation), 1)
            : compensation;
    }

    public void CalculateAttributesDependantOnZoomForBA()
    {
        var (low, high, share) = ApplyZoomTable();
        swayAmplitude = Maths.LerpUnclamped(low.SwayAmplitude, high.SwayAmplitude, share);
        swaySpeed = Maths.LerpUnclamped(low.SwaySpeed, high.SwaySpeed, share);
    }

    public void CalculateAttributesForSA()
    {
        m_attributes[Power] = SemiAutoPower;
        m_attributes[Stability] = SemiAutoStability;
        SetAttributeAbsoluteValue(
            WeaponPartAttributeType.Control, IsOwnedByPlayer() ? m_loadout.SA_ControlSpeed : OpponentSemiAutoControl);
    }

    public void CalculateAttributesForSG()
    {
        SetAttributeAbsoluteValue(
            WeaponPartAttributeType.Control, IsOwnedByPlayer() ? m_loadout.SG_ControlSpeed : OpponentShotgunControl);
        // Must come before ApplyZoomTable, which reads the zoom back. Without hunting settings the
        // stored zoom stays.
        SetAttributeAbsoluteValue(Zoom, Match.GetHuntingRoundSettings()?.SG_Zoom ?? NotSet);
        ApplyZoomTable();
    }

    public void SetSwayDefaultValues()
    {
        if (IsShotgun && Match.GetHuntingRoundSettings() is { } hunting)
        {
            swayAmplitude = IsHuntingEvent ? HuntingTLEManager.Instance.GetSwayAmplitude() : hunting.SG_SwayAmplitude;
            swaySpeed = hunting.SG_SwaySpeed;
        }
        else
        {
            swayAmplitude = m_loadout.SwayAmplitude_rifles;
            swaySpeed = m_loadout.SwaySpeed;
        }
    }

    static bool IsHuntingEvent => Loadout.isValid && Loadout.matchType == MatchType.TLE_Hunting;

    /// <summary>Takes the power and the marks from the two rows round the zoom. A zoom outside the table extrapolates.</summary>
    (ZoomToPowerDistance Low, ZoomToPowerDistance High, float Share) ApplyZoomTable()
    {
        float zoom = GetAttributeAbsoluteValue(Zoom);
        var rows = Armory.Instance.GetZoomTableConfig().ZoomTable;
        // Rows must rise by zoom and number at least two. The search stops at the last pair, so
        // that segment + 1 exists. With rows at 4, 8 and 12, a zoom of 10 gives the pair 8 and 12
        // and a share of 0.5, and a zoom of 14 a share of 1.5.
        int segment = 0;
        while (segment < rows.Length - 2 && zoom >= rows[segment + 1].Zoom)
            segment++;

        var (low, high) = (rows[segment], rows[segment + 1]);
        float share = (zoom - low.Zoom) / (high.Zoom - low.Zoom);
        // The marks are not blended: they stay those of the lower row until the zoom reaches the
        // next.
        distanceIndicators = [low.DistanceIndicator1, low.DistanceIndicator2, low.DistanceIndicator3];
        scopeDistanceOffset = low.DistanceIndicator1;
        m_attributes[Power] = Maths.LerpUnclamped(low.Power, high.Power, share);
        return (low, high, share);
    }

    /// <summary>
    /// Holds for the first shot of a hunting round, but for the whole first turn of a bolt-action
    /// round.
    /// </summary>
    bool HasConstantWind(GameManager match) => match.IsHuntingRound()
        ? HasPerk(Perk.ConstantWindHunting) && match.GetCurrentRoundShotIndex() == 0
        : match.GetCurrentRoundType() == RoundType.BoltAction && HasPerk(Perk.ConstantWindBA)
            && match.GetCurrentRoundTurnIndex() == 0;

    float RecoilWithPerks(float recoil)
    {
        if (HasPerk(Perk.IncreaseSAAccuracy))
            recoil = Reduced(recoil, Perk.IncreaseSAAccuracy);
        int stacked = GetOwnerPlayerProfile().GetIngameEquippedPerkCount(Perk.ReduceRecoilSurvival);
        return Reduced(recoil, Perk.ReduceRecoilSurvival, stacked) * Earthquake();
    }

    float DamageWithPerks(float damage)
    {
        damage *= 1 + PerkValue(Perk.ExtraSAPower);
        // A percentage compounds with each copy, a flat bonus adds: 10 with two copies of 0.1
        // becomes 12.1, then 24.2 on a doubled first shot, and 25 after rounding up. The doubling
        // comes after the bonuses and so covers them too.
        for (int i = PerkCount(Perk.ExtraDamageSurvival); i > 0; i--)
        {
            float extra = PerkValue(Perk.ExtraDamageSurvival);
            damage = Perks.Instance.IsPercent(Perk.ExtraDamageSurvival) ? damage * (1 + extra) : damage + extra;
        }

        if (m_isFirstShotAfterReload && HasPerk(Perk.ReboundSurvival))
            damage *= 2;
        return MathF.Ceiling(damage);
    }

    float Reduced(float value, Perk perk, int times = 1)
    {
        // Two steps of 0.1 turn 100 into 81, not 80; zero times returns the value unchanged.
        for (int i = 0; i < times; i++)
            value *= 1 - PerkValue(perk);
        return value;
    }

    /// <summary>The tournament modifier's factor, or 1 without it.</summary>
    static float Earthquake() => TournamentModifiers.Instance.IsEquippedModifierInGame(TournamentModifiers.Type.Earthquake)
        ? TournamentModifiers.Instance.GetModifierValue(TournamentModifiers.Type.Earthquake)
        : 1;

    internal bool HasPerk(Perk perk) => GetOwnerPlayerProfile().HasIngameEquippedPerk(perk, weaponKey);

    float PerkValue(Perk perk) => GetOwnerPlayerProfile().GetIngamePerkValue(perk, weaponKey);

    int PerkCount(Perk perk) => GetOwnerPlayerProfile().GetIngameEquippedPerkCount(perk, weaponKey);
}
