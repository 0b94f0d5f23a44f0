using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>The window's OpenGL context: its functions, what it can do, and how much it was asked to draw.</summary>
sealed unsafe class Gpu
{
    readonly uint m_noCorners;

    /// <summary>Whether the driver clears a texture itself, where zeros would otherwise be handed it to copy.</summary>
    readonly bool m_clearsTextures;
    int m_linksAtLastLook;
    bool m_compilerIsWarm;

    /// <summary>
    /// Triangles that a software driver may gather before it is told to start drawing them. It sorts every triangle of a
    /// picture into the screen's tiles before its threads draw any, holding some 350 bytes for each until the picture is done:
    /// the arena seen whole is some 10 MB of them, on top of everything else, at the moment that its frames hold the most.
    /// Handed over in parts, each part is drawn while the next is sorted, and let go of then.
    /// </summary>
    const int GatheredTriangles = 3000;

    /// <summary>Triangles drawn since the driver was last told to start drawing.</summary>
    int m_gathered;

    public Gpu()
    {
        Gl = GL.GetApi(FindFunctions());
        Name = Gl.GetStringS(StringName.Renderer);
        Vendor = Gl.GetStringS(StringName.Vendor);
        Version = Gl.GetStringS(StringName.Version);
        var extensions = Extensions();
        MemoryMegabytes = FindMemory(extensions);
        IsSoftware = Name.Contains("llvmpipe") || Name.Contains("softpipe") || Name.Contains("Software");
        HasClipControl = extensions.Contains("GL_ARB_clip_control");
        m_clearsTextures = extensions.Contains("GL_ARB_clear_texture");
        MaxSamples = IsSoftware ? 1 : Gl.GetInteger((GetPName)GLEnum.MaxSamples);
        MaxAnisotropy = extensions.Contains("GL_EXT_texture_filter_anisotropic") && !IsSoftware
            ? Gl.GetFloat((GetPName)GLEnum.MaxTextureMaxAnisotropy)
            : 1;
        if (HasClipControl)
            Gl.ClipControl(ClipControlOrigin.LowerLeft, ClipControlDepth.ZeroToOne);
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.DepthFunc(DepthFunction.Gequal);
        Gl.ClearDepth(0);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        // Rows of single-byte texels, such as glyphs' distance fields, are packed tight.
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        m_noCorners = Gl.GenVertexArray();
    }

    public GL Gl { get; }
    public string Name { get; }
    public string Vendor { get; }

    /// <summary>The OpenGL version and the driver's own, as the driver says them.</summary>
    public string Version { get; }

    /// <summary>The card's own memory, or with some drivers what of it is free at start; 0 when the driver doesn't say.</summary>
    public int MemoryMegabytes { get; }

    /// <summary>The processor does the drawing, so every texture lookup counts.</summary>
    public bool IsSoftware { get; }

    public bool HasClipControl { get; }

    /// <summary>1 on a software renderer, where the filter that smooths edges is far cheaper than multisampling.</summary>
    public int MaxSamples { get; }

    public float MaxAnisotropy { get; }

    /// <summary>Shader programs linked so far.</summary>
    public int Links { get; set; }

    /// <summary>The shaders made for this context.</summary>
    public List<Shader> Shaders { get; } = [];

    /// <summary>Counts the rounds after which unused programs are deleted; a program notes the last round it drew in.</summary>
    public int Round { get; private set; }

    /// <summary>Frames drawn into the window so far; what is drawn between two frames counts with the one before.</summary>
    public int Frames { get; set; }

    public int DrawCalls { get; set; }
    public int Triangles { get; set; }

    /// <summary>Asks the two extensions that drivers offer for it, in kilobytes.</summary>
    /// <summary>The driver's extensions, read once: asking for one at a time reads them all each time.</summary>
    HashSet<string> Extensions()
    {
        int count = Gl.GetInteger(GetPName.NumExtensions);
        return [.. Enumerable.Range(0, count).Select(i => Gl.GetStringS(StringName.Extensions, (uint)i))];
    }

    int FindMemory(HashSet<string> extensions)
    {
        const GLEnum dedicatedMemory = (GLEnum)0x9047, freeTextureMemory = (GLEnum)0x87FC;
        Span<int> kilobytes = stackalloc int[4];
        if (extensions.Contains("GL_NVX_gpu_memory_info"))
            Gl.GetInteger(dedicatedMemory, kilobytes);
        else if (extensions.Contains("GL_ATI_meminfo"))
            Gl.GetInteger(freeTextureMemory, kilobytes);
        return kilobytes[0] >> 10;
    }

    /// <summary>
    /// Lets the driver drop the caches that its shader compiler keeps, some 6 MB in a software driver, once no shader has been
    /// linked since the last look: shaders are linked in bursts, as a scene first shows its materials, and the next burst
    /// builds them again. Call it every few seconds.
    /// </summary>
    public void RestCompiler()
    {
        if (Links != m_linksAtLastLook)
        {
            (m_linksAtLastLook, m_compilerIsWarm) = (Links, true);
        }
        else if (m_compilerIsWarm)
        {
            Gl.ReleaseShaderCompiler();
            m_compilerIsWarm = false;
        }
    }

    /// <summary>Starts a round: what is drawn from now on is kept by <see cref="ForgetUnusedPrograms"/>.</summary>
    public void BeginRound() => Round++;

    /// <summary>Deletes the shader programs that nothing has drawn with since the round began.</summary>
    /// <returns>How many were deleted.</returns>
    public int ForgetUnusedPrograms() => Shaders.Sum(shader => shader.Forget(Round));

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    public void SetState(bool testDepth, bool writeDepth, bool blend)
    {
        Switch(EnableCap.DepthTest, testDepth);
        Switch(EnableCap.Blend, blend);
        Gl.Disable(EnableCap.CullFace);
        Gl.DepthMask(writeDepth);
    }

    public void Bind(TextureSlot slot, uint texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    /// <summary>Makes a smoothly filtered texture and leaves it bound in the picture slot.</summary>
    /// <param name="blank">
    /// Whether to start it transparent black, for a picture that is written in parts; otherwise what it holds until it is
    /// written is undefined.
    /// </param>
    public uint NewTexture(int width, int height, bool isDepth = false, bool repeats = false,
        TextureFormat format = TextureFormat.Rgba, bool blank = false)
    {
        var (inside, given) = (isDepth, format) switch
        {
            (true, _) => (InternalFormat.DepthComponent16, PixelFormat.DepthComponent),
            (_, TextureFormat.Single) => (InternalFormat.R8, PixelFormat.Red),
            _ => (InternalFormat.Rgba8, PixelFormat.Rgba),
        };
        uint texture = NewTexture(width, height, inside, given, repeats);
        if (blank)
            Clear(texture, 0, width, height, given);
        return texture;
    }

    /// <summary>
    /// Makes a texture of colour that the driver keeps as it keeps the window's pixels, blue first, and leaves it bound in
    /// the picture slot: a copy between it and the window, row for row and unscaled, is then a plain copy of memory. A
    /// software driver otherwise converts each pixel with a program of its own, built the first time some 35 ms and 15 ms
    /// for the two ways, and run at each copy.
    /// </summary>
    /// <remarks>Given no size of its own, the colour takes the driver's format closest to the pixels it is told of.</remarks>
    public uint NewWindowTexture(int width, int height) =>
        NewTexture(width, height, InternalFormat.Rgba, PixelFormat.Bgra, repeats: false);

    uint NewTexture(int width, int height, InternalFormat inside, PixelFormat given, bool repeats)
    {
        uint texture = Gl.GenTexture();
        Bind(TextureSlot.Picture, texture);
        Gl.TexImage2D(TextureTarget.Texture2D, 0, inside, (uint)width, (uint)height, 0, given, PixelType.UnsignedByte, null);
        SetTexture(GLEnum.TextureMinFilter, GLEnum.Linear);
        SetTexture(GLEnum.TextureMagFilter, GLEnum.Linear);
        SetTexture(GLEnum.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        SetTexture(GLEnum.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        return texture;
    }

    /// <summary>
    /// Makes a level of the bound texture, as it was defined, transparent black: a software driver that is handed zeros to copy
    /// reads them all besides writing its own, a tenth more of the launch's first textures' time.
    /// </summary>
    public void Clear(uint texture, int level, int width, int height, PixelFormat format)
    {
        if (m_clearsTextures)
        {
            Gl.ClearTexImage(texture, level, format, PixelType.UnsignedByte, null);
            return;
        }
        // A zeroed block this large comes as untouched pages from the system: only the driver's copy is ever written.
        nuint bytes = (nuint)(width * height * (format == PixelFormat.Red ? 1 : 4));
        void* zeros = NativeMemory.AllocZeroed(bytes);
        try
        {
            Gl.TexSubImage2D(TextureTarget.Texture2D, level, 0, 0, (uint)width, (uint)height, format, PixelType.UnsignedByte,
                zeros);
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
    }

    public void SetTexture(GLEnum parameter, GLEnum value) => Gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);

    /// <summary>Replaces a buffer's contents and leaves it bound.</summary>
    public void Upload<T>(BufferTargetARB kind, uint buffer, ReadOnlySpan<T> data, bool once = false) where T : unmanaged
    {
        Gl.BindBuffer(kind, buffer);
        Gl.BufferData(kind, data, once ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw);
    }

    /// <summary>Describes floats of the bound buffer or, with a count of 0, a packed colour.</summary>
    public void Attribute(uint location, int floats, int stride, int offset)
    {
        Gl.EnableVertexAttribArray(location);
        Gl.VertexAttribPointer(location, floats == 0 ? 4 : floats,
            floats == 0 ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float, floats == 0, (uint)stride,
                (void*)offset);
    }

    public void DrawTriangles(int firstIndex, int indexCount, int copies = 1)
    {
        Gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(uint)), (uint)copies);
        DrawCalls++;
        Triangles += indexCount / 3 * copies;
        m_gathered += indexCount / 3 * copies;
        if (!IsSoftware || m_gathered < GatheredTriangles)
            return;
        Gl.Flush();
        m_gathered = 0;
    }

    /// <summary>Draws one triangle over the whole viewport; the shader makes up its corners.</summary>
    public void CoverViewport()
    {
        Gl.BindVertexArray(m_noCorners);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCalls++;
    }

    static Func<string, nint> FindFunctions()
    {
        var (path, lookUp) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        nint library = NativeLibrary.Load(path);
        var find = lookUp is null
            ? null
            : Marshal.GetDelegateForFunctionPointer<LookUp>(NativeLibrary.GetExport(library, lookUp));
        return name => NativeLibrary.TryGetExport(library, name, out nint address) ? address : find?.Invoke(name) ?? 0;
    }

    delegate nint LookUp([MarshalAs(UnmanagedType.LPStr)] string name);
}
