namespace Sprig.Game;

public sealed partial class PottedPlant
{
    /// <summary>A tally of the accessories that a plant wears, and of the points that it has for them.</summary>
    public sealed class PlantDNA
    {
        private const float USUAL_POINTS = 5;
        private const float USUAL_USAGE = 0.5f;

        public readonly List<AccessoryDNA> accessoriesDNA = [];
        public float accessoriesCount;
        public float attachmentPointsCount;

        /// <summary>The record had no tally, so the genes stand in for one.</summary>
        private bool _bypassedData;

        public void Setup()
        {
            accessoriesDNA.Clear();
            accessoriesCount = attachmentPointsCount = 0;
            _bypassedData = false;
        }

        public void UpdateDNA(PlantSaveData record)
        {
            Setup();
            if (record.accessoriesInfo.Count > 0)
            {
                attachmentPointsCount = record.totalAttachmentPointsCount;
                AddAccessories(record.accessoriesInfo.SelectMany(info => Enumerable.Repeat(info.accessoryId, info.count)));
                return;
            }

            var genes = record.crossBreedData;
            attachmentPointsCount = USUAL_POINTS;
            _bypassedData = true;
            AddAccessories(genes.branchAccessories);
            AddAccessories(genes.blobAccessories);
            AddAccessories(new[] { genes.eyeID, genes.mouthID }.Where(id => id != AccessoryID.None));
        }

        public void AddAccessories(IEnumerable<AccessoryID> ids)
        {
            foreach (var id in ids)
                AddAccessory(id);
        }

        public void AddAccessory(AccessoryID id)
        {
            accessoriesCount++;
            if (AccessoryIDToDNA(id) is { } entry)
                entry.count++;
            else
                accessoriesDNA.Add(new AccessoryDNA(id));
        }

        public AccessoryDNA? AccessoryIDToDNA(AccessoryID id) => accessoriesDNA.Find(entry => entry.accessoryID == id);

        /// <summary>How much of all that is worn is this accessory.</summary>
        public float ShareOf(AccessoryID id) => AccessoryIDToDNA(id)?.count / accessoriesCount ?? 0;

        /// <summary>The share of the points that are filled.</summary>
        public float GetAccessoryUsage() => _bypassedData ? USUAL_USAGE : accessoriesCount / attachmentPointsCount;
    }

    public sealed class AccessoryDNA(AccessoryID accessoryID)
    {
        public readonly AccessoryID accessoryID = accessoryID;
        public int count = 1;
    }
}
