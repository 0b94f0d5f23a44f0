using Torvane.Economy;
using static Torvane.Online.TemplateTle;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Online;

public sealed partial class SocialManager
{
    const int ExclusiveList = 1;
    const int RegularList = 2;

    static int s_metaTleChangesCount;

    public MetaTle? MetaTleEvent { get; private set; }
    public ChainIapTLE? ChainIapEvent { get; private set; }
    public MovieMarathonTLE? MovieMarathonEvent { get; private set; }
    public LuckyDrawTLE? LuckyDrawEvent { get; private set; }
    public CurrencySpentTLE? CurrencySpentEvent { get; private set; }

    /// <summary>Gives each item its identity, then turns its id into the game's own key.</summary>
    public static void MetaTle_PostProcessItems(List<MetaTle.ItemDetails> items, int listIdx)
    {
        foreach (var item in items)
        {
            item.uniqueId = MetaTleReader.Identity(listIdx, item.idx);
            item.idx = MetaTleReader.ItemKey(item.category, item.idx);
        }
    }

    public void ProcessChaineIap(LiveEventDetails details, GenericVekTemplate template) =>
        Refresh(ChainIapEvent ??= new(), details, template);

    public void ProcessMovieMarathon(LiveEventDetails details, GenericVekTemplate template) =>
        Refresh(MovieMarathonEvent ??= new(), details, template);

    public void ProcessLuckyDraw(LiveEventDetails details, GenericVekTemplate template) =>
        Refresh(LuckyDrawEvent ??= new(), details, template);

    public void ProcessCurrencySpent(LiveEventDetails details, GenericVekTemplate template) =>
        Refresh(CurrencySpentEvent ??= new(), details, template);

    /// <summary>
    /// Builds a hunting event from its template and lists it; the hunting manager joins it on its next step. A template that
    /// does not build is logged and left out.
    /// </summary>
    public HuntingTLE? ProcessHuntingTle(LiveEventDetails details, GenericVekTemplate template)
    {
        var hunt = new HuntingTLE(details) { VekTemplate = template, RegenerateOffers = true };
        hunt.Update();
        if (!hunt.IsReady())
            return null;
        HuntingTleEventsList[details.Id] = hunt;
        return hunt;
    }

    public void ProcessMetaTle(LiveEventDetails details, GenericVekTemplate template)
    {
        var meta = MetaTleEvent ??= new();
        meta.eventChangesCount = s_metaTleChangesCount++;
        meta.vekEventData = details;
        try
        {
            Fill(meta, Required(template.Tuning));
            FetchPictures(meta);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            GameDebug.LogError($"ProcessMetaTle exception {e.Message}");
        }
    }

    /// <summary>
    /// The event waits for its pictures. Only a web address is fetched, through the shop's picture loader with its size cap;
    /// an event that names no picture, names one in any other form, or whose picture can't be had, shows the game's own art
    /// rather than staying away.
    /// </summary>
    void FetchPictures(MetaTle meta)
    {
        (meta.backgroundAssetReady, meta.buttonAssetReady) = (false, false);
        foreach (var name in new[] { meta.backgroundOpalinName, meta.buttonOpalinImage }.Distinct())
        {
            if (Shop.ShopOffer.IsPictureAddress(name))
                Quillary.GameInfo.getInstance().DownLoadBackGround(name!, Arrived, failed: Arrived);
            else
                assetReadyToUseCallback(name ?? "");

            void Arrived() => assetReadyToUseCallback(name);
        }
    }

    public void assetReadyToUseCallback(string? assetName)
    {
        if (MetaTleEvent is not { } meta || assetName is null)
            return;

        meta.backgroundAssetReady |= (meta.backgroundOpalinName ?? "") == assetName;
        meta.buttonAssetReady |= (meta.buttonOpalinImage ?? "") == assetName;
    }

    static void Refresh(TemplateTle record, LiveEventDetails details, GenericVekTemplate template)
    {
        record.vekEventData = details;
        record.VekTemplate = template;
        record.RegenerateOffers = true;
    }

    static void Fill(MetaTle meta, GenericTuning tuning)
    {
        meta.Title = Translate(Required(tuning.Title)) ?? meta.Title;
        meta.Description = Translate(Required(tuning.Description)) ?? meta.Description;
        meta.EventInfo = Translate(Required(tuning.EventInfo)) ?? meta.EventInfo;
        meta.backgroundOpalinName = Required(tuning.backgroundImg).Id;
        meta.buttonOpalinImage = Required(tuning.buttonImg).Id;
        meta.collectingEndTime = Required(tuning.collectEndDate).Timestamp;
        meta.defaultCurrencyAmount = Required(tuning.defaultCurrencyAmount).value;
        meta.exclusiveItems = ReadShopItems(Required(tuning.vekExclusiveItemsList), ExclusiveList);
        meta.regularItems = ReadShopItems(Required(tuning.vekRegularItemsList), RegularList);
        meta.m_currencyInChests = MetaTleReader.ReadChestSettingsFromVek(Required(tuning.vekChestDropSettings));
    }

    /// <summary>
    /// The text in the player's language, or else English; one that names a text of the game shows as that text.
    /// </summary>
    static string? Translate(VekLocalizedText text) =>
        (text.text.GetValueOrDefault(Strings.GameLangToAldLang(Save.Instance.GetGameLanguage()))
            ?? text.text.GetValueOrDefault("en")) is { } shown
            ? Shop.ServerText.Shown(shown)
            : null;

    static List<MetaTle.ItemDetails> ReadShopItems(VekMetaTleItems list, int listIdx)
    {
        var items = MetaTleReader.ReadItemsFromVek(list);
        MetaTle_PostProcessItems(items, listIdx);
        return items;
    }
}
