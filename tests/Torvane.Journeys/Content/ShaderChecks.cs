using System.ComponentModel;
using System.Diagnostics;
using Torvane.Desktop;

namespace Torvane.Journeys;

/// <summary>Compiles every shader offline, so that a mistake in one is found without a window or a graphics driver.</summary>
static class ShaderChecks
{
    const string Validator = "glslangValidator";

    /// <summary>Each stage of each shader, in the variants that cover all of its text.</summary>
    [ContentCheck("shaders")]
    static async Task Shaders(Player player)
    {
        await player.Start();
        foreach (string name in ShaderSource.Names)
        {
            foreach (var (features, vertex, fragment) in ShaderSource.Variants(name))
            {
                Validate(name, features, "vert", vertex);
                Validate(name, features, "frag", fragment);
            }
        }
    }

    static void Validate(string name, string features, string stage, string source)
    {
        Process validator;
        try
        {
            validator = Process.Start(new ProcessStartInfo(Validator, ["--stdin", "-S", stage])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw new FileNotFoundException($"{Validator} is missing: the shader check needs it (Debian's glslang-tools).");
        }
        validator.StandardInput.Write(source);
        validator.StandardInput.Close();
        string[] errors = [.. validator.StandardOutput.ReadToEnd().Split('\n').Where(line => line.StartsWith("ERROR"))];
        validator.WaitForExit();
        if (validator.ExitCode != 0)
            Log.Error($"The shader \"{name}\" does not compile as a {stage} shader with {features}: {string.Join(" ", errors)}");
    }
}
