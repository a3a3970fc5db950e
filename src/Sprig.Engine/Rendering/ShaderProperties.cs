using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>Values for a shader's uniforms, by name. Setting a value again makes no garbage.</summary>
public class ShaderProperties
{
    private readonly Dictionary<int, float[]> _numbers = [];
    private readonly Dictionary<int, Texture> _textures = [];

    public bool Has(ShaderId id) => _numbers.ContainsKey(id.Number) || _textures.ContainsKey(id.Number);

    public void Set(ShaderId id, float value) => Store(id, [value]);

    public void Set(ShaderId id, Vector2 value) => Store(id, [value.X, value.Y, 0, 0]);

    public void Set(ShaderId id, Vector3 value) => Store(id, [value.X, value.Y, value.Z, 0]);

    public void Set(ShaderId id, Vector4 value) => Store(id, [value.X, value.Y, value.Z, value.W]);

    public void Set(ShaderId id, Color value) => Store(id, [value.R, value.G, value.B, value.A]);

    public void Set(ShaderId id, Matrix4x4 value) => Store(id, MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in value)));

    /// <summary>Sets an array; the values are copied.</summary>
    public void Set(ShaderId id, ReadOnlySpan<Vector4> values) => Store(id, MemoryMarshal.Cast<Vector4, float>(values));

    public void Set(ShaderId id, Texture? texture)
    {
        if (texture is null)
            _textures.Remove(id.Number);
        else
            _textures[id.Number] = texture;
    }

    /// <summary>The value, or 0 when it was never set.</summary>
    public float GetFloat(ShaderId id) => GetNumbers(id) is [var first, ..] ? first : 0;

    /// <summary>The value, or zero when it was never set.</summary>
    public Vector4 GetVector(ShaderId id) => GetNumbers(id) is [var x, var y, var z, var w, ..] ? new Vector4(x, y, z, w) : default;

    /// <summary>The value, or white when it was never set.</summary>
    public Color GetColor(ShaderId id) => GetNumbers(id) is [var r, var g, var b, var a, ..] ? new Color(r, g, b, a) : Color.White;

    public Texture? GetTexture(ShaderId id) => _textures.GetValueOrDefault(id.Number);

    /// <summary>The components of a value of any shape; empty when it was never set.</summary>
    public ReadOnlySpan<float> GetNumbers(ShaderId id) => _numbers.TryGetValue(id.Number, out var numbers) ? numbers : [];

    public void Clear()
    {
        _numbers.Clear();
        _textures.Clear();
    }

    /// <summary>Takes every value that another has set. Doing so again makes no garbage.</summary>
    public void CopyPropertiesFrom(ShaderProperties source)
    {
        foreach (var (id, numbers) in source._numbers)
            Store(id, numbers);
        foreach (var (id, texture) in source._textures)
            _textures[id] = texture;
    }

    private void Store(ShaderId id, ReadOnlySpan<float> values) => Store(id.Number, values);

    private void Store(int id, ReadOnlySpan<float> values)
    {
        if (_numbers.TryGetValue(id, out var numbers) && numbers.Length == values.Length)
            values.CopyTo(numbers);
        else
            _numbers[id] = values.ToArray();
    }
}
