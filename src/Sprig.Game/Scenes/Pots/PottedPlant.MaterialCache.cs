/*
 * Keeps a list of material copies, one for each pair of shared material and config. Get finds or
 * makes a copy, and the setters write to the copies made so far; colours and sway start are also
 * stored, so that later copies begin with them. The position is not stored, so a new copy waits
 * for the next Update to receive it.
 */
namespace Sprig.Game;

public sealed partial class PottedPlant
{
    /// <summary>One potted plant's own copies of the shared materials, in its colours and swaying to its own time.</summary>
    public sealed class MaterialCache
    {
        private static readonly ShaderId[] ColorIds = ["_Color1", "_Color2", "_Color3", "_Color4"];
        private static readonly ShaderId SwayStartOffsetId = "_SwayStartOffset";
        private static readonly ShaderId PositionId = "_PottedPlantPosition";
        private static readonly ShaderId TimeOffsetId = "_PlantTimeOffset";

        private readonly List<MaterialCacheInfo> _materialInfos = [];
        /// <summary>
        /// One value for all copies, so the parts of a plant sway in step while another plant draws
        /// its own.
        /// </summary>
        private readonly float _plantTimeOffset = Rng.Range(0f, 20f);
        private Color[]? _colorSet, _originalColorSet;
        private float _swayStartOffset;

        /// <summary>Forgets the copies made so far.</summary>
        public void Setup() => _materialInfos.Clear();

        /// <summary>The copy of a material as a segment needs it, made on the first request.</summary>
        public Material? Get(Material? shared, PottedPlantSegmentBlueprint? segmentBlueprint)
        {
            // A mouth has no transparent material and arrives here as null.
            if (shared == null)
                return null;

            // Of several fitting configs the last one wins. Without any, null is part of the key,
            // and segments with no fitting config share one copy.
            var config = segmentBlueprint?.materialConfigs.LastOrDefault(config => config.AppliesTo(shared));
            if (_materialInfos.Find(info => info.sharedMaterial == shared && info.materialBlueprint == config) is { } known)
                return known.material;

            var copy = shared.Copy().With(TimeOffsetId, _plantTimeOffset).With(SwayStartOffsetId, _swayStartOffset);
            if (_colorSet != null && _originalColorSet != null)
                SetColorSetOnMaterial(copy, _colorSet, _originalColorSet);
            // Runs last, so that its values win over those written above. A config can only have
            // come from a blueprint, hence the !.
            config?.Apply(copy, segmentBlueprint!);
            _materialInfos.Add(new MaterialCacheInfo(shared, copy, config));
            return copy;
        }

        public void SetColorSet(Color[] colorSet, Color[] originalColorSet)
        {
            (_colorSet, _originalColorSet) = (colorSet, originalColorSet);
            foreach (var info in _materialInfos)
                SetColorSetOnMaterial(info.material, colorSet, originalColorSet);
        }

        public void SetSwayStartOffset(float offset)
        {
            _swayStartOffset = offset;
            foreach (var info in _materialInfos)
                info.material.Set(SwayStartOffsetId, offset);
        }

        public void Update(Vector3 pottedPlantPosition)
        {
            foreach (var info in _materialInfos)
                info.material.Set(PositionId, new Vector4(pottedPlantPosition, 0));
        }

        // A tree's mouth keeps the colours of its kind.
        private static void SetColorSetOnMaterial(Material material, Color[] colorSet, Color[] originalColorSet)
        {
            // Compared by name, because the copy is a different object from the hub's material.
            var colors = material.Name == MaterialHub.Instance?.pottedPlantMouthKeepOriginalColorsMaterial.Name ? originalColorSet : colorSet;
            // The chosen set needs at least four colours; a shorter one throws.
            for (int i = 0; i < ColorIds.Length; i++)
                material.Set(ColorIds[i], colors[i]);
        }

        private sealed record MaterialCacheInfo(Material sharedMaterial, Material material, PottedPlantMaterialBlueprint? materialBlueprint);
    }
}
