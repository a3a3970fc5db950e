/*
 * Keeps one uniform's value on the CPU, as floats whatever its type. The constructor reads what
 * the linked program holds at that moment; Set fills gaps from it, compares, and calls Send only
 * on a difference. Uniform calls act on the program in use, so this uniform's program must be
 * current when Set is called.
 */
using Silk.NET.OpenGL;

namespace Sprig.Engine.Sdl;

/// <summary>One uniform of a program. It remembers its value, so that only changes reach the driver.</summary>
internal sealed class GlUniform
{
    private readonly GL _gl;
    private readonly int _location;
    private readonly UniformType _type;
    private readonly uint _length;
    private readonly float[] _initial;
    private readonly float[] _current;

    public GlUniform(GL gl, uint program, string name, int location, UniformType type, int length)
    {
        (_gl, Id, _location, _type, _length) = (gl, name, location, type, (uint)length);
        // Types refused here never reach Send, whose default case is left with Int and Bool.
        int components = type switch
        {
            UniformType.Float or UniformType.Int or UniformType.Bool => 1,
            UniformType.FloatVec2 => 2,
            UniformType.FloatVec3 => 3,
            UniformType.FloatVec4 => 4,
            UniformType.FloatMat4 => 16,
            _ => throw new NotSupportedException($"No material can set the {type} \"{name}\""),
        };

        _initial = new float[components * length];
        gl.GetUniform(program, location, _initial.AsSpan());
        _current = [.. _initial];
    }

    public ShaderId Id { get; }

    /// <summary>Components that are not given take the shader's own initial values.</summary>
    public void Set(ReadOnlySpan<float> given)
    {
        bool changed = false;
        for (int i = 0; i < _current.Length; i++)
        {
            // A vec4 that began as (1, 1, 1, 1) and is given (0.5, 0.25) becomes (0.5, 0.25, 1,
            // 1). Values past its end are ignored.
            float value = i < given.Length ? given[i] : _initial[i];
            changed |= value != _current[i];
            _current[i] = value;
        }

        if (changed)
            Send(_current);
    }

    private void Send(ReadOnlySpan<float> values)
    {
        // _length counts elements, not floats.
        switch (_type)
        {
            case UniformType.Float: _gl.Uniform1(_location, _length, values); break;
            case UniformType.FloatVec2: _gl.Uniform2(_location, _length, values); break;
            case UniformType.FloatVec3: _gl.Uniform3(_location, _length, values); break;
            case UniformType.FloatVec4: _gl.Uniform4(_location, _length, values); break;
            case UniformType.FloatMat4: _gl.UniformMatrix4(_location, _length, false, values); break;
            // The cast drops the fraction, so 2.9 is sent as 2.
            default: _gl.Uniform1(_location, (int)values[0]); break;
        }
    }
}
