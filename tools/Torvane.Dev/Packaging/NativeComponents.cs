using System.Reflection.PortableExecutable;
using System.Text;

namespace Torvane.Dev;

/// <summary>
/// A project whose code a native library carries inside it. Its code leaves strings in the library that tell it is there:
/// its own messages, or the names of its functions where the library keeps them. The notice is either its own, given here,
/// or one that the package which ships the library already holds, under a heading of its own.
/// </summary>
/// <param name="Package">The start of the name of each package whose native library carries it.</param>
/// <param name="Marks">Strings of its code, as one byte a character or two; any one found tells that it is inside.</param>
/// <param name="Licence">Its licence's identifiers, whose texts the notices end with; empty where its terms are given.</param>
/// <param name="Holders">Its copyright notices, or its own terms where it has no licence of a name.</param>
/// <param name="Headings">Where the notices of the package that ships it already hold its notice: any of these headings.</param>
sealed record NativeComponent(
    string Name, string[] Package, string[] Marks, string Licence = "", string[]? Holders = null, string[]? Headings = null)
{
    const string Raylib = "Raylib-cs", Skia = "SkiaSharp.NativeAssets", HarfBuzz = "HarfBuzzSharp.NativeAssets";
    const string Runtime = "Microsoft.NETCore.App.Runtime", Sqlite = "SQLitePCLRaw.lib.e_sqlite3";

    /// <summary>What the native libraries of the packages that a release carries hold, as their own files tell.</summary>
    public static readonly NativeComponent[] All =
    [
        new("raylib", [Raylib], ["raysan5"], "Zlib", ["Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)"]),
        new("GLFW", [Raylib], ["Invalid OpenGL version %i.%i", "GLFW"], "Zlib",
            ["Copyright (c) 2002-2006 Marcus Geelnard", "Copyright (c) 2006-2019 Camilla Löwy"]),
        new("glad, the OpenGL loader", [Raylib], ["GLAD"], "WTFPL AND Apache-2.0",
            ["Copyright 2013-2020 The Khronos Group Inc., of the OpenGL API registry that the loader is generated from, "
                + "under the Apache License 2.0",
                "The generated loader is offered under the WTFPL or CC0-1.0, and is taken here under the WTFPL."]),
        new("miniaudio", [Raylib], ["miniaudio"], "Unlicense OR MIT-0", ["Copyright David Reid"]),
        new("dr_wav", [Raylib], ["drwav"], "Unlicense OR MIT-0", ["Copyright David Reid"]),
        new("dr_mp3", [Raylib], ["drmp3"], "Unlicense OR MIT-0",
            ["Copyright David Reid", "Based on minimp3 by Lion (lieff)."]),
        new("stb_image, stb_image_write, stb_image_resize2, stb_truetype, stb_rect_pack, stb_vorbis and stb_perlin", [Raylib],
            ["stbi_", "stbtt_", "stb_vorbis", "stbir_", "Written by stb_image_write"], "MIT OR Unlicense",
            ["Copyright (c) 2017 Sean Barrett"]),
        new("cgltf", [Raylib], ["cgltf", "KHR_materials_emissive_strength"], "MIT",
            ["Copyright (c) 2018-2021 Johannes Kuhlmann"]),
        new("M3D, the model 3D format's loader", [Raylib], ["m3d_", "3dmodel"], "MIT",
            ["Copyright (C) 2019 - 2022 bzt (bztsrc@gitlab)"]),
        new("tinyobj_loader_c", [Raylib], ["tinyobj", "newmtl"], "MIT",
            ["Copyright (c) 2016 - 2019 Syoyo Fujita and many contributors"]),
        new("par_shapes", [Raylib], ["par_shapes"], "MIT", ["Copyright (c) 2019 Philip Rideout"]),
        new("QOI, the Quite OK Image format's coder", [Raylib], ["qoi_"], "MIT",
            ["Copyright (c) 2021, Dominic Szablewski - https://phoboslab.org"]),
        new("QOA, the Quite OK Audio format's coder", [Raylib], ["qoaf", "qoa_"], "MIT",
            ["Copyright (c) 2023, Dominic Szablewski - https://phoboslab.org"]),
        new("jar_xm", [Raylib], ["jar_xm", "Extended Module: "], "WTFPL",
            ["Copyright (c) 2014 Romain \"Artefact2\" Dolbeau, with Dan Spencer: libxm, under the WTFPL",
                "Repackaged as jar_xm by Joshua Reisenauer, who placed his part in the public domain."]),
        new("jar_mod", [Raylib], ["jar_mod", "M.K."], "",
            ["jar_mod is Joshua Reisenauer's, placed in the public domain, after HxCMOD by Jean-François DEL NERO "
                + "(HxC2001), which its author placed in the public domain."]),
        new("vox_loader", [Raylib], ["VOX "], "MIT", ["Copyright (c) 2021 Johann Nadalutti"]),
        new("sdefl and sinfl", [Raylib], ["sdefl_", "sinfl_"], "MIT OR Unlicense", ["Copyright (c) 2020-2023 Micha Mettke"]),
        new("msf_gif", [Raylib], ["msf_gif"], "MIT OR Unlicense", ["Copyright (c) 2021 Miles Fogle"]),

        new("Skia", [Skia], ["sk_canvas_"], Headings: ["# skia"]),
        new("FreeType", [Skia], ["FreeType"], Headings: ["# freetype"]),
        new("libpng", [Skia], ["libpng"], Headings: ["# libpng"]),
        new("libjpeg-turbo", [Skia], ["libjpeg-turbo"], Headings: ["# libjpeg-turbo"]),
        new("libwebp", [Skia], ["WebPDecode", "WebPGetFeatures"], Headings: ["# libwebp"]),
        new("Expat", [Skia], ["expat_", "XML_ParserCreate"], Headings: ["# expat"]),
        new("SPIR-V Headers", [Skia], ["SPIR-V"], Headings: ["# SPIR-V Headers"]),
        new("etc1", [Skia], ["etc1"], Headings: ["# etc1"]),
        new("Wuffs", [Skia], ["wuffs"], "Apache-2.0", ["Copyright 2017 The Wuffs Authors"]),
        new("zlib", [Skia, Runtime], ["inflate 1.", "deflate 1.", "Cr_z_"],
            Headings: ["# zlib", "License notice for zlib-ng"]),

        new("HarfBuzz", [HarfBuzz], ["hb_buffer_create"], Headings: ["# HarfBuzz"]),

        new("SQLite", [Sqlite], ["SQLite format 3"], "",
            ["SQLite is in the public domain. Its authors disclaim copyright to its source code, and in place of a legal "
                + "notice give a blessing:",
                "May you do good and not evil.", "May you find forgiveness for yourself and forgive others.",
                "May you share freely, never taking more than you give."]),

        // The runtime's own libraries state their version, or are named for the runtime in their version information.
        new(".NET runtime", [Runtime], ["@(#)Version ", "Microsoft® .NET", "DOTNET_", "Dia based SymReader"],
            Headings: [$"\n{Runtime}."]),
        new("zlib-ng", [Runtime], ["zlib-ng"], Headings: ["License notice for zlib-ng"]),
        new("Brotli", [Runtime], ["Brotli", "brotli"], Headings: ["License notice for Brotli"]),
        new("MsQuic", [Runtime], ["MsQuic"], Headings: ["License notice for MsQuic"]),
    ];

    /// <summary>Whether its notice is one of the package's, rather than given here.</summary>
    public bool IsInPackageNotice => Headings is not null;

    public bool ComesWith(string package) => Package.Any(start => package.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The components that a library's bytes tell are inside it.</summary>
    public static NativeComponent[] Inside(byte[] library) =>
        [.. All.Where(component => component.Marks.Any(mark => library.AsSpan().IndexOf(Encoding.UTF8.GetBytes(mark)) >= 0
            || library.AsSpan().IndexOf(Encoding.Unicode.GetBytes(mark)) >= 0))];

    /// <summary>
    /// A library of machine code rather than of the runtime's intermediate language: one that a Linux, macOS or Windows
    /// loader maps, and that holds no managed metadata.
    /// </summary>
    public static bool IsNative(string file)
    {
        Span<byte> start = stackalloc byte[4];
        using var stream = File.OpenRead(file);
        if (stream.ReadAtLeast(start, 4, throwOnEndOfStream: false) < 4)
            return false;
        uint magic = BitConverter.ToUInt32(start);
        if (start is [0x7F, (byte)'E', (byte)'L', (byte)'F'] || magic is 0xFEEDFACF or 0xCFFAEDFE or 0xBEBAFECA or 0xCAFEBABE)
            return true;
        if (start[..2] is not [(byte)'M', (byte)'Z'])
            return false;
        stream.Position = 0;
        try
        {
            using var image = new PEReader(stream, PEStreamOptions.LeaveOpen);
            return image.PEHeaders.CorHeader is null;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>The line of the notices that lists what a native library carries.</summary>
    public static string Listing(string library, IEnumerable<NativeComponent> inside) =>
        $"{library} carries: {string.Join("; ", inside.Select(component => component.Name))}";

    public const string ListingsHeading = "The native libraries, and the projects that each carries";
}
