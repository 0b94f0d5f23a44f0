/*
 * Fixes the number of each perk and ties it to the ids of its title and description, for the rest
 * of the class to look up. GetTitle and GetInfo index the text table by perk and resolve the ids
 * through Strings on each call, while values, sprites and rarities come from the configuration
 * assets instead. The survival perks are cut out of the enum by position, so the order of its
 * members decides which perks GetSurvivalPerks returns. A new perk therefore needs a place in the
 * enum that moves no stored number, and an entry in the text table.
 */
namespace Torvane.Economy;

public sealed partial class Perks
{
    /// <summary>
    /// The perks. SC is soft and HC hard currency; BA, SA and SG are the weapon classes. Profiles store these numbers.
    /// </summary>
    public enum Type
    {
        /// <summary>
        /// Has the value 0, so it is also what an unset Type holds, as in a default (Type, int)
        /// pair. It has an entry in s_texts, so asking for its title does not throw.
        /// </summary>
        None,
        NoSway,
        ExtraSAPower,
        IncreaseSAAccuracy,
        AimIndicatorVerticalCompensation,
        IncreaseZoom,
        SlowerMovingTargets,
        AimIndicatorHorizontalCompensation,
        Strikethrough,
        IncreaseSATargetsLifetime,
        AimIndicatorPerfect,
        MultipliedWindCompensation,
        HCBullseye,
        WinPercentageSC,
        MatchPercentageSC,
        MultipliedBonusSC,
        ExtraSABullet,
        AOEDamageSA,
        LuckyBonusPoint,
        BullseyeBonusSC,
        /// <summary>
        /// Number 20, the first of the unbroken run of survival perks that s_survivalPerks slices
        /// out. A member put inside the run joins the slice, but raises every number after it, and
        /// profiles that hold those numbers would then name other perks.
        /// </summary>
        ExtraLifeSurvival,
        ExpandMagazineSurvival,
        ReduceReloadTimeSurvival,
        ReduceRecoilSurvival,
        ExtraDamageSurvival,
        ExtraBullseyeDamageSurvival,
        ChainSurvival,
        TurretSurvival,
        StaggerSurvival,
        EconomicalSurvival,
        ReboundSurvival,
        PiercingSurvival,
        /// <summary>
        /// Number 32, the exclusive end of the survival slice, so PiercingSurvival at 31 is the
        /// last perk in it. A survival perk added after this member is left out of GetSurvivalPerks
        /// unless the slice is changed too.
        /// </summary>
        ReduceSAReloadTime,
        WinPercentageTrophies,
        WinBonusPercentageSC,
        IncreaseScoreBA,
        ExtraScoreSA,
        ConstantWindBA,
        ExtraBullseyeDamageSA,
        ScoreEnemyTargetSA,
        NoSwayOnEnemyBullseyeBA,
        DoubleRoundTimerBA,
        IncreaseSGImpact,
        IncreaseSGGain,
        IncreaseZoomLevel,
        /// <summary>
        /// Shares its title and description with the SA member below, but the two have separate
        /// streak lengths, BullseyesInARowBA and BullseyesInARowSA.
        /// </summary>
        ExtraScoreForBullseyesInARowBA,
        ExtraScoreForBullseyesInARowSA,
        NoSwayOnBullseyeHunting,
        ExtraScoreForBullseyesInARowHunting,
        ExtraScoreForNoMiss,
        ConstantWindHunting,
        /// <summary>
        /// Not a perk but the count of the members above, None included: 51 now. It has no texts,
        /// so GetTitle and GetInfo throw for it. A new perk goes right before it, which keeps the
        /// existing numbers and raises only this one.
        /// </summary>
        Length,
    }

    /// <summary>A perk at a tier, counted from 0.</summary>
    public sealed record SerializedPerk
    {
        /// <summary>
        /// A record made without a type means NoSway, not None, so code that wants no perk has to
        /// say so. Equality and the hash code come from both fields, which can be changed, so a
        /// record must not change while it is a key in a hash set or dictionary.
        /// </summary>
        public Type Type = Type.NoSway;
        /// <summary>
        /// GetValue and GetInfo take this number as it is, and GetValue clamps it to the values
        /// there are: with three values, tier 5 reads the last one. GetTitle prints the tier it is
        /// given, so it needs this number plus 1.
        /// </summary>
        public int Tier;
    }

    /// <summary>
    /// GetValues sorts by number, and the members run from 0 without gaps or duplicates, so a
    /// member's number is also its index here. The range 20..32 gives the 12 perks from
    /// ExtraLifeSurvival to PiercingSurvival. GetSurvivalPerks hands out this very array, so a
    /// caller that sorts or overwrites it changes it for all.
    /// </summary>
    public static readonly Type[] s_survivalPerks =
        Enum.GetValues<Type>()[(int)Type.ExtraLifeSurvival..(int)Type.ReduceSAReloadTime];

    /// <summary>
    /// Every member but Length needs an entry, as the lookups use the indexer, which throws on a
    /// missing key. A key written twice raises no error: the later entry wins. In a description,
    /// "%v" gives way to the display value, so 0.15 for a percentage perk reads as 15.
    /// </summary>
    static readonly Dictionary<Type, (Str Title, Str Info)> s_texts = new()
    {
        [Type.None] = (Str.UNDEFINED_STRING, Str.UNDEFINED_STRING),
        [Type.NoSway] = (Str.PERK_NAME_INSTANT_ZEN, Str.PERK_INFO_INSTANT_ZEN),
        [Type.ExtraSAPower] = (Str.PERK_NAME_IMPACT, Str.PERK_INFO_IMPACT),
        [Type.IncreaseSAAccuracy] = (Str.PERK_NAME_CONCENTRATION, Str.PERK_INFO_CONCENTRATION),
        [Type.AimIndicatorVerticalCompensation] = (Str.PERK_NAME_DETERMINATION, Str.PERK_INFO_DETERMINATION),
        [Type.IncreaseZoom] = (Str.PERK_NAME_EAGLE_EYE, Str.PERK_INFO_EAGLE_EYE),
        [Type.SlowerMovingTargets] = (Str.PERK_NAME_LETHARGY, Str.PERK_INFO_LETHARGY),
        [Type.AimIndicatorHorizontalCompensation] = (Str.PERK_NAME_MIRAGE, Str.PERK_INFO_MIRAGE),
        [Type.Strikethrough] = (Str.PERK_NAME_STRIKETHROUGH, Str.PERK_INFO_STRIKETHROUGH),
        [Type.IncreaseSATargetsLifetime] = (Str.PERK_NAME_ALACRITY, Str.PERK_INFO_ALACRITY),
        [Type.AimIndicatorPerfect] = (Str.PERK_NAME_STRATEGIC_SHOT, Str.PERK_INFO_STRATEGIC_SHOT),
        [Type.MultipliedWindCompensation] = (Str.PERK_NAME_WIND_COMPENSATION, Str.PERK_INFO_WIND_COMPENSATION),
        [Type.HCBullseye] = (Str.PERK_NAME_HC_BULLSEYE, Str.PERK_INFO_HC_BULLSEYE),
        [Type.WinPercentageSC] = (Str.PERK_NAME_WIN_SC, Str.PERK_INFO_WIN_SC),
        [Type.MatchPercentageSC] = (Str.PERK_NAME_MATCH_SC, Str.PERK_INFO_MATCH_SC),
        [Type.MultipliedBonusSC] = (Str.PERK_NAME_MULTIPLIED_SC, Str.PERK_INFO_MULTIPLIED_SC),
        [Type.ExtraSABullet] = (Str.PERK_NAME_EXTRA_BULLET, Str.PERK_INFO_EXTRA_BULLET),
        [Type.AOEDamageSA] = (Str.PERK_NAME_AOE_DAMAGE, Str.PERK_INFO_AOE_DAMAGE),
        [Type.LuckyBonusPoint] = (Str.PERK_NAME_LUCKYBONUSPOINT, Str.PERK_INFO_LUCKYBONUSPOINT),
        [Type.BullseyeBonusSC] = (Str.PERK_NAME_BULLSEYEBONUSSC, Str.PERK_INFO_BULLSEYEBONUSSC),
        [Type.ExtraLifeSurvival] = (Str.PERK_NAME_EXTRA_LIFE_SURVIVAL, Str.PERK_INFO_EXTRA_LIFE_SURVIVAL),
        [Type.ExpandMagazineSurvival] = (Str.PERK_NAME_EXPAND_MAGAZINE_SURVIVAL, Str.PERK_INFO_EXPAND_MAGAZINE_SURVIVAL),
        [Type.ReduceReloadTimeSurvival] = (Str.PERK_NAME_REDUCE_RELOAD_TIME_SURVIVAL, Str.PERK_INFO_REDUCE_RELOAD_TIME_SURVIVAL),
        [Type.ReduceRecoilSurvival] = (Str.PERK_NAME_REDUCE_RECOIL_SURVIVAL, Str.PERK_INFO_REDUCE_RECOIL_SURVIVAL),
        [Type.ExtraDamageSurvival] = (Str.PERK_NAME_EXTRA_DAMAGE_SURVIVAL, Str.PERK_INFO_EXTRA_DAMAGE_SURVIVAL),
        [Type.ExtraBullseyeDamageSurvival] =
            (Str.PERK_NAME_EXTRA_BULLSEYE_DAMAGE_SURVIVAL, Str.PERK_INFO_EXTRA_BULLSEYE_DAMAGE_SURVIVAL),
        [Type.ChainSurvival] = (Str.PERK_NAME_CHAIN_SURVIVAL, Str.PERK_INFO_CHAIN_SURVIVAL),
        [Type.TurretSurvival] = (Str.PERK_NAME_TURRET_SURVIVAL, Str.PERK_INFO_TURRET_SURVIVAL),
        [Type.StaggerSurvival] = (Str.PERK_NAME_STAGGER_SURVIVAL, Str.PERK_INFO_STAGGER_SURVIVAL),
        [Type.EconomicalSurvival] = (Str.PERK_NAME_ECONOMICAL_SURVIVAL, Str.PERK_INFO_ECONOMICAL_SURVIVAL),
        [Type.ReboundSurvival] = (Str.PERK_NAME_REBOUND_SURVIVAL, Str.PERK_INFO_REBOUND_SURVIVAL),
        [Type.PiercingSurvival] = (Str.PERK_NAME_PIERCING_SURVIVAL, Str.PERK_INFO_PIERCING_SURVIVAL),
        [Type.ReduceSAReloadTime] = (Str.PERK_NAME_REDUCE_SA_RELOAD_TIME, Str.PERK_INFO_REDUCE_SA_RELOAD_TIME),
        [Type.WinPercentageTrophies] = (Str.PERK_NAME_WIN_TROPHIES, Str.PERK_INFO_WIN_TROPHIES),
        [Type.WinBonusPercentageSC] = (Str.PERK_NAME_WIN_BONUS_SC, Str.PERK_INFO_WIN_BONUS_SC),
        [Type.IncreaseScoreBA] = (Str.PERK_NAME_INCREASE_SCORE_BA, Str.PERK_INFO_WIN_INCREASE_SCORE_BA),
        [Type.ExtraScoreSA] = (Str.PERK_NAME_EXTRA_SCORE_SA, Str.PERK_INFO_EXTRA_SCORE_SA),
        [Type.ConstantWindBA] = (Str.PERK_NAME_CONSTANT_WIND, Str.PERK_INFO_CONSTANT_WIND),
        [Type.ExtraBullseyeDamageSA] = (Str.PERK_NAME_EXTRA_BULLSEYE_DAMAGE_SA, Str.PERK_INFO_EXTRA_BULLSEYE_DAMAGE_SA),
        [Type.ScoreEnemyTargetSA] = (Str.PERK_NAME_SCORE_ENEMY_TARGET_SA, Str.PERK_INFO_SCORE_ENEMY_TARGET_SA),
        [Type.NoSwayOnEnemyBullseyeBA] = (Str.PERK_NAME_NO_SWAY_ON_ENEMY_BULLSEYE, Str.PERK_INFO_NO_SWAY_ON_ENEMY_BULLSEYE),
        [Type.DoubleRoundTimerBA] = (Str.PERK_NAME_DOUBLE_TIME_BA, Str.PERK_INFO_DOUBLE_TIME_BA),
        [Type.IncreaseSGImpact] = (Str.PERK_NAME_INCREASE_SG_IMPACT, Str.PERK_INFO_INCREASE_SG_IMPACT),
        [Type.IncreaseSGGain] = (Str.PERK_NAME_INCREASE_SG_GAIN, Str.PERK_INFO_INCREASE_SG_GAIN),
        [Type.IncreaseZoomLevel] = (Str.PERK_NAME_INCREASE_ZOOM_LEVEL, Str.PERK_INFO_INCREASE_ZOOM_LEVEL),
        [Type.ExtraScoreForBullseyesInARowBA] = (Str.PERK_NAME_BULLSEYES_ROW, Str.PERK_INFO_BULLSEYES_ROW),
        [Type.ExtraScoreForBullseyesInARowSA] = (Str.PERK_NAME_BULLSEYES_ROW, Str.PERK_INFO_BULLSEYES_ROW),
        [Type.NoSwayOnBullseyeHunting] = (Str.PERK_NAME_BULLSEYE_NO_SWAY_HUNTING, Str.PERK_INFO_BULLSEYE_NO_SWAY_HUNTING),
        [Type.ExtraScoreForBullseyesInARowHunting] = (Str.PERK_NAME_BULLSEYES_ROW_HUNTING, Str.PERK_INFO_BULLSEYES_ROW_HUNTING),
        [Type.ExtraScoreForNoMiss] = (Str.PERK_NAME_NO_MISS, Str.PERK_INFO_NO_MISS),
        [Type.ConstantWindHunting] = (Str.PERK_NAME_CONSTANT_WIND_HUNTING, Str.PERK_INFO_CONSTANT_WIND_HUNTING),
    };
}
