using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>What one camera sees, culled and in drawing order. A list is refilled for each camera and makes no garbage.</summary>
public sealed class DrawList
{
    private static readonly Mesh Quad = Mesh.Quad(2, 2);

    // The quad faces +z, so it is turned about to face a viewer in clip space, and put just behind the near plane.
    private static readonly Matrix4x4 OverScreen = Matrix4x4.CreateScale(-1, 1, -1) * Matrix4x4.CreateTranslation(0, 0, -0.9999f);

    private readonly List<DrawItem> _items = [];
    private readonly List<SortKey> _keys = [];
    private Camera? _camera;
    private float _distance;

    public Camera Camera => _camera ?? throw new InvalidOperationException("The list has not been filled");

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Lists what the camera sees of the running game, followed by its post-render drawing.</summary>
    public void Fill(Camera camera)
    {
        Fill(camera, Renderer.All);
        try
        {
            camera.RaisePostRender(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Lists what the camera sees of the given renderers, which need not be in a running scene.</summary>
    public void Fill(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        _camera = camera;
        _items.Clear();
        _keys.Clear();

        var frustum = Frustum.Of(camera.ViewMatrix * camera.ProjectionMatrix);
        for (int i = 0; i < renderers.Count; i++)
        {
            try
            {
                SubmitIfSeen(renderers[i], frustum);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_items));
    }

    /// <summary>For <see cref="Renderer.Submit"/>: adds every pass of a material, by default the renderer's.</summary>
    public void Add(Renderer renderer, Mesh mesh, in Matrix4x4 matrix, Matrix4x4[]? pose = null, Material? material = null)
    {
        material ??= renderer.SharedMaterial;
        if (material is null || mesh.IndexCount == 0)
            return;

        float distance = material.Queue >= RenderQueue.TRANSPARENT ? -_distance : _distance;
        for (int pass = 0; pass < material.PassCount; pass++)
        {
            _keys.Add(new SortKey(material.Queue, renderer.SortOrder, distance, _keys.Count));
            _items.Add(new DrawItem(mesh, matrix, material, pass, pose));
        }
    }

    /// <summary>For a post-render handler: draws one pass of a mesh after everything listed so far.</summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 matrix, Material material, int pass = 0) =>
        _items.Add(new DrawItem(mesh, matrix, material, pass));

    /// <summary>For a post-render handler: covers the whole picture with one pass of a material.</summary>
    public void DrawScreenQuad(Material material, int pass = 0) =>
        _items.Add(new DrawItem(Quad, OverScreen, material, pass, InClipSpace: true));

    /// <summary>Copies the materials and poses, so that the list stays as it is whatever becomes of its renderers.</summary>
    internal void Freeze()
    {
        foreach (ref var item in CollectionsMarshal.AsSpan(_items))
            item = item with { Material = item.Material.Copy(), Pose = item.Pose?.ToArray() };
    }

    private void SubmitIfSeen(Renderer renderer, in Frustum frustum)
    {
        if (renderer.SharedMaterial is null || !Camera.Mask.Contains(renderer.Node.Layer))
            return;

        var bounds = renderer.Bounds;
        if (!frustum.Touches(renderer is MeshRenderer { CullMargin: > 0 and var margin } ? bounds.Grown(2 * margin) : bounds))
            return;

        _distance = Vector3.Dot(bounds.Center - Camera.Node.Position, Camera.Node.Forward);
        renderer.Submit(this);
    }

    private readonly record struct SortKey(int Queue, int Order, float Distance, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            if (Queue != other.Queue)
                return Queue.CompareTo(other.Queue);
            if (Order != other.Order)
                return Order.CompareTo(other.Order);
            return Distance.CompareTo(other.Distance) is not 0 and var byDistance ? byDistance : Sequence.CompareTo(other.Sequence);
        }
    }
}
