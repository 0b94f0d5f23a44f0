using System.Globalization;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// The catalogue of perks: the small rule changes that boosters, weapons, collectibles and survival picks bring.
/// </summary>
public sealed partial class Perks : ProcessSingleton<Perks>
{
    readonly Dictionary<Type, PerkConfig> m_perks = ConfigAsset.Require<PerksConfig>("Armory/PerksConfig").Perks;
    readonly SurvivalPerkConfig[] m_survivalPerksConfig =
        ConfigAsset.Require<SurvivalPerksConfig>("Armory/SurvivalPerksConfig").SurvivalPerksCfg;
    readonly WeaponPerksConfig m_weaponsPerksConfig = ConfigAsset.Require<WeaponPerksConfig>("Armory/WeaponPerksConfig");
    readonly WeightedRandomGenerator<(Type, int)> m_botPerksRandomGenerator =
        new((ulong)OnlineTime.Instance.GetTotalMilliseconds());

    public int BullseyesInARowBA => m_weaponsPerksConfig.BullseyesInARowBA;

    public int BullseyesInARowSA => m_weaponsPerksConfig.BullseyesInARowSA;

    public int BullseyesInARowHunting => m_weaponsPerksConfig.BullseyesInARowHunting;

    /// <summary>Does nothing; calling it builds the catalogue ahead of its first use.</summary>
    public void Touch()
    {
    }

    public string GetTitle(Type perkType) => Strings.Get(s_texts[perkType].Title);

    /// <summary>
    /// The title in capitals with a tier as the player counts it, from 1, joined as the language joins them: "DETERMINATION -
    /// Tier 1", "РЕШИМОСТЬ — Уровень 1", "坚定（1级）".
    /// </summary>
    public string GetTitle(Type perkType, int tier) =>
        Strings.FormatNumbered(Str.PERK_TITLE_TIER, Capitals.Of(GetTitle(perkType)), Fill(Str.PERK_TIER, tier));

    public string GetInfo(Type perkType, int tier) => Fill(s_texts[perkType].Info, GetDisplayValue(perkType, tier));

    /// <summary>A tier past the last has the last tier's value, and a perk without values is worth 0.</summary>
    public float GetValue(Type perkType, int tier) =>
        m_perks[perkType].Values is { Length: > 0 } values ? values[Math.Clamp(tier, 0, values.Length - 1)] : 0;

    public float GetDisplayValue(Type perkType, int tier) => GetValue(perkType, tier) * (IsPercent(perkType) ? 100 : 1);

    public string GetSprite(Type perkType) => m_perks[perkType].Sprite;

    public bool IsPercent(Type perkType) => m_perks[perkType].IsPercent;

    public Type[] GetSurvivalPerks() => s_survivalPerks;

    public int GetSurvivalPerkConfigIndex(Type perkType) =>
        Array.FindIndex(m_survivalPerksConfig, perk => perk.m_type == perkType);

    public SurvivalPerkRarity GetPerkRarity(Type perkType) => Survival(perkType)?.m_rarity ?? SurvivalPerkRarity.Length;

    public bool IsStackable(Type perkType) => Survival(perkType) is { m_isStackable: true };

    public bool HasAlternateStrings(Type perkType) => Survival(perkType) is { m_hasAlternateStrings: true };

    public string GetAlternateTitle(Type perkType) => Strings.Get(
        Survival(perkType) is { m_hasAlternateStrings: true } perk
            ? Strings.Get(perk.m_alternateNameString)
            : s_texts[perkType].Title);

    public string GetAlternateInfo(Type perkType) => Strings.Get(
        Survival(perkType) is { m_hasAlternateStrings: true } perk
            ? Strings.Get(perk.m_alternateInfoString)
            : s_texts[perkType].Info);

    public WeaponPerkConfig[] GetWeaponPerks(Armory.CaliberType caliberType) =>
        m_weaponsPerksConfig.Perks[(int)Armory.GetWeaponClass(caliberType)].Perks;

    /// <summary>
    /// Rolls a perk for a weapon; drawing <paramref name="excludePerk"/> gives the next entry of the list instead.
    /// </summary>
    public (Type Perk, int Tier) GetRandomWeaponPerk(Armory.CaliberType caliberType, Type excludePerk)
    {
        var perks = GetWeaponPerks(caliberType);
        int index = Dice.Range(0, perks.Length);
        if (perks[index].Perk == excludePerk)
            index = (index + 1) % perks.Length;
        return (perks[index].Perk, perks[index].Tier);
    }

    /// <summary>A weighted draw among the perks of at least that weight; no perk when there is none.</summary>
    public (Type Perk, int Tier) GetRandomBotAiWeaponPerk(Armory.CaliberType caliberType, int weightThreshold)
    {
        m_botPerksRandomGenerator.Clear();
        foreach (var perk in GetWeaponPerks(caliberType).Where(perk => perk.BotAiWeight >= weightThreshold))
            m_botPerksRandomGenerator.AddEntry((perk.Perk, perk.Tier), perk.BotAiWeight);
        return m_botPerksRandomGenerator.GetRandom();
    }

    SurvivalPerkConfig? Survival(Type perkType) => m_survivalPerksConfig.ElementAtOrDefault(GetSurvivalPerkConfigIndex(perkType));

    // Seven digits hide the rounding of the percentage: 0.15f × 100 is 15.000001.
    static string Fill(Str text, float value) =>
        Strings.WithPlurals(Strings.Get(text).Replace("%v", Formatting.GetDecimalText(value, "G7")));
}
