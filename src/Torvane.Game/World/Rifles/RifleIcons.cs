using Torvane.UI;

namespace Torvane.World;

/// <summary>
/// The catalogue's pictures of weapons, photographed from their models when they are first asked for, and kept in the data
/// folder so that a later start only reads them.
/// </summary>
static class RifleIcons
{
    const string FullSuffix = "_Full";
    const float Distance = 4;

    /// <summary>In the data folder: each picture's key, then its packed pixels.</summary>
    const string KeptFolder = "pictures/weapons/";

    static readonly Atmosphere s_studio = new()
    {
        ToSun = new Vector3(0.3f, 0.75f, 0.7f),
        SunColor = new(0.62f, 0.59f, 0.52f),
        SkyLight = new(0.74f, 0.77f, 0.86f),
        GroundLight = new(0.56f, 0.55f, 0.58f),
        ShadowStrength = 0,
    };

    static IEnumerable<string> Names => Rifles.WeaponIds.SelectMany(id => (string[])[id, id + FullSuffix]);

    /// <summary>Across the diagonal of a square for a card; the full picture is level and wide.</summary>
    [Resource("icons/weapons/*", Names = nameof(Names))]
    static Texture Icon(string name)
    {
        bool isFull = name.EndsWith(FullSuffix, StringComparison.Ordinal);
        var film = isFull ? new RenderTarget(1024, 352, name) : new RenderTarget(384, 384, name);
        if (Graphics.Device == null)
            return film;

        byte[] key = KeptPictures.Key(film.Width, film.Height, Distance, isFull);
        var kept = new Texture(film.Width, film.Height, name);
        if (KeptPictures.Read(KeptFolder + name, key) is { } packed && KeptPictures.TryUnpack(packed, kept))
            return DrawnOnly(kept);

        var rifle = Rifles.Assemble(isFull ? name[..^FullSuffix.Length] : name);
        rifle.LocalRotation = Quaternion.FromEuler(0, 0, isFull ? 0 : -40) * Quaternion.FromEuler(0, isFull ? -82 : -68, 0);
        var picture = Photograph(rifle, film);
        Outline(picture, width: isFull ? 3 : 4);
        if (KeptPictures.IsBlank(picture))
            Log.Warning($"The picture of {name} came out empty, and is taken again at the next start.");
        else
            KeptPictures.Write(KeptFolder + name, key, KeptPictures.Pack(picture));
        return DrawnOnly(picture);
    }

    /// <summary>
    /// The picture as a texture that hands its pixels to the graphics card and keeps no copy of them: nothing reads an icon's
    /// pixels once it is made, and a full picture's copy would hold 1.4 MB for as long as its weapon is shown.
    /// </summary>
    static Texture DrawnOnly(Texture picture)
    {
        var drawn = new Texture(picture.Width, picture.Height, picture.Name, keepsPixels: false);
        drawn.Write(0, 0, picture.Width, picture.Height, picture.Pixels);
        return drawn;
    }

    static Texture Photograph(Node subject, RenderTarget film)
    {
        var camera = new Camera { Enabled = false, Target = film, Clear = CameraClear.Color, Atmosphere = s_studio };
        var studio = new Node("Studio", subject, new Node("Camera").Turned(0, 180, 0).With(camera)).Spawn();
        Frame(camera, subject);
        camera.RenderNow(subject);
        studio.DestroyNow();

        var picture = film.ReadBack();
        film.Release();
        return picture;
    }

    /// <summary>Centres the subject as the camera sees it, and zooms until it nearly fills the picture.</summary>
    static void Frame(Camera camera, Node subject)
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (var view in subject.GetAllInChildren<MeshView>())
        {
            foreach (var vertex in view.Mesh?.Vertices ?? [])
            {
                var point = view.Node.ToWorld(vertex.Position);
                var seen = point.XY * Distance / (Distance - point.Z);
                (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
            }
        }

        float height = 1.07f * Math.Max(high.Y - low.Y, (high.X - low.X) / camera.Aspect);
        camera.Node.LocalPosition = ((low + high) / 2).WithZ(Distance);
        camera.FieldOfView = 2 * MathF.Atan(height / 2 / Distance) * Maths.RadToDeg;
    }

    /// <summary>Lays the picture over a dark copy of its own shape, grown by some texels, as the drawn icons have.</summary>
    static void Outline(Texture picture, int width)
    {
        byte[] pixels = picture.Pixels;
        byte[] shape = [.. pixels];
        int[] around = [.. Enumerable.Range(0, 12).Select(step => MathF.SinCos(step * MathF.Tau / 12))
            .Select(way => 4 * (Maths.RoundToInt(width * way.Sin) * picture.Width + Maths.RoundToInt(width * way.Cos)) + 3)];
        int margin = 4 * (width + 1) * picture.Width;
        for (int at = margin; at < pixels.Length - margin; at += 4)
        {
            int grown = 0;
            foreach (int offset in around)
                grown = Math.Max(grown, shape[at + offset]);

            float showing = grown * (1 - shape[at + 3] / 255f);
            for (int channel = 0; channel < 4 && showing > 0; channel++)
                pixels[at + channel] = (byte)Math.Min(255, pixels[at + channel] + showing * Palette.Ink.ToVector()[channel]);
        }

        picture.Touch();
    }
}
