using Torvane.Economy;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;

namespace Torvane.Online;

/// <summary>The meta event: the player collects an event currency and spends it in the event's shop.</summary>
public sealed class MetaTle
{
    /// <summary>One item of the event's shop.</summary>
    public sealed class ItemDetails
    {
        /// <summary>Keys the player's purchase counts in the profile, so it is the same in every run.</summary>
        public int uniqueId;

        public OfflineStore.Categories category;
        public string idx = "";
        public int quantity;
        public int price;
        public int purchase_limit;
    }

    /// <summary>Differs after each build, so that a screen can tell when to rebuild its view.</summary>
    public int eventChangesCount = -1;

    public LiveEventDetails vekEventData = new();
    public string Title = "";
    public string Description = "";
    public string EventInfo = "";
    public long collectingEndTime;
    public string? buttonOpalinImage;
    public bool buttonAssetReady;
    public string? backgroundOpalinName;
    public bool backgroundAssetReady;
    public List<ItemDetails> exclusiveItems = [];
    public List<ItemDetails> regularItems = [];

    /// <summary>The event currency in each kind of chest, both ends included.</summary>
    public Dictionary<Gacha.ChestType, (int min, int max)> m_currencyInChests = [];

    /// <summary>The event currency that the player starts with.</summary>
    public int defaultCurrencyAmount;

    public bool isReady() => buttonAssetReady && backgroundAssetReady;
}
