namespace Sprig.Game;

/// <summary>One plant's private copies of the shared materials. A setter reaches only the copies made so far.</summary>
public sealed class MaterialCache
{
    private readonly List<MaterialCacheEntry> _materials = [];
    private readonly ShaderId _color1ID = "_Color1";
    private readonly ShaderId _color2ID = "_Color2";
    private readonly ShaderId _color3ID = "_Color3";
    private readonly ShaderId _color4ID = "_Color4";
    private readonly ShaderId _tintAmountID = "_TintAmount";
    private readonly ShaderId _tintColorID = "_TintColor";
    private readonly ShaderId _tintStartID = "_TintStart";
    private readonly ShaderId _greenTintAmountMultiplierID = "_GreenTintAmountMultiplier";
    private readonly ShaderId _plantWorld2ObjectID = "_PlantWorld2Object";
    private readonly ShaderId _deformPosID = "_DeformPos";
    private readonly ShaderId _deformScaleID = "_DeformScale";

    /// <summary>The copy of a shared material, made on the first request.</summary>
    public Material Get(Material sharedMaterial)
    {
        foreach (var entry in _materials)
        {
            if (entry.sharedMaterial == sharedMaterial)
                return entry.materialInstance;
        }

        _materials.Add(new MaterialCacheEntry(sharedMaterial));
        return _materials[^1].materialInstance;
    }

    /// <summary>The shared material behind one of the copies; none for any other material.</summary>
    public Material? GetShared(Material cachedMaterial) => _materials.Find(entry => entry.materialInstance == cachedMaterial)?.sharedMaterial;

    /// <summary>Sets the four swappable colours. A tree's mouth keeps those of <paramref name="originalColorSet"/>.</summary>
    public void SetColorSet(Color[] colorSet, Color[] originalColorSet)
    {
        var keepsOriginal = MaterialHub.Instance?.mouthKeepOriginalColorsMaterial.Name;
        foreach (var entry in _materials)
        {
            var material = entry.materialInstance;
            var colors = material.Name == keepsOriginal ? originalColorSet : colorSet;
            material.Set(_color1ID, colors[0]);
            material.Set(_color2ID, colors[1]);
            material.Set(_color3ID, colors[2]);
            material.Set(_color4ID, colors[3]);
        }
    }

    public void SetTint(Color color, float amount, float tintStart, float greenTintAmountMultiplier)
    {
        foreach (var entry in _materials)
        {
            entry.materialInstance.Set(_tintAmountID, amount);
            entry.materialInstance.Set(_tintColorID, color);
            entry.materialInstance.Set(_tintStartID, tintStart);
            entry.materialInstance.Set(_greenTintAmountMultiplierID, greenTintAmountMultiplier);
        }
    }

    public void SetDeformTransform(Vector4 deformPos, Vector4 deformScale)
    {
        foreach (var entry in _materials)
        {
            entry.materialInstance.Set(_deformScaleID, deformScale);
            entry.materialInstance.Set(_deformPosID, deformPos);
        }
    }

    /// <summary>Tells the shaders where the plant stands.</summary>
    public void SetTRS(Matrix4x4 worldToLocal)
    {
        foreach (var entry in _materials)
            entry.materialInstance.Set(_plantWorld2ObjectID, worldToLocal);
    }

    /// <summary>Lets go of every copy.</summary>
    public void Destroy() => _materials.Clear();

    private sealed class MaterialCacheEntry(Material shared)
    {
        public readonly Material sharedMaterial = shared;
        public readonly Material materialInstance = shared.Copy();
    }
}
