namespace Sprig.Game;

/// <summary>Fades a colour in over the whole scene, except for chosen nodes, which a second camera draws on top of it.</summary>
public sealed class CameraMask : UpdateManagedBehaviour, ILateTickable
{
    public const string MASK_LAYER_NAME = "MaskedOut";

    private const float BEFORE_FAR_PLANE = 10;
    private const int BEHIND_ALL = -100;

    /// <summary>Holds only the nodes whose layer differed from their parent's.</summary>
    private readonly Dictionary<Node, Layer> _maskedObjectsWithOriginalLayer = [];
    private readonly Renderer _bg;
    private float _curAlpha;
    private float _fadeTime;
    private bool _fadingOut;

    private CameraMask(Renderer bg, float fadeTime)
    {
        _bg = bg;
        _fadeTime = fadeTime;
    }

    private static Layer MaskLayer => Layer.Named(MASK_LAYER_NAME);

    public static CameraMask Create(Camera baseCamera, float fadeTime, Color bgColor, params Node?[] maskedObjects)
    {
        var node = baseCamera.Node.AddChild("Camera clone");
        var clone = node.Add(new Camera());
        clone.CopyFrom(baseCamera);
        clone.Mask = LayerMask.Of(MASK_LAYER_NAME);
        clone.Depth = baseCamera.Depth + 1;
        clone.Clear = ClearMode.Depth;

        var mask = node.Add(new CameraMask(CreateBgRenderer(clone), fadeTime));
        mask._bg.Material.Color = bgColor.WithAlpha(0);
        foreach (var masked in maskedObjects)
            mask.AddObjectToMask(masked);
        return mask;
    }

    public void AddObjectToMask(Node? obj)
    {
        if (obj.IsAlive())
            SetLayerRecursivelyAndAddToDictionary(obj, null);
    }

    /// <summary>Fades the colour away, then releases the mask.</summary>
    public void FadeOut(float time)
    {
        _fadeTime = time;
        _fadingOut = true;
    }

    public void LateTick()
    {
        _curAlpha += (_fadingOut ? -Clock.Delta : Clock.Delta) / _fadeTime;
        _bg.Material.Color = _bg.Material.Color.WithAlpha(Maths.Clamp01(_curAlpha));
        if (_fadingOut && _curAlpha < 0)
            Release();
        _curAlpha = Maths.Clamp01(_curAlpha);
    }

    /// <summary>Puts every masked node back on its own layer and removes the mask.</summary>
    public void Release()
    {
        foreach (var (node, layer) in _maskedObjectsWithOriginalLayer)
        {
            if (node.IsAlive())
                ResetLayerRecursively(node, layer);
        }

        _maskedObjectsWithOriginalLayer.Clear();
        Node.Destroy();
    }

    private static MeshRenderer CreateBgRenderer(Camera camera)
    {
        Vector3 Corner(float x, float y) => camera.Node.ToLocal(camera.ViewportToRay(new Vector2(x, y)).At(camera.Far - BEFORE_FAR_PLANE));

        var node = camera.Node.AddChild("Background");
        node.Layer = MaskLayer;
        var quad = new Mesh
        {
            Positions = [Corner(-0.1f, 1.1f), Corner(1.1f, 1.1f), Corner(1.1f, -0.1f), Corner(-0.1f, -0.1f)],
            Triangles = [0, 1, 3, 1, 2, 3],
        };
        return node.Add(new MeshRenderer { Mesh = quad, SharedMaterial = MaterialHub.Instance!.fadeMaterial, SortOrder = BEHIND_ALL });
    }

    private void SetLayerRecursivelyAndAddToDictionary(Node node, Layer? parentLayer)
    {
        // A node that is masked already keeps the layer that was first recorded for it.
        var layer = node.Layer;
        if (layer != parentLayer && layer != MaskLayer)
            _maskedObjectsWithOriginalLayer.TryAdd(node, layer);

        node.Layer = MaskLayer;
        foreach (var child in node.Children)
            SetLayerRecursivelyAndAddToDictionary(child, layer);
    }

    private void ResetLayerRecursively(Node node, Layer layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
        {
            if (!_maskedObjectsWithOriginalLayer.ContainsKey(child))
                ResetLayerRecursively(child, layer);
        }
    }
}
