/*
 * Builds one OpenGL program from a shader's single source text and feeds it the values for each
 * draw. Compile makes the program, and the constructor then lists its active uniforms, sorting
 * them into samplers, the bones and the rest. Before a draw, Use must have made the program
 * current, since SetValues and SetPose write to the current one; textures are bound by the caller
 * in the order of Samplers.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sprig.Engine.Sdl;

/// <summary>A compiled shader and its uniforms.</summary>
internal sealed class GlProgram
{
    private const string BONES = "uBones";

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly int _bonesLocation;
    private readonly List<GlUniform> _uniforms = [];

    private GlProgram(GL gl, uint handle)
    {
        (_gl, _handle) = (gl, handle);
        _bonesLocation = gl.GetUniformLocation(handle, BONES);

        // AddUniform assigns texture units, which goes to the current program. Whoever remembers
        // which program is in use must forget it after a compile.
        Use();
        gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms, out int count);
        // OpenGL names an array by its first element, so "uBones[0]" has to become "uBones" to
        // match BONES.
        for (uint i = 0; i < count; i++)
            AddUniform(gl.GetActiveUniform(handle, i, out int length, out UniformType type).Replace("[0]", ""), type, length);
    }

    /// <summary>The texture properties, in the order of their texture units.</summary>
    public List<ShaderId> Samplers { get; } = [];

    /// <summary>Logs an error and gives null for a shader that does not compile.</summary>
    public static GlProgram? Compile(GL gl, Shader shader, bool skinned)
    {
        // The version line must come first in GLSL, so the shared source follows these lines and
        // picks its stage by VERTEX or FRAGMENT.
        string common = $"#version 330 core\n#define MAX_BONES {SkinnedRenderer.MAX_BONES}\n" + (skinned ? "#define SKINNED\n" : "");
        uint handle = gl.CreateProgram();
        string complaints = Attach(gl, handle, ShaderType.VertexShader, $"{common}#define VERTEX\n#define VARYING out\n{shader.Source}")
            + Attach(gl, handle, ShaderType.FragmentShader, $"{common}#define FRAGMENT\n#define VARYING in\n{shader.Source}");
        // Takes effect only at linking, so it comes before. The numbers are those by which GlMesh
        // enables its arrays.
        foreach (var attribute in Enum.GetValues<VertexAttribute>())
            gl.BindAttribLocation(handle, (uint)attribute, $"a{attribute}");

        gl.LinkProgram(handle);
        gl.GetProgram(handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked != 0)
            return new GlProgram(gl, handle);

        Log.Error($"The shader \"{shader.Name}\" does not compile: {complaints}{gl.GetProgramInfoLog(handle)}");
        gl.DeleteProgram(handle);
        return null;
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Dispose() => _gl.DeleteProgram(_handle);

    public void SetValues(ShaderProperties engineValues, Material material)
    {
        foreach (var uniform in _uniforms)
        {
            // The engine's value wins over the material's, and the globals serve when neither has
            // one.
            var source = engineValues.Has(uniform.Id) ? engineValues : material.Has(uniform.Id) ? material : Shader.Globals;
            uniform.Set(source.GetNumbers(uniform.Id));
        }
    }

    /// <summary>Sends three columns of each bone's matrix, since the fourth never changes.</summary>
    public void SetPose(Matrix4x4[]? pose)
    {
        // The location is -1 where the program has no active bones uniform, as when it was
        // compiled without skinning.
        if (pose is null || _bonesLocation < 0)
            return;

        Span<Vector4> columns = stackalloc Vector4[3 * pose.Length];
        for (int i = 0; i < pose.Length; i++)
        {
            // Transposing turns columns into rows that can be copied whole. A bone moved by 5
            // along x has M41 = 5, which ends up as the W of its first column; 12 floats go out
            // instead of 16.
            var turned = Matrix4x4.Transpose(pose[i]);
            (columns[3 * i], columns[3 * i + 1], columns[3 * i + 2]) = (turned.X, turned.Y, turned.Z);
        }

        _gl.UniformMatrix3x4(_bonesLocation, (uint)pose.Length, false, MemoryMarshal.Cast<Vector4, float>(columns));
    }

    private static string Attach(GL gl, uint program, ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        string complaints = gl.GetShaderInfoLog(shader);
        gl.AttachShader(program, shader);
        // Only marks the shader for deletion: it lives on while attached and goes with the
        // program.
        gl.DeleteShader(shader);
        return complaints;
    }

    private void AddUniform(string name, UniformType type, int length)
    {
        int location = _gl.GetUniformLocation(_handle, name);
        if (type == UniformType.Sampler2D)
        {
            // The unit is the sampler's place in the list: the first gets 0, the next 1.
            _gl.Uniform1(location, Samplers.Count);
            Samplers.Add(name);
        }
        else if (name != BONES)
        {
            _uniforms.Add(new GlUniform(_gl, _handle, name, location, type, length));
        }
    }
}
