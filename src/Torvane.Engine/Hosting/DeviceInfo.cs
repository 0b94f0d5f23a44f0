using System.Reflection;
using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>What the game is told about the machine that it runs on.</summary>
public sealed record DeviceInfo
{
    public string Id { get; init; } = "desktop";

    public string Model { get; init; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    /// <summary>What the driver calls the graphics processor; empty until a window has opened, and where nothing draws.</summary>
    public string GraphicsProcessor { get; init; } = "";

    /// <summary>Who made the graphics driver; empty where nothing draws.</summary>
    public string GraphicsVendor { get; init; } = "";

    /// <summary>The graphics processor's own memory, where its driver tells it; 0 when unknown or shared.</summary>
    public int GraphicsMemoryMegabytes { get; init; }

    public int MemoryMegabytes { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    public float DotsPerInch { get; init; } = 96;

    public bool HasHaptics { get; init; }

    /// <summary>A two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The release's version as its players read it, with a fourth number or pre-release label if it has one.</summary>
    public string AppVersion { get; init; } =
        typeof(DeviceInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "1.0.0";
}
