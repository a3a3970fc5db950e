using Silk.NET.OpenGL;
using System.Runtime.CompilerServices;

namespace Sprig.Engine.Sdl;

/// <summary>Draws the engine's draw lists with OpenGL, into the window or into a picture.</summary>
public sealed unsafe class GlRenderer
{
    private const ClearBufferMask DEPTH_AND_STENCIL = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;

    // More pictures' work than the software renderer keeps at once in steady drawing.
    private const int SOFTWARE_WORK_KEPT = 8;

    private static readonly ShaderId ModelId = "uModel";
    private static readonly ShaderId ViewProjectionId = "uViewProjection";
    private static readonly ShaderId EyeId = "uEye";
    private static readonly ShaderId DepthPushId = "uDepthPush";
    private static readonly ShaderId LightId = "uLight";
    private static readonly ShaderId TimeId = "uTime";

    private readonly GL _gl;
    private readonly GlState _state;
    private readonly GlCopies<Mesh, GlMesh> _meshes;
    private readonly GlCopies<Texture, GlTexture> _textures;
    private readonly GlTarget _target;
    private readonly GlTarget _darkroom;
    private readonly Dictionary<(Shader, bool Skinned), GlProgram?> _programs = new(ProgramKey.Comparer);
    private HashSet<(Shader, bool Skinned)> _sceneShaders = new(ProgramKey.Comparer);
    private HashSet<(Shader, bool Skinned)> _oldSceneShaders = new(ProgramKey.Comparer);
    private readonly ShaderProperties _engineValues = new();
    private readonly DrawList _list = new();
    private readonly List<Camera> _cameras = [];
    private GlProgram? _program;
    private string? _compiledScene;
    private bool _isPictureSmall;

    internal GlRenderer(GL gl)
    {
        _gl = gl;
        _state = new GlState(gl);
        _meshes = new GlCopies<Mesh, GlMesh>(() => new GlMesh(gl));
        _textures = new GlCopies<Texture, GlTexture>(() => new GlTexture(gl, () => _isPictureSmall));
        _target = new GlTarget(gl);
        _darkroom = new GlTarget(gl);
        DeviceName = gl.GetStringS(StringName.Renderer);
        Multisample = !IsSoftware;
        GlMesh.SetMissingAttributes(gl);

        // The GL binding looks each function up at its first call, which makes garbage. Freeing a copy is first
        // needed in the middle of play, so it is looked up now.
        new GlMesh(gl).Dispose();
        new GlTexture(gl, () => false).Dispose();
    }

    /// <summary>The name of the graphics chip.</summary>
    public string DeviceName { get; }

    public bool IsSoftware => DeviceName.Contains("llvmpipe") || DeviceName.Contains("softpipe") || DeviceName.Contains("Software");

    /// <summary>Whether edges are smoothed with four samples. On from the start, except on a software renderer.</summary>
    public bool Multisample { get; set; }

    /// <summary>How many triangles the last picture sent to the GPU.</summary>
    public int Triangles { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>How many meshes and textures have a copy on the GPU.</summary>
    public int LiveObjects => _meshes.Count + _textures.Count;

    /// <summary>Whether a copy of the texture is held on the GPU.</summary>
    internal bool Holds(Texture texture) => _textures.Holds(texture);

    /// <summary>Whether the shader is held compiled, for skinned meshes or others.</summary>
    internal bool Holds(Shader shader) => _programs.ContainsKey((shader, false)) || _programs.ContainsKey((shader, true));

    /// <summary>Draws the running game into a hidden picture and waits until it is done.</summary>
    public void DrawOffscreen(int width, int height)
    {
        DrawingAt(height);
        _target.Bind(width, height, Multisample);
        DrawGame();
        _target.Resolve();
        _gl.Finish();
    }

    /// <summary>A picture of the running game.</summary>
    public Texture Capture(int width, int height)
    {
        DrawOffscreen(width, height);
        return _target.Read();
    }

    /// <summary>A picture of some renderers through one camera. Neither need be in a running scene.</summary>
    public Texture Capture(int width, int height, Camera camera, IReadOnlyList<Renderer> renderers)
    {
        DrawingAt(height);
        _target.Bind(width, height, Multisample);
        BeginPicture();
        _list.Fill(camera, renderers);
        DrawView(_list, first: true);
        _target.Resolve();
        return _target.Read();
    }

    /// <summary>Draws the running game as large as fits, between black bars.</summary>
    internal void DrawToWindow(int windowWidth, int windowHeight)
    {
        var area = Screen.FitInto(new Vector2(windowWidth, windowHeight));
        int width = Math.Max(1, Maths.RoundToInt(area.Width)), height = Math.Max(1, Maths.RoundToInt(area.Height));
        int x = (windowWidth - width) / 2, y = (windowHeight - height) / 2;
        DrawingAt(height);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (width < windowWidth || height < windowHeight)
            Clear(ClearBufferMask.ColorBufferBit, Color.Black);

        if (Multisample)
        {
            _target.Bind(width, height, multisample: true);
            DrawGame();
            _target.Resolve();
            _target.CopyToWindow(x, y);
            return;
        }

        _gl.Viewport(x, y, (uint)width, (uint)height);
        _gl.Scissor(x, y, (uint)width, (uint)height);
        _gl.Enable(EnableCap.ScissorTest);
        DrawGame();
        _gl.Disable(EnableCap.ScissorTest);
    }

    // A backdrop that never shrinks on the game's screen is held without smaller copies, but a picture smaller than that
    // screen shrinks it, so it is uploaded again with them; and again without once the picture is as large as the screen.
    private void DrawingAt(int pictureHeight)
    {
        bool isSmall = pictureHeight < Screen.Height;
        if (isSmall == _isPictureSmall)
            return;
        _isPictureSmall = isSmall;
        _textures.Renew(texture => !texture.Shrinks);
    }

    private void DrawGame()
    {
        CompileSceneShaders();
        Develop(Photograph.NextWaiting());
        BeginPicture();
        SortCameras();
        if (_meshes.IsSceneStart)
            FreeOldScene();
        if (_cameras.Count == 0)
            Clear(ClearBufferMask.ColorBufferBit | DEPTH_AND_STENCIL, Color.Black);

        foreach (var camera in _cameras)
        {
            _list.Fill(camera);
            DrawView(_list, first: camera == _cameras[0]);
        }

        foreach (var item in Overlay.Items)
            Develop(item.Material.Texture as Photograph);

        LookThrough(null);
        foreach (var item in Overlay.Items)
            Draw(item);
    }

    private void BeginPicture()
    {
        (Triangles, DrawCalls) = (0, 0);
        _meshes.FreeUnwanted();
        _textures.FreeUnwanted();
        _engineValues.Set(TimeId, Clock.Now);
    }

    // A new scene's first picture uploads nearly all that it shows. What the old scene left behind goes first, but for
    // what this picture draws too, so that the two scenes' copies do not crowd the memory together; and the room that it
    // took goes back to the system, with that of the old scene's programs.
    private void FreeOldScene()
    {
        foreach (var camera in _cameras)
        {
            _list.Fill(camera);
            foreach (ref readonly var item in _list.Items)
                Keep(item);
        }

        foreach (var item in Overlay.Items)
            Keep(item);
        _meshes.FreeLeftBehind();
        _textures.FreeLeftBehind();
        if (IsSoftware)
            RecycleSoftwareWork();
        NativeHeap.GiveBack();
    }

    // The software renderer keeps the work of each recent picture, and with it a hold on every texture that the picture
    // read or drew into, until it takes that work's room for later work. The old scene's last pictures would so keep its
    // textures while the new scene uploads its own. Clearing the picture that is about to be drawn anyway, a few times
    // over, has it take up that work's room again.
    private void RecycleSoftwareWork()
    {
        for (int i = 0; i < SOFTWARE_WORK_KEPT; i++)
        {
            Clear(ClearBufferMask.ColorBufferBit, Color.Black);
            _gl.Flush();
        }
    }

    private void Keep(in DrawItem item)
    {
        _meshes.Keep(item.Mesh);
        var material = item.Material;
        if (ProgramFor(material.GetPass(item.Pass).Shader, skinned: item.Pose is not null) is not { } program)
            return;
        for (int unit = 0; unit < program.Samplers.Count; unit++)
        {
            var id = program.Samplers[unit];
            _textures.Keep(material.GetTexture(id) ?? Shader.Globals.GetTexture(id) ?? Texture.White);
        }
    }

    // By insertion, which keeps cameras of equal depth in their order.
    private void SortCameras()
    {
        _cameras.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            int place = i;
            while (place > 0 && _cameras[place - 1].Depth > Camera.All[i].Depth)
                place--;
            _cameras.Insert(place, Camera.All[i]);
        }
    }

    private void DrawView(DrawList list, bool first)
    {
        foreach (ref readonly var item in list.Items)
            Develop(item.Material.Texture as Photograph);

        // The first camera always wipes, or the last picture would show through.
        var camera = list.Camera;
        if (first || camera.Clear == ClearMode.Color)
            Clear(ClearBufferMask.ColorBufferBit | DEPTH_AND_STENCIL, camera.Background);
        else if (camera.Clear == ClearMode.Depth)
            Clear(DEPTH_AND_STENCIL, camera.Background);

        bool inClipSpace = false;
        LookThrough(camera);
        foreach (ref readonly var item in list.Items)
        {
            if (item.InClipSpace != inClipSpace)
                LookThrough(item.InClipSpace ? null : camera);
            inClipSpace = item.InClipSpace;
            Draw(item);
        }
    }

    // This breaks in on the picture that is being drawn, so it leaves the target as it found it.
    private void Develop(Photograph? photograph)
    {
        if (photograph is not { Negative: { } negative })
            return;

        Span<int> viewport = stackalloc int[4];
        _gl.GetInteger(GetPName.Viewport, viewport);
        uint framebuffer = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        bool scissored = _gl.IsEnabled(EnableCap.ScissorTest);

        _gl.Disable(EnableCap.ScissorTest);
        _darkroom.Bind(photograph.Width, photograph.Height, multisample: true);
        DrawView(negative, first: true);
        _darkroom.Resolve();
        photograph.Develop(_darkroom.ReadInto);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        if (scissored)
            _gl.Enable(EnableCap.ScissorTest);
    }

    private void Clear(ClearBufferMask buffers, Color color)
    {
        _state.Apply(RenderState.Opaque);
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(buffers);
    }

    /// <summary>Tells the shaders about a camera or, with none, that positions are in clip space already.</summary>
    private void LookThrough(Camera? camera)
    {
        var projection = camera?.ProjectionMatrix ?? Matrix4x4.Identity;
        var eye = camera switch
        {
            null => -Vector4.UnitZ,
            { Orthographic: true } => new Vector4(-camera.Node.Forward, 0),
            _ => new Vector4(camera.Node.Position, 1),
        };

        _engineValues.Set(ViewProjectionId, (camera?.ViewMatrix ?? Matrix4x4.Identity) * projection);
        _engineValues.Set(EyeId, eye);
        _engineValues.Set(DepthPushId, projection.M43);
        _engineValues.Set(LightId, camera?.Light ?? Color.White);
    }

    private void Draw(in DrawItem item)
    {
        var (shader, state) = item.Material.GetPass(item.Pass);
        if (item.Mesh.IndexCount == 0 || ProgramFor(shader, skinned: item.Pose is not null) is not { } program)
            return;

        if (_program != program)
            (_program = program).Use();

        _engineValues.Set(ModelId, item.Matrix);
        program.SetValues(_engineValues, item.Material);
        program.SetPose(item.Pose);
        BindTextures(program, item.Material);

        if (state.Stencil is { ValueFrom: { } property } stencil && item.Material.Has(property))
            state = state with { Stencil = stencil with { Value = (int)item.Material.GetFloat(property) } };
        _state.Apply(state);
        _state.SetMirrored(item.Matrix.GetDeterminant() < 0);

        var mesh = _meshes.CopyOf(item.Mesh);
        mesh.Bind();
        _gl.DrawElements(PrimitiveType.Triangles, (uint)item.Mesh.IndexCount, mesh.IndexType, null);
        Triangles += item.Mesh.TriangleCount;
        DrawCalls++;
    }

    private void BindTextures(GlProgram program, Material material)
    {
        for (int unit = 0; unit < program.Samplers.Count; unit++)
        {
            var id = program.Samplers[unit];
            var texture = material.GetTexture(id) ?? Shader.Globals.GetTexture(id) ?? Texture.White;
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            _textures.CopyOf(texture).Bind();
        }
    }

    // A shader first met in play would stall that frame while it compiles, so a new scene's are all compiled at its
    // first picture, hidden things' too. The driver keeps a compiled copy of a program for each way that it has drawn
    // with it, and those would pile up scene after scene, so the old scene's programs that the new one lacks go first.
    private void CompileSceneShaders()
    {
        if (Stage.SceneName == _compiledScene)
            return;

        _compiledScene = Stage.SceneName;
        (_oldSceneShaders, _sceneShaders) = (_sceneShaders, _oldSceneShaders);
        _sceneShaders.Clear();
        foreach (var renderer in Stage.All<Renderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial is not { } material)
                continue;

            bool skinned = renderer is SkinnedRenderer { Mesh.IsSkinned: true };
            for (int pass = 0; pass < material.PassCount; pass++)
                _sceneShaders.Add((material.GetPass(pass).Shader, skinned));
        }

        foreach (var key in _oldSceneShaders)
        {
            if (!_sceneShaders.Contains(key) && _programs.Remove(key, out var program))
                program?.Dispose();
        }

        _program = null;
        foreach (var (shader, skinned) in _sceneShaders)
            ProgramFor(shader, skinned);
    }

    private GlProgram? ProgramFor(Shader shader, bool skinned)
    {
        if (!_programs.TryGetValue((shader, skinned), out var program))
        {
            _programs[(shader, skinned)] = program = GlProgram.Compile(_gl, shader, skinned);
            _program = null;
        }

        return program;
    }

    // The tuple's own equality builds the runtime's comparers on the first hit, which would be garbage in a later frame.
    private sealed class ProgramKey : IEqualityComparer<(Shader Shader, bool Skinned)>
    {
        public static readonly ProgramKey Comparer = new();

        public bool Equals((Shader Shader, bool Skinned) x, (Shader Shader, bool Skinned) y) =>
            ReferenceEquals(x.Shader, y.Shader) && x.Skinned == y.Skinned;

        public int GetHashCode((Shader Shader, bool Skinned) key) => RuntimeHelpers.GetHashCode(key.Shader) * 2 + (key.Skinned ? 1 : 0);
    }
}
