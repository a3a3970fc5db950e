namespace Sprig.Engine;

/// <summary>
/// Flat shapes and text drawn over every camera, in logical screen pixels from the bottom left. What is asked for shows for
/// one frame, later calls on top, so call from <c>OnFrame</c> or <c>OnLateFrame</c> for as long as it should stay.
/// </summary>
public static class Overlay
{
    /// <summary>
    /// The embedded shader file, in this assembly, that a shader of a <see cref="Shaded"/> material includes: the quad's
    /// vertex stage and, for its fragment stage, "fragColor" and <c>quadCoverage()</c>, which rounds the corners and clips.
    /// </summary>
    public const string QUAD_SHADER_FILE = "OverlayQuad.glsl";

    /// <summary>The text of <see cref="QUAD_SHADER_FILE"/>.</summary>
    public static string QuadShaderSource { get; } = ReadText(QUAD_SHADER_FILE);

    private const int MAX_KEPT_TEXTS = 512;

    private static readonly Mesh Quad = UnitQuad();
    private static readonly Shader Shader = new("Overlay", ReadShader()) { State = RenderState.OnTop };
    private static readonly ShaderId ShapeId = "_Shape";
    private static readonly ShaderId ClipId = "_Clip";
    private static readonly List<DrawItem> Drawn = [];
    private static readonly List<Material> Materials = [];
    private static readonly Dictionary<(Font, string, TextAlign, Vector2), DynamicMesh> Texts = [];
    private static readonly Dictionary<char, string> CharacterTexts = [];

    /// <summary>While set, what is asked for is cut off outside this rectangle. Each frame starts without one.</summary>
    public static Rect? Clip { get; set; }

    /// <summary>This frame's drawing, in order.</summary>
    public static ListView<DrawItem> Items => new(Drawn);

    /// <summary>Fills a rectangle. A radius of half its side makes a disc, and a softness blurs its edge inward, as for a shadow.</summary>
    public static void Fill(Rect rect, Color color, float cornerRadius = 0, float softness = 0) =>
        AddRect(rect, null, color, cornerRadius, softness, 0);

    /// <summary>Stretches a picture over a rectangle, turned anticlockwise about its centre.</summary>
    public static void Picture(Rect rect, Texture texture, Color? tint = null, float cornerRadius = 0, float degrees = 0) =>
        AddRect(rect, texture, tint ?? Color.White, cornerRadius, 0, degrees);

    /// <summary>Writes a text with an em of <paramref name="size"/> pixels, centred on the position's height.</summary>
    public static void Text(Font font, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) =>
        Text(font, text, position, size, color, align, new Vector2((int)align / 2f, 0.5f));

    /// <summary>Writes a text with the point <paramref name="pivot"/> of its box, (0, 0) being the bottom left, at the position.</summary>
    public static void Text(Font font, string text, Vector2 position, float size, Color color, TextAlign align, Vector2 pivot)
    {
        if (!Texts.TryGetValue((font, text, align, pivot), out var mesh))
        {
            Texts[(font, text, align, pivot)] = mesh = new DynamicMesh { Name = "Overlay text" };
            font.Lay(mesh, text, align, pivot, Color.White);
        }

        Add(mesh, Matrix4x4.CreateScale(size, size, 1), position, font.Texture, color, Vector4.Zero);
    }

    /// <summary>
    /// Writes a text that changes often, such as a figure, character by character from the position rightward, centred on
    /// its height: each character is laid out once, so a new value makes no garbage. Gives where the text ends.
    /// </summary>
    public static Vector2 Characters(Font font, ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        foreach (char character in text)
        {
            if (!CharacterTexts.TryGetValue(character, out string? single))
                CharacterTexts[character] = single = character.ToString();
            Text(font, single, position, size, color, TextAlign.Left, new Vector2(0, 0.5f));
            position.X += font.Advance(character) * size / font.Size;
        }

        return position;
    }

    /// <summary>
    /// Covers a rectangle with a material of the caller's, whose shader includes <see cref="QUAD_SHADER_FILE"/>: a unit quad
    /// placed by "uModel" in clip space, "aUv" from the bottom left, and "_Shape" and "_Clip" as the overlay sets them.
    /// </summary>
    public static void Shaded(Rect rect, Material material, float cornerRadius = 0)
    {
        var matrix = Matrix4x4.CreateScale(rect.Width, rect.Height, 1);
        float radius = Math.Min(cornerRadius, Math.Min(rect.Width, rect.Height) / 2);

        // The overlay's own materials are kept one to a drawn item.
        if (Materials.Count <= Drawn.Count)
            Materials.Add(new Material(Shader));
        Add(Quad, matrix, rect.Center, material, new Vector4(rect.Size, radius, 0));
    }

    [OnStartup]
    internal static void Clear()
    {
        Drawn.Clear();
        Clip = null;
        if (Texts.Count <= MAX_KEPT_TEXTS)
            return;

        foreach (var mesh in Texts.Values)
            mesh.Release();
        Texts.Clear();
    }

    private static void AddRect(Rect rect, Texture? texture, Color color, float cornerRadius, float softness, float degrees)
    {
        var matrix = Matrix4x4.CreateScale(rect.Width, rect.Height, 1) * Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees));
        float radius = Math.Min(Math.Max(cornerRadius, softness), Math.Min(rect.Width, rect.Height) / 2);
        Add(Quad, matrix, rect.Center, texture, color, new Vector4(rect.Size, radius, softness));
    }

    private static void Add(Mesh mesh, Matrix4x4 matrix, Vector2 position, Texture? texture, Color color, Vector4 shape)
    {
        if (mesh.IndexCount == 0)
            return;
        if (Materials.Count <= Drawn.Count)
            Materials.Add(new Material(Shader));

        var material = Materials[Drawn.Count];
        material.Color = color;
        material.Texture = texture;
        Add(mesh, matrix, position, material, shape);
    }

    private static void Add(Mesh mesh, Matrix4x4 matrix, Vector2 position, Material material, Vector4 shape)
    {
        var clip = Clip ?? new Rect(0, 0, Screen.Width, Screen.Height);
        material.Set(ShapeId, shape);
        material.Set(ClipId, new Vector4(ToClipSpace(clip.Min), ToClipSpace(clip.Max).X, ToClipSpace(clip.Max).Y));

        matrix *= Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 1);
        matrix.Translation = new Vector3(ToClipSpace(position), 0);
        Drawn.Add(new DrawItem(mesh, matrix, material, InClipSpace: true));
    }

    private static Vector2 ToClipSpace(Vector2 point) => point / Screen.Size * 2 - Vector2.One;

    private static DynamicMesh UnitQuad()
    {
        var quad = new DynamicMesh { Name = "Overlay quad" };
        quad.AddQuad(Vector3.Zero, Vector3.UnitX / 2, Vector3.UnitY / 2, Color.White);
        return quad;
    }

    // The overlay's own shader, with the quad that it shares with the materials of callers put in.
    private static string ReadShader() =>
        ReadText("Overlay.glsl").Replace($"#include \"{QUAD_SHADER_FILE}\"", QuadShaderSource, StringComparison.Ordinal);

    private static string ReadText(string file)
    {
        using var reader = new StreamReader(typeof(Overlay).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
