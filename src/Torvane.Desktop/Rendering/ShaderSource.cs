using System.Text.Json;

namespace Torvane.Desktop;

/// <summary>
/// The text that the driver compiles for a stage of a shader of content/shaders: the version, the switches of its features,
/// the common part, then the shader's own. The content check hands the same text to an offline validator.
/// </summary>
public static class ShaderSource
{
    const string Common = "common";

    /// <summary>The shaders that the renderer draws with; the common part is no shader of its own.</summary>
    public static string[] Names =>
        [.. Assets.ListFiles("shaders", "*.glsl").Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => name != Common)];

    /// <summary>
    /// With no switch and with every switch, so that each side of every switch is compiled. Some switches need others (a shiny
    /// surface is a lit one), so they are not compiled one at a time.
    /// </summary>
    public static IEnumerable<(string Features, string Vertex, string Fragment)> Variants(string name)
    {
        string body = Body(name);
        var every = Enum.GetValues<ShaderFeatures>().Aggregate((all, feature) => all | feature);
        foreach (var (features, description) in new[] { (ShaderFeatures.None, "no switch"), (every, "every switch") })
            yield return (description, Compose(body, features, vertex: true), Compose(body, features, vertex: false));
    }

    internal static string Body(string name) => Read(Common) + "\n#line 1\n" + Read(name);

    internal static string Compose(string body, ShaderFeatures features, bool vertex)
    {
        var defined = Enum.GetValues<ShaderFeatures>().Where(feature => feature != 0 && features.HasFlag(feature));
        string switches =
            string.Concat(defined.Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName($"{feature}")}\n"));
        return "#version 330 core\n" + switches + (vertex ? "#define VERTEX\n" : "") + body;
    }

    static string Read(string name) =>
        Assets.ReadText($"shaders/{name}.glsl")
            ?? throw new WindowException($"The shader \"{name}\" is missing from the content folder.");
}
