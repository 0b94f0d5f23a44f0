namespace Torvane.Economy;

/// <summary>
/// The opponent of a match, read like a player's profile and never saved. A bot's is derived from the local player's before
/// each match; a remote player's is read from the document that the duel delivers.
/// </summary>
public sealed partial class OpponentProfile : PlayerProfile
{
    readonly BotStatsConfig m_botStatsConfig = ConfigAsset.Require<BotStatsConfig>("Armory/BotStatsConfig");
    readonly Perks.Type[] m_debugPerks = new Perks.Type[Armory.Calibers.Count];

    OpponentProfile()
    {
        m_profileType = ProfileType.OpponentProfile;
        OwnEveryCollectible();
    }

    public static new OpponentProfile Instance => Holder.Instance.Profile;

    public override bool LoadJson() => true;

    public override bool SaveJson(bool forceOnlineSave = false, bool corvaleRefresh = false) => false;

    public override Perks.Type GetDebugWeaponPerk(Armory.CaliberType caliberType) => m_debugPerks[(int)caliberType];

    public override void SetDebugWeaponPerk(Armory.CaliberType caliberType, Perks.Type perk) =>
        m_debugPerks[(int)caliberType] = perk;

    /// <summary>
    /// A duel with a remote player begins: the booster and the worn collectibles that the arena allows come into force, as
    /// they do for the local player.
    /// </summary>
    /// <param name="ignoredPerksMask">One bit for each perk type that the arena does not allow.</param>
    public void StartDuel(long ignoredPerksMask)
    {
        EquipPerksOnMatchStart();
        EquipIngamePerksAndDecCollectiblesOnMatchStart(ignoredPerksMask);
    }

    /// <summary>Takes off everything worn, with its perks.</summary>
    public void ResetCollectibles()
    {
        EquipCollectibleBullet("");
        EquipCollectibleTarget("");
        EquipCollectibleEffect("");
        EquipCollectibleReticle("");
        ClearIngameCollectiblePerks();
        ClearIngameSurvivalPerks();
    }

    void OwnEveryCollectible()
    {
        var catalogue = Collectibles.Instance;
        Own(catalogue.GetBullets().Keys, AddCollectibleBullet);
        Own(catalogue.GetTargets().Keys, AddCollectibleTarget);
        Own(catalogue.GetEffects().Keys, AddCollectibleEffect);
        Own(catalogue.GetReticles().Keys, AddCollectibleReticle);
        Own(m_collectibleEquippedEmoji = catalogue.GetDefaultEmoji(), AddCollectibleEmoji);
        Own(m_collectibleEquippedTexts = catalogue.GetDefaultTexts(), AddCollectibleText);

        static void Own(IEnumerable<string> ids, Action<string> add)
        {
            foreach (string id in ids)
                add(id);
        }
    }

    sealed class Holder : ProcessSingleton<Holder>
    {
        public OpponentProfile Profile { get; } = new();
    }
}
