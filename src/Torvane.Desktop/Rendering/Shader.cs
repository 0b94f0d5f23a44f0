using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>
/// A file of content/shaders, compiled for each set of features when that set is first used, and deleted when the driver is
/// asked to let go of what has not been drawn with lately.
/// </summary>
sealed class Shader
{
    readonly Gpu m_gpu;
    readonly GL m_gl;
    readonly string m_name;
    readonly string m_source;
    readonly Dictionary<ShaderFeatures, Program> m_programs = [];
    readonly Dictionary<(uint Program, string Name), int> m_locations = [];
    uint m_program;

    public Shader(Gpu gpu, string name)
    {
        (m_gpu, m_gl, m_name, m_source) = (gpu, gpu.Gl, name, ShaderSource.Body(name));
        gpu.Shaders.Add(this);
    }

    public void Use(ShaderFeatures features = ShaderFeatures.None)
    {
        var program = ProgramFor(features);
        program.Round = m_gpu.Round;
        m_program = program.Id;
        m_gl.UseProgram(m_program);
    }

    /// <summary>Links the program for a set of features ahead of its first use, leaving the program in use as it was.</summary>
    /// <returns>Whether it was linked already.</returns>
    public bool Warm(ShaderFeatures features)
    {
        if (m_programs.ContainsKey(features))
            return true;
        ProgramFor(features).Round = m_gpu.Round;
        m_gl.UseProgram(m_program);
        return false;
    }

    Program ProgramFor(ShaderFeatures features) => m_programs.TryGetValue(features, out var program)
        ? program
        : m_programs[features] = new(Link(features | ShaderFeatures.LogDepth.If(!m_gpu.HasClipControl)));

    /// <summary>Deletes the programs not used since the given round began; a software driver frees their machine code.</summary>
    /// <returns>How many were deleted.</returns>
    public int Forget(int round)
    {
        ShaderFeatures[] unused = [.. m_programs.Where(entry => entry.Value.Round < round).Select(entry => entry.Key)];
        foreach (var features in unused)
        {
            uint id = m_programs[features].Id;
            m_programs.Remove(features);
            foreach (var key in m_locations.Keys.Where(key => key.Program == id).ToArray())
                m_locations.Remove(key);
            m_gl.DeleteProgram(id);
        }
        if (unused.Length > 0)
            m_program = 0;
        return unused.Length;
    }

    public void Set(string uniform, Vector4 value)
    {
        if (!m_locations.TryGetValue((m_program, uniform), out int location))
            m_locations[(m_program, uniform)] = location = m_gl.GetUniformLocation(m_program, uniform);
        m_gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
    }

    public void Set(string uniform, Color value) => Set(uniform, value.ToVector());

    uint Link(ShaderFeatures features)
    {
        uint program = m_gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, ShaderSource.Compose(m_source, features, vertex: true));
        Attach(program, ShaderType.FragmentShader, ShaderSource.Compose(m_source, features, vertex: false));
        m_gl.LinkProgram(program);
        m_gpu.Links++;
        if (m_gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw Refusal(m_gl.GetProgramInfoLog(program));

        m_gl.UseProgram(program);
        foreach (var slot in Enum.GetValues<TextureSlot>())
            m_gl.Uniform1(m_gl.GetUniformLocation(program, slot.ToString().ToLowerInvariant()), (int)slot);
        return program;
    }

    void Attach(uint program, ShaderType stage, string source)
    {
        uint shader = m_gl.CreateShader(stage);
        m_gl.ShaderSource(shader, source);
        m_gl.CompileShader(shader);
        if (m_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refusal(m_gl.GetShaderInfoLog(shader));
        m_gl.AttachShader(program, shader);
        m_gl.DeleteShader(shader);
    }

    WindowException Refusal(string log) =>
        new($"The graphics driver refused the shader \"{m_name}\": {log.ReplaceLineEndings(" ").Trim()}");

    /// <summary>A linked program, and the round of the driver's rests in which it was last used.</summary>
    sealed class Program(uint id)
    {
        public uint Id { get; } = id;
        public int Round { get; set; }
    }
}
