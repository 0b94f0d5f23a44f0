using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Torvane.Utils;

namespace Torvane.Economy;

/// <summary>How the records nested in the profile document turn into JSON and back.</summary>
static class DocumentJson
{
    /// <summary>A null in a document never replaces a record's default, so its users need not expect one.</summary>
    public static JsonSerializer Reading { get; } = Create(NullValueHandling.Ignore);

    public static JsonSerializer Writing { get; } = Create(NullValueHandling.Include);

    /// <summary>One description of the records for both, which tells nothing of how nulls are treated.</summary>
    static RecordContracts Contracts => field ??= new();

    static JsonSerializer Create(NullValueHandling nulls) => new()
    {
        ContractResolver = Contracts,
        NullValueHandling = nulls,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    sealed class RecordContracts : ReflectedContracts
    {
        /// <summary>A record is its fields, those of its base first.</summary>
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        [
            .. objectType.BaseType is { } baseType ? GetSerializableMembers(baseType) : [],
            .. objectType.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(field => field.MetadataToken),
        ];

        protected override JsonArrayContract CreateArrayContract(Type objectType)
        {
            var contract = base.CreateArrayContract(objectType);
            if (contract.CollectionItemType is { IsValueType: false })
                contract.OnDeserializedCallbacks.Add((items, _) => RemoveNulls(items));
            return contract;
        }

        static void RemoveNulls(object items)
        {
            if (items is not IList { IsFixedSize: false } list)
                return;

            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] == null)
                    list.RemoveAt(i);
            }
        }
    }
}
