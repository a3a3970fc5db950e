namespace Sprig.Engine;

/// <summary>A component that is drawn, with one material, while it is enabled.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Running = [];

    private Material? _ownMaterial;
    private Material? _sharedMaterial;

    /// <summary>Every enabled renderer of the running game.</summary>
    public static IReadOnlyList<Renderer> All => Running;

    /// <summary>The material drawn with, which other renderers may be using too. Nothing is drawn without one.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            OnMaterialGiven(value);
        }
    }

    /// <summary>
    /// Reading gives a material that only this renderer uses, copied from the shared one on first use.
    /// Setting is the same as setting <see cref="SharedMaterial"/>.
    /// </summary>
    public Material Material
    {
        get
        {
            if (SharedMaterial is null)
                throw new InvalidOperationException($"The renderer of '{Node.Name}' has no material");

            if (SharedMaterial != _ownMaterial)
                SharedMaterial = _ownMaterial = SharedMaterial.Copy();
            return _ownMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Called as the renderer is given a material, so that one that keeps its own look of it can make that look then.</summary>
    protected virtual void OnMaterialGiven(Material? material)
    {
    }

    /// <summary>Within one queue, lower orders are drawn first, whatever their distance.</summary>
    public int SortOrder { get; set; }

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The renderers of a node and of those below it that are switched on, whether or not the node is live.</summary>
    public static List<Renderer> EnabledIn(Node node) => node.AllInChildren<Renderer>().FindAll(renderer => renderer.Enabled);

    /// <summary>The box around all that some renderers draw, which must be something.</summary>
    public static Bounds BoundsOf(IEnumerable<Renderer> renderers)
    {
        var boxes = renderers.Select(renderer => renderer.Bounds).Where(box => box.Size != Vector3.Zero).ToList();
        return boxes.Count > 0 ? boxes.Aggregate((a, b) => a.Including(b)) : throw new ArgumentException("There is nothing to draw");
    }

    /// <summary>Adds what there is to draw. Called for each camera that can see <see cref="Bounds"/>.</summary>
    public abstract void Submit(DrawList list);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    [OnStartup]
    private static void Reset()
    {
        Running.Clear();
        Shader.Globals.Clear();
    }
}
