namespace Torvane.Economy;

/// <summary>The catalogue of boosters, which carry perks into a match, and the packs of them that the shop has on sale.</summary>
public sealed partial class Boosters : ProcessSingleton<Boosters>
{
    readonly BoosterDescription[] m_boosters = ConfigAsset.Require<BoostersConfig>("Boosters/BoostersConfig").BoostersCfg;
    readonly Dictionary<string, BoosterType> m_dictionary = Enum.GetValues<BoosterType>().ToDictionary(type => type.ToString());
    readonly OrderedDictionary<BoosterType, List<BoosterPack>> m_shopBoosters = [];

    public static BoosterType GetDefaultBooster() => BoosterType.None;

    public static bool IsDefaultBooster(BoosterType type) => type == BoosterType.None;

    public static bool IsCyberEyeBooster(BoosterType type) => type == BoosterType.CyberEye;

    public static bool IsEquippedBooster(BoosterType type) => type == PlayerProfile.Instance.GetEquippedBooster();

    public BoosterDescription[] GetBoosters() => m_boosters;

    /// <remarks>Asked every frame while a shooter aims, so it walks the array without a closure.</remarks>
    public BoosterDescription? GetBoosterDescription(BoosterType type)
    {
        foreach (var booster in m_boosters)
        {
            if (booster.m_type == type)
                return booster;
        }
        return null;
    }

    public string GetBoosterText(BoosterType type) => GetBoosterDescription(type)?.GetText() ?? Strings.Get(Str.UNDEFINED_STRING);

    /// <summary>The kind of exactly that name, else <see cref="BoosterType.Length"/>.</summary>
    public BoosterType GetBooster(string name) => m_dictionary.GetValueOrDefault(name, BoosterType.Length);

    /// <summary>The first kind whose name occurs in the pack's name, else <see cref="BoosterType.Length"/>.</summary>
    public BoosterType GetBoosterByPackName(string packName) =>
        Enum.GetValues<BoosterType>().FirstOrDefault(type => packName.Contains(type.ToString()), BoosterType.Length);

    /// <summary>Puts a pack on sale, unless the catalogue doesn't know its kind.</summary>
    public void AddShopBooster(
        string id, int sortIdx, BoosterType type, string title,
        int quantity, int oldPrice, int price, string customTag, long promotionEnd)
    {
        if (GetBoosterDescription(type) == null)
            return;

        m_shopBoosters.TryAdd(type, []);
        m_shopBoosters[type].Add(new BoosterPack
        {
            ql_customTag = customTag,
            id = id,
            title = title,
            sortIdx = sortIdx,
            quantity = quantity,
            oldPrice = oldPrice,
            price = price,
            end_promotion_date = promotionEnd,
        });
    }

    public bool HasShopBoostersOfType(BoosterType type) => m_shopBoosters.ContainsKey(type);

    public List<BoosterPack>? GetShopBoosters(BoosterType type) => m_shopBoosters.GetValueOrDefault(type);

    public IReadOnlyDictionary<BoosterType, List<BoosterPack>> GetShopBoosters() => m_shopBoosters;

    public void ClearShopBoosters() => m_shopBoosters.Clear();

    /// <summary>Has the profile check that it still owns its equipped booster, and saves it.</summary>
    public void Touch()
    {
        PlayerProfile.Instance.UpdateEquippedBooster();
        PlayerProfile.Instance.SaveJson();
    }

    public void CheatResetBoosters() => PlayerProfile.Instance.ResetBoosters();
}
