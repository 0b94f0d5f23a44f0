using System.Runtime.Loader;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Torvane.Utils;

namespace Torvane.Tests;

public class ReflectedContractsTests : GameTest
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

    /// <summary>
    /// Reflection first touches a class as it sets the class's fields, on the thread that reads, where the code generated for
    /// them did not: a class that seeds its draws from the unseeded source as it is first touched drew from it on the worker
    /// that reads the configuration ahead, out of turn with the main thread, and the first match got other rounds.
    /// </summary>
    [Fact]
    public void ReadingTheRoundsDrawsNothingFromTheUnseededSource()
    {
        // A copy of the game's code of its own, whose classes no earlier test has touched.
        var copy = new AssemblyLoadContext(nameof(ReadingTheRoundsDrawsNothingFromTheUnseededSource), isCollectible: true);
        try
        {
            var game = copy.LoadFromAssemblyPath(typeof(RoundsConfigManager).Assembly.Location);
            var rounds = game.GetType(typeof(RoundsConfigManager).FullName!, throwOnError: true)!;
            var contracts = (IContractResolver)Activator.CreateInstance(
                game.GetType(typeof(ReflectedContracts).FullName!, throwOnError: true)!)!;
            var settings = new JsonSerializerSettings
            {
                ContractResolver = contracts,
                ObjectCreationHandling = ObjectCreationHandling.Replace,
            };
            string document = Assets.ReadText($"config/{nameof(RoundsConfigManager)}.json")!;

            Dice.Seed(5);
            float next = Dice.Value;
            Dice.Seed(5);
            Assert.NotNull(JsonConvert.DeserializeObject(document, rounds, settings));
            Assert.Equal(next, Dice.Value);
        }
        finally
        {
            copy.Unload();
        }
    }
}
