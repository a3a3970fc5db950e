namespace Sprig.Tools;

/// <summary>Takes pictures with the real renderer: of the running game, or of one thing against a backdrop.</summary>
public static class Studio
{
    private const float FIELD_OF_VIEW = 22;

    private static readonly Gradient BackdropColors = Gradient.Even(Color.Hex(0xE6CDB8), Color.Hex(0xC9C3B4), Color.Hex(0x86C2BD));
    private static readonly Texture Backdrop = Texture.FromFunction(1, 64, uv => BackdropColors.Evaluate(uv.Y));
    private static readonly Texture Shadow = Texture.FromFunction(64, 64, uv =>
        Color.Hex(0x5C4473, 0.4f * MathF.Pow(Math.Max(0, 1 - (uv * 2 - Vector2.One).LengthSquared()), 2)));

    /// <summary>The running game as the player sees it now, at a multiple of the logical screen's size.</summary>
    public static Texture Screenshot(float scale = 1) =>
        Develop(renderer => renderer.Capture(Maths.RoundToInt(Screen.Width * scale), Maths.RoundToInt(Screen.Height * scale)));

    /// <summary>The part of the running game's picture that shows a box of the world, with a margin of a fifth of its size.</summary>
    public static Texture Screenshot(Bounds around, float scale = 1)
    {
        var whole = Screenshot(scale);
        var corners = from x in new[] { around.Min.X, around.Max.X }
                      from y in new[] { around.Min.Y, around.Max.Y }
                      from z in new[] { around.Min.Z, around.Max.Z }
                      select Camera.Main!.WorldToViewport(new Vector3(x, y, z)).XY;
        var (low, high) = corners.Aggregate((Low: new Vector2(1), High: Vector2.Zero),
            (box, corner) => (Vector2.Min(box.Low, corner), Vector2.Max(box.High, corner)));
        var margin = (high - low) * 0.2f;
        var size = new Vector2(whole.Width, whole.Height);
        var from = Vector2.Clamp((low - margin) * size, Vector2.Zero, size - Vector2.One);
        var to = Vector2.Clamp((high + margin) * size, from + Vector2.One, size);

        var part = new Texture((int)(to.X - from.X), (int)(to.Y - from.Y));
        for (int y = 0; y < part.Height; y++)
        {
            for (int x = 0; x < part.Width; x++)
                part.SetPixel(x, y, whole.GetPixel((int)from.X + x, (int)from.Y + y));
        }

        return part;
    }

    /// <summary>A node and all below it, alone against a backdrop. The node may be dormant, or live in a running game.</summary>
    public static Texture Portrait(Node subject, Shot? shot = null)
    {
        shot ??= new Shot();
        var renderers = Renderer.EnabledIn(subject);
        var box = shot.Frame ?? BoundsOf(subject);
        var camera = CameraFor(box, shot);
        if (shot.Background is null)
            renderers.AddRange(BackdropBefore(camera), ShadowUnder(box));
        return Develop(renderer => renderer.Capture(shot.Width, shot.Height, camera, renderers));
    }

    /// <summary>A mesh against a backdrop; in the plants' material, which also shows plain vertex colours, unless given another.</summary>
    public static Texture Portrait(Mesh mesh, Shot? shot = null, Material? material = null) =>
        Portrait(new Node(mesh.Name).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material ?? Materials.Plant() }).Node, shot);

    /// <summary>A node from the front, the side and the back.</summary>
    public static Texture Turnaround(Node subject, Shot? shot = null) => Sheet.Of(
        from turn in new[] { 0, 40, 90, 180 }
        select ($"{turn}°", Portrait(subject, (shot ?? new Shot()) with { Turn = turn })));

    /// <summary>
    /// Plays the game on, takes a picture every so often and lays them out with their times. Unless <paramref name="take"/> says
    /// otherwise, each is a half-size screenshot.
    /// </summary>
    public static Texture FilmStrip(PlayedGame game, int pictures, float secondsApart, Func<Texture>? take = null, int columns = 6)
    {
        var strip = new List<(string, Texture)>();
        for (int i = 0; i < pictures; i++)
        {
            if (i > 0)
                game.Wait(secondsApart);
            strip.Add(($"{i * secondsApart:0.00} s", take?.Invoke() ?? Screenshot(0.5f)));
        }

        return Sheet.Of(strip, columns);
    }

    /// <summary>
    /// For each subject, the share of its pixels that the main camera shows in front of the scenery, from 0 (hidden) to 1, or
    /// null when it is out of the picture. Drawn unsmoothed, so that each pixel either shows the subject or does not.
    /// </summary>
    public static float?[] ShownShares(IReadOnlyList<Renderer> scenery, IReadOnlyList<IReadOnlyList<Renderer>> subjects, float scale = 0.5f)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("Nothing looks on: the scene has no main camera");
        int width = Maths.RoundToInt(Screen.Width * scale), height = Maths.RoundToInt(Screen.Height * scale);
        using var offscreen = Offscreen.Borrow(multisample: false);
        byte[] Take(IReadOnlyList<Renderer> renderers) => offscreen.Renderer.Capture(width, height, camera, renderers).Pixels;

        var empty = Take([]);
        var behind = Take(scenery);
        return [.. subjects.Select(subject =>
        {
            var alone = Take(subject);
            var together = Take([.. scenery, .. subject]);
            int drawn = 0, shown = 0;
            for (int i = 0; i < empty.Length; i += 4)
            {
                if (SamePixel(alone, empty, i))
                    continue;
                drawn++;
                shown += SamePixel(together, behind, i) ? 0 : 1;
            }

            return drawn == 0 ? (float?)null : (float)shown / drawn;
        })];
    }

    /// <summary>The box around everything that a node and those below it draw.</summary>
    public static Bounds BoundsOf(Node subject) => Renderer.BoundsOf(Renderer.EnabledIn(subject));

    // A shader that does not compile is only logged, and would otherwise leave a picture with something missing.
    private static Texture Develop(Func<Engine.Sdl.GlRenderer, Texture> capture)
    {
        string? error = null;
        void Notice(LogEntry entry) => error ??= entry.IsError ? entry.Message : null;

        using var offscreen = Offscreen.Borrow(multisample: true);
        Log.Logged += Notice;
        try
        {
            var picture = capture(offscreen.Renderer);
            return error is null ? picture : throw new InvalidOperationException(error);
        }
        finally
        {
            Log.Logged -= Notice;
        }
    }

    private static bool SamePixel(byte[] a, byte[] b, int at) => a[at] == b[at] && a[at + 1] == b[at + 1] && a[at + 2] == b[at + 2];

    private static Camera CameraFor(Bounds box, Shot shot)
    {
        var camera = new Node("Studio camera").Add(new Camera
        {
            FieldOfView = FIELD_OF_VIEW,
            FixedAspect = (float)shot.Width / shot.Height,
            Background = shot.Background ?? Color.White,
        });
        camera.Node.Rotation = Rotations.Euler(shot.Tilt, 180 + shot.Turn, 0);

        var half = (box with { Center = Vector3.Zero }).Transformed(camera.ViewMatrix).Extents;
        var needed = new Vector2(half.X, half.Y) * (1 + shot.Margin) / camera.HalfSizeAt(1);
        float distance = Math.Max(needed.X, needed.Y) + half.Z / 2;
        camera.Node.Position = box.Center - camera.Node.Forward * distance;
        (camera.Near, camera.Far) = (distance / 20, distance * 20);
        return camera;
    }

    private static MeshRenderer BackdropBefore(Camera camera)
    {
        float depth = camera.Far * 0.9f;
        var size = camera.HalfSizeAt(depth) * 2.02f;
        var node = camera.Node.AddChild("Backdrop", new Vector3(0, 0, depth));
        node.LocalEuler = new Vector3(0, 180, 0);
        var material = Materials.Unlit(Backdrop);
        material.Queue = RenderQueue.BACKGROUND;
        return node.Add(new MeshRenderer { Mesh = Mesh.Quad(size.X, size.Y), SharedMaterial = material });
    }

    private static MeshRenderer ShadowUnder(Bounds box)
    {
        float size = Math.Max(box.Size.X, box.Size.Z);
        var node = new Node("Shadow") { Position = box.Center.WithY(box.Min.Y), Euler = new Vector3(-90, 0, 0) };
        var material = Materials.Sprite(Shadow);
        material.Queue = RenderQueue.BACKGROUND + 1;
        return node.Add(new MeshRenderer { Mesh = Mesh.Quad(size, size), SharedMaterial = material });
    }
}
