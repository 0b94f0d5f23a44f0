using Newtonsoft.Json;

namespace Torvane.Economy;

// Records that exist only while a document is written or read.
public partial class PlayerProfile
{
    sealed class SerializedJsonWeapon
    {
        public string key = "";
        public int level;
        public int count;
        public int damage;
        public List<int> attr_level = [];
    }

    sealed class SerializedJsonCaliber
    {
        public string equipment = "";
        public List<SerializedJsonWeapon> weapons = [];
    }

    /// <summary>An owned collectible with its charges, or a weapon with the wins it is owed.</summary>
    sealed class SerializedJsonKeyCount
    {
        public string id = "";
        public int count;
    }

    sealed class SerializedList<T>
    {
        public List<T> list = [];
    }

    /// <summary>A parsed document. It is read to its end before any of it is applied, so damaged text changes nothing.</summary>
    internal sealed class SerializedJsonContainer
    {
        static readonly Dictionary<string, Member> s_membersByKey = s_members.ToDictionary(member => member.Key);

        readonly Dictionary<string, object?> m_values = new(s_membersByKey.Count);

        public int Version => Get<int>("save_version");

        /// <summary>The member's value or, when the document lacks it, its default.</summary>
        public T Get<T>(string key) => (T)(m_values.GetValueOrDefault(key) ?? s_membersByKey[key].IfMissing());

        /// <exception cref="JsonException">The text is not one whole JSON object, or a member has the wrong type.</exception>
        public static SerializedJsonContainer Parse(string text)
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                throw new JsonReaderException("The profile document is not a JSON object.");

            var document = new SerializedJsonContainer();
            while (reader.Read() && reader is { TokenType: JsonToken.PropertyName, Value: string key })
                document.ReadMember(key, reader);

            if (reader.TokenType != JsonToken.EndObject || reader.Depth != 0 || reader.Read())
                throw new JsonReaderException("The profile document does not end where its object does.");
            return document;
        }

        void ReadMember(string key, JsonReader reader)
        {
            if (!reader.Read())
                throw new JsonReaderException($"The profile document ends before the value of '{key}'.");

            if (s_membersByKey.TryGetValue(key, out var member) && reader.TokenType != JsonToken.Null)
                m_values[key] = DocumentJson.Reading.Deserialize(reader, member.Type);
            else
                reader.Skip();
        }
    }
}
