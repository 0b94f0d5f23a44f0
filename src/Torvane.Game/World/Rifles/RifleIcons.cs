using Torvane.UI;

namespace Torvane.World;

/// <summary>
/// The catalogue's pictures of weapons, photographed from their models when they are first asked for, and kept in the data
/// folder so that a later start only reads them. A screen that comes up with one on it develops it ahead instead, so that no
/// frame of its own holds a photograph. A picture lives only as long as something shows it: a player who looks through the
/// armory's fifty weapons at home would otherwise hold every one on the graphics card, some 2 MB each, until the game quits.
/// </summary>
static class RifleIcons
{
    const string FullSuffix = "_Full";
    const string Folder = "icons/weapons/";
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

    /// <summary>The pictures developed ahead that the resource has yet to hand out.</summary>
    static readonly Dictionary<string, Texture> s_developed = [];
    static readonly Dictionary<string, Task> s_developing = [];

    static RifleIcons() => ProcessState.OnReset(() =>
    {
        s_developed.Clear();
        s_developing.Clear();
    });

    static IEnumerable<string> Names => Rifles.WeaponIds.SelectMany(id => (string[])[id, id + FullSuffix]);

    /// <summary>Across the diagonal of a square for a card; the full picture is level and wide.</summary>
    [Resource(Folder + "*", Names = nameof(Names), IsKept = false)]
    static Texture Icon(string name)
    {
        if (s_developed.Remove(name, out var developed))
            return developed;

        var sitting = new Sitting(name);
        if (Graphics.Device == null)
            return sitting.Film;
        if (sitting.ReadKept() is { } kept)
            return DrawnOnly(kept);

        sitting.Shoot(sitting.Assemble());
        return DrawnOnly(sitting.Finish(sitting.Develop()));
    }

    /// <summary>
    /// Makes the picture of that name, as <c>icons/weapons/</c> names it, without holding up a frame: the kept one is read on
    /// another thread; one not kept yet has its model built in a frame after this one, drawn in the next and read in the one
    /// after, and is outlined and packed on another thread. The sprite of that name is then the finished picture. Done at once
    /// where the picture has been made already, or where nothing draws.
    /// </summary>
    public static Task Develop(string name)
    {
        if (Graphics.Device == null || IsShown(name) || s_developed.ContainsKey(name))
            return Task.CompletedTask;
        if (!s_developing.TryGetValue(name, out var developing))
            s_developing[name] = developing = DevelopInFrames(name);
        return developing;
    }

    /// <summary>Whether the resource has handed the picture out, and something holds it still.</summary>
    static bool IsShown(string name) => Assets.IsLent(Folder + name, out _);

    static async Task DevelopInFrames(string name)
    {
        try
        {
            var sitting = new Sitting(name);
            var picture = await Task.Run(sitting.ReadKept);
            if (picture is null)
            {
                await Clock.NextFrame();
                var rifle = sitting.Assemble();
                await Clock.NextFrame();
                sitting.Shoot(rifle);
                // Read a frame later, the picture is one that the driver has finished meanwhile.
                await Clock.NextFrame();
                var shot = sitting.Develop();
                picture = await Task.Run(() => sitting.Finish(shot));
            }
            if (!IsShown(name))
                s_developed[name] = DrawnOnly(picture);
        }
        finally
        {
            s_developing.Remove(name);
        }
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

    /// <summary>One picture: its film, the key that its kept copy carries, and the steps that make it.</summary>
    sealed class Sitting
    {
        readonly string m_name;
        readonly bool m_isFull;
        readonly byte[] m_key;

        public Sitting(string name)
        {
            m_name = name;
            m_isFull = name.EndsWith(FullSuffix, StringComparison.Ordinal);
            Film = m_isFull ? new RenderTarget(1024, 352, name) : new RenderTarget(384, 384, name);
            m_key = KeptPictures.Key(Film.Width, Film.Height, Distance, m_isFull);
        }

        public RenderTarget Film { get; }

        string File => KeptFolder + m_name;

        /// <summary>The kept picture, if there is one with the same key. Any thread may read it.</summary>
        public Texture? ReadKept()
        {
            var kept = new Texture(Film.Width, Film.Height, m_name);
            return KeptPictures.Read(File, m_key) is { } packed && KeptPictures.TryUnpack(packed, kept) ? kept : null;
        }

        /// <summary>Builds the weapon's model, posed across a card, or level for the full picture.</summary>
        public Node Assemble()
        {
            var rifle = Rifles.Assemble(m_isFull ? m_name[..^FullSuffix.Length] : m_name);
            rifle.LocalRotation = Quaternion.FromEuler(0, 0, m_isFull ? 0 : -40)
                * Quaternion.FromEuler(0, m_isFull ? -82 : -68, 0);
            return rifle;
        }

        /// <summary>Draws the model on the film, and lets go of it.</summary>
        public void Shoot(Node rifle)
        {
            var camera = new Camera { Enabled = false, Target = Film, Clear = CameraClear.Color, Atmosphere = s_studio };
            var studio = new Node("Studio", rifle, new Node("Camera").Turned(0, 180, 0).With(camera)).Spawn();
            Frame(camera, rifle);
            camera.RenderNow(rifle);
            studio.DestroyNow();
        }

        /// <summary>Reads the picture off the film, which the graphics card then lets go of.</summary>
        public Texture Develop()
        {
            var shot = Film.ReadBack();
            Film.Release();
            return shot;
        }

        /// <summary>
        /// Outlines a developed picture and keeps it in the data folder, unless it came out empty. Any thread may finish it.
        /// </summary>
        public Texture Finish(Texture picture)
        {
            Outline(picture, width: m_isFull ? 3 : 4);
            if (KeptPictures.IsBlank(picture))
                Log.Warning($"The picture of {m_name} came out empty, and is taken again at the next start.");
            else
                KeptPictures.Write(File, m_key, KeptPictures.Pack(picture));
            return picture;
        }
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
