using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Torvane.Utils;

namespace Torvane.Online;

/// <summary>
/// Reads the server's documents over a record's defaults: an object fills the section that is already there, an array
/// replaces the whole list, and null empties a list but leaves a section or a text as it is.
/// </summary>
public static class RemoteJson
{
    static readonly JsonSerializerSettings s_settings = new()
    {
        ContractResolver = new OverDefaultsResolver(),
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>
    /// The server's documents that a launch reads on its way to the home screen, each in the frame that its answer comes in:
    /// the offline shop, the invited friends beside the profile, and the list of tournaments.
    /// </summary>
    static readonly Type[] s_readAtLaunch =
        [typeof(JToken), typeof(JArray), typeof(OfflineStore), typeof(FriendsInvite), typeof(GenericVekTemplate)];

    static Task? s_readingPrepared;

    /// <summary>
    /// Describes on a worker thread the types of the documents that a launch reads, and the types within them, which the
    /// reader otherwise learns by reflection as it first meets each, some milliseconds of the frames that the home screen
    /// waits for. Call it once the stage has started.
    /// </summary>
    public static void PrepareReadingAhead() =>
        s_readingPrepared ??= Task.Run(() => s_settings.ContractResolver!.DescribeWithin(s_readAtLaunch));

    /// <exception cref="JsonException">The text is not a document of this kind.</exception>
    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, s_settings) ?? throw new JsonException($"Expected a {typeof(T).Name}.");

    /// <summary>Parses a text without turning the texts in it that look like dates into dates.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JToken Parse(string text) => Read<JToken>(text);

    /// <summary>A member that must be there, with exactly this JSON type.</summary>
    /// <exception cref="JsonException">It is missing or of another type.</exception>
    public static JToken Require(this JToken? parent, string key, JTokenType type) =>
        parent.Member(key) is { } value && value.Type == type ? value : throw new JsonException($"\"{key}\" must be {type}.");

    /// <inheritdoc cref="Require"/>
    public static string RequireText(this JToken? parent, string key) => parent.Require(key, JTokenType.String).ToString();

    /// <summary>A member of an object; null when it is missing or null, or when the parent is no object.</summary>
    public static JToken? Member(this JToken? parent, string key) =>
        (parent as JObject)?[key] is { Type: not JTokenType.Null } value ? value : null;

    sealed class OverDefaultsResolver : ReflectedContracts
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
        {
            var property = base.CreateProperty(member, serialization);
            if (property is not { PropertyType: { IsValueType: false } type, ValueProvider: { } provider })
                return property;

            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                property.ObjectCreationHandling = ObjectCreationHandling.Replace;
                property.ValueProvider = new EmptyForNull(provider, type);
            }
            else
            {
                property.NullValueHandling = NullValueHandling.Ignore;
            }
            return property;
        }
    }

    sealed class EmptyForNull(IValueProvider inner, Type listType) : IValueProvider
    {
        public object? GetValue(object target) => inner.GetValue(target);

        public void SetValue(object target, object? value) => inner.SetValue(target, value ?? Activator.CreateInstance(listType));
    }
}
