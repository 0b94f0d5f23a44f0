using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>A text of a template in several languages.</summary>
public sealed class VekLocalizedText : VekValue
{
    /// <summary>By lower-case language code.</summary>
    [JsonIgnore] public Dictionary<string, string> text = [];

    [OnDeserialized]
    void AfterParse(StreamingContext context)
    {
        if (!AdditionalData.TryGetValue("value", out var value))
            return;

        foreach (var translation in (value as JObject ?? throw new JsonException("A text must be an object.")).Properties())
            text[translation.Name] = translation.Value.ToString();
    }
}

/// <summary>A moment of a template, in the seconds of <see cref="OnlineTime"/>.</summary>
public sealed class VekTimestamp : VekValue
{
    public long Timestamp { get; set; }

    [OnDeserialized]
    void AfterParse(StreamingContext context)
    {
        var value = AdditionalData.GetValueOrDefault("value") ?? throw new JsonException("A time stamp needs a value.");
        if (value.Member("timestamp") is { } timestamp)
            Timestamp = (long)timestamp;
    }
}

/// <summary>A template value whose payload lies at some depth below its "value". A failed search is no error.</summary>
public abstract class VekSearchedValue : VekValue
{
    protected abstract void Search(JToken value);

    [OnDeserialized]
    void AfterParse(StreamingContext context)
    {
        try
        {
            if (AdditionalData.TryGetValue("value", out var value))
                Search(value);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException)
        {
            GameDebug.Log($"{GetType().Name}: {e.Message}");
        }
    }
}

/// <summary>An amount of one item, given as a list of one.</summary>
public sealed class VekListSingleGameObject : VekSearchedValue
{
    public string? id { get; set; }
    public string? category { get; set; }
    public int go_value { get; set; }

    protected override void Search(JToken value)
    {
        id = (string?)value.SelectToken("..id") ?? id;
        category = (string?)value.SelectToken("..category") ?? category;
        go_value = (int?)value.SelectToken("..value") ?? go_value;
    }
}

/// <summary>An id, given as a list of one.</summary>
public sealed class VekListSingleStringId : VekSearchedValue
{
    public string? Id { get; set; }
    public string? Label { get; set; }

    protected override void Search(JToken value) => Id = (string?)value.SelectToken(".._id") ?? Id;
}

/// <summary>The asset name of an image.</summary>
public sealed class VekOpalinImg : VekSearchedValue
{
    public string? Id { get; set; }
    public string? Label { get; set; }

    protected override void Search(JToken value) => Id = (string?)value.SelectToken("[0]._id") ?? Id;
}
