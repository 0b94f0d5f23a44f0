/*
 * Turns the loosely shaped JSON of a meta event's template into typed items and chest ranges. Both
 * list readers give ForEachElement a path and a callback; it finds each element's object of
 * candidates, and the callback combines the candidate that decides with the numbers on the element
 * itself. ItemKey and Named also serve the spending ladder, which translates its categories and
 * ids with them. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.Online;

/// <summary>Reads the item and chest lists of a meta event's template. A faulty element is reported and skipped.</summary>
public static class MetaTleReader
{
    const string BoosterPrefix = "booster_";
    const string ParseError = "ReadItemsFromVek parse error!";

    public static List<MetaTle.ItemDetails> ReadItemsFromVek(VekMetaTleItems list)
    {
        var items = new List<MetaTle.ItemDetails>();
        ForEachElement(list, "sub.item.value", (element, candidates) =>
        {
            var item = ReadItem(candidates);
            // Price and limit come from the element, not the candidate, and are 0 when absent. The
            // item is added even if no candidate was complete, but a value that does not convert
            // throws before the Add and drops it.
            item.price = (int?)element.SelectToken("sub.price.value") ?? 0;
            item.purchase_limit = (int?)element.SelectToken("sub.purchase_limit.value") ?? 0;
            items.Add(item);
        });
        return items;
    }

    public static Dictionary<Gacha.ChestType, (int min, int max)> ReadChestSettingsFromVek(VekMetaTleItems list)
    {
        var ranges = new Dictionary<Gacha.ChestType, (int min, int max)>();
        ForEachElement(list, "sub.chestType.value", (element, candidates) =>
        {
            // Type, minimum and maximum must all be present. A chest type listed twice makes Add
            // throw ArgumentException, which ForEachElement catches, so the first range stays.
            if (ReadChestType(candidates) is { } type
                && element.SelectToken("sub._min.value") is { } min && element.SelectToken("sub._max.value") is { } max)
                ranges.Add(type, ((int)min, (int)max));
            else
                GameDebug.LogError(ParseError);
        });
        return ranges;
    }

    /// <summary>The key under which the game knows an item that a template names.</summary>
    public static string ItemKey(OfflineStore.Categories category, string id) => category switch
    {
        OfflineStore.Categories.booster => id[BoosterPrefix.Length..],
        _ when OfflineStore.IsCollectible(category) => ShopInterface.CRM_TranslateCollectibleDefinition(category, id).key,
        _ => id,
    };

    /// <summary>A hash of an item's list and id that is the same in every run.</summary>
    public static int Identity(int listIdx, string id) =>
        BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{listIdx}:{id}")));

    /// <summary>The member that a text gives by name or by number.</summary>
    public static T? Named<T>(string? text) where T : struct, Enum =>
        Enum.TryParse<T>(text, out var member) && Enum.IsDefined(member) ? member : null;

    static void ForEachElement(VekMetaTleItems list, string path, Action<JToken, JObject> read)
    {
        // Runs outside the try, so an exception from Required reaches the caller, whereas a faulty
        // element costs only itself.
        foreach (var element in TemplateTle.Required(list.AdditionalData.GetValueOrDefault("value")).Children())
        {
            try
            {
                // An element without this path is passed over with no report. Candidates that are
                // not a JSON object fail the cast and are reported by the catch below.
                if (element.SelectToken(path) is { } candidates)
                    read(element, (JObject)candidates);
            }
            catch (Exception e) when (e is InvalidCastException or ArgumentException or FormatException or OverflowException)
            {
                GameDebug.LogError($"ReadItemsFromVek parse exception {e.Message}!");
            }
        }
    }

    /// <summary>The first complete candidate decides; incomplete ones before it leave what they had.</summary>
    static MetaTle.ItemDetails ReadItem(JObject candidates)
    {
        var item = new MetaTle.ItemDetails();
        foreach (var candidate in candidates.PropertyValues())
        {
            if (TryFill(item, candidate))
                break;
            GameDebug.LogError(ParseError);
        }
        return item;
    }

    static bool TryFill(MetaTle.ItemDetails item, JToken candidate)
    {
        // Fields are written as they are found, in the order id, category, value. With candidates
        // {id: a} and {id: b, category, value: 3}, the first sets idx to a and fails, then the
        // second overwrites it with b and ends the search.
        if (candidate.Member("id") is not { } id)
            return false;
        item.idx = id.ToString();

        if (candidate.Member("category") is not { } category)
            return false;
        // An unknown category does not make the candidate incomplete; the item keeps the category
        // it had, which is the enum's default unless an earlier candidate set one.
        item.category = Named<OfflineStore.Categories>(category.ToString()) ?? item.category;

        if (candidate.Member("value") is not { } quantity)
            return false;
        item.quantity = (int)quantity;
        return true;
    }

    static Gacha.ChestType? ReadChestType(JObject candidates)
    {
        foreach (var candidate in candidates.PropertyValues())
        {
            // The first candidate with an _id decides, even when it names no known chest type: the
            // result is then null and later candidates are not tried.
            if (candidate.Member("_id") is { } id)
                return Named<Gacha.ChestType>(id.ToString());
            GameDebug.LogError(ParseError);
        }
        return null;
    }
}
