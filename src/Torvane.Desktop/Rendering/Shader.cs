using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>A file of content/shaders, compiled for each set of features when that set is first used.</summary>
sealed class Shader(Gpu gpu, string name)
{
    readonly GL m_gl = gpu.Gl;
    readonly string m_source = ShaderSource.Body(name);
    readonly Dictionary<ShaderFeatures, uint> m_programs = [];
    readonly Dictionary<(uint Program, string Name), int> m_locations = [];
    uint m_program;

    public void Use(ShaderFeatures features = ShaderFeatures.None)
    {
        if (!m_programs.TryGetValue(features, out m_program))
            m_programs[features] = m_program = Link(features | ShaderFeatures.LogDepth.If(!gpu.HasClipControl));
        m_gl.UseProgram(m_program);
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
        gpu.Links++;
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
        new($"The graphics driver refused the shader \"{name}\": {log.ReplaceLineEndings(" ").Trim()}");
}
