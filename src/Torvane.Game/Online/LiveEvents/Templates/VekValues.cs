using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>A value of a live-event template that keeps the members it does not map.</summary>
public abstract class VekValue
{
    [JsonExtensionData] public Dictionary<string, JToken> AdditionalData { get; set; } = [];
}

/// <summary>A whole number of a template.</summary>
public sealed class VekInt
{
    public int value { get; set; }
}

/// <summary>A number of a template.</summary>
public sealed class VekFloat
{
    public float value { get; set; }
}

/// <summary>A list of a template.</summary>
public sealed class VekListAppend<T> : VekValue
{
    [JsonProperty("value")] public List<T> elements { get; set; } = [];
}

/// <summary>An amount of one item.</summary>
public sealed class VekGameObject
{
    public string id { get; set; } = "";
    public string category { get; set; } = "";
    public int value { get; set; }
}

/// <summary>A list of the meta event, left unmapped for <see cref="MetaTleReader"/>.</summary>
public sealed class VekMetaTleItems : VekValue;
