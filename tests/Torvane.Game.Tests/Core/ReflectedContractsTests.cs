using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Torvane.Utils;

namespace Torvane.Tests;

public class ReflectedContractsTests
{
    public struct Point
    {
        public int X;
        public float Y;
    }

    public sealed class Shy
    {
        public string Name = "";

        Shy() { }

        public static Shy Named(string name) => new() { Name = name };
    }

    public sealed class Record
    {
        public readonly List<Point> Points = [];
        public Point? Maybe;
        public Dictionary<string, long> Counts = [];
        public Shy? Kept;
        public string[] Tags = [];
        public int Property { get; set; } = 7;
    }

    static readonly string s_document = """
        {"Points":[{"X":1,"Y":2.5},{"X":-3,"Y":0.0}],"Maybe":{"X":4,"Y":1.0},"Counts":{"a":1,"b":9007199254740993},
        "Kept":{"Name":"shy"},"Tags":["x","y"],"Property":11}
        """;

    /// <summary>Reads and writes as the library's own contracts do, however the settings treat a hidden constructor.</summary>
    [Theory]
    [InlineData(ConstructorHandling.Default)]
    [InlineData(ConstructorHandling.AllowNonPublicDefaultConstructor)]
    public void ReadAndWriteAsTheLibrarysOwn(ConstructorHandling constructors)
    {
        string Through(IContractResolver contracts, out Exception? fault)
        {
            var settings = new JsonSerializerSettings { ContractResolver = contracts, ConstructorHandling = constructors };
            fault = null;
            try
            {
                return JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Record>(s_document, settings), settings);
            }
            catch (JsonException e)
            {
                fault = e;
                return "";
            }
        }

        string expected = Through(new DefaultContractResolver(), out var expectedFault);
        string read = Through(new ReflectedContracts(), out var fault);
        Assert.Equal(expected, read);
        Assert.Equal(expectedFault?.GetType(), fault?.GetType());
        if (constructors == ConstructorHandling.AllowNonPublicDefaultConstructor)
            Assert.Contains("\"Kept\":{\"Name\":\"shy\"}", read);
    }
}
