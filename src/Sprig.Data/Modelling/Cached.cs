using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Sprig.Data;

/// <summary>
/// Things that are made once in the life of the process and shared by name. Any thread may ask. A mesh is shared as it is
/// drawn, and so is kept packed.
/// </summary>
public static class Cached
{
    public static T Get<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(string name, Func<T> make) => Store<T>.Items.GetOrAdd(name, _ => new Lazy<T>(() => Finished(make()))).Value;

    /// <summary>The mesh of a model that <paramref name="build"/> fills.</summary>
    public static Mesh Mesh(string name, Action<Model> build) => Get(name, () =>
    {
        var model = new Model();
        build(model);
        return model.ToMesh(name);
    });

    /// <summary>
    /// A texture of so many pixels, painted in a space from (0, 0) at its bottom left to (1, 1) unless the painter is framed.
    /// </summary>
    /// <param name="shrinks">False for a backdrop that is never drawn smaller than its own size.</param>
    public static Texture Texture(string name, int width, int height, Action<Painter> paint, bool repeats = false, bool shrinks = true) =>
        Get(name, () =>
        {
            var texture = Engine.Texture.Paint(width, height, canvas => paint(new Painter(canvas, width, height)));
            texture.Name = name;
            texture.Repeats = repeats;
            texture.Shrinks = shrinks;
            return texture;
        });

    private static T Finished<T>(T made)
    {
        if (made is Mesh mesh)
            mesh.Pack();
        return made;
    }

    private static class Store<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>
    {
        public static readonly ConcurrentDictionary<string, Lazy<T>> Items = new();
    }
}
