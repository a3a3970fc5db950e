namespace Sprig.Game;

/// <summary>Makes and keeps a still model of the newest cross-breed, for its place on the chart. An instance runs one sitting.</summary>
public sealed class PoseManager : Component
{
    public const string POSE_SUFFIX = "_pose";

    private static readonly Vector3 OutOfSight = new(1000, 0, 0);

    private static int _retainedXBreedId = -1;
    private static Node? _retainedXBreedPose;
    private static PoseManager? _runtimeSnapshotAgent;

    private static int LatestId => GameManager.Instance.applicationDataManager.GetIdOfLatestCrossBreed();

    /// <summary>Starts a snapshot of the newest cross-breed if it has none. It is ready two frames later.</summary>
    public static void CachePoseForCrossBreed()
    {
        if (LatestId < 0 || LatestId == _retainedXBreedId || _runtimeSnapshotAgent.IsAlive())
            return;

        _retainedXBreedId = LatestId;
        _runtimeSnapshotAgent = Stage.Add("PoseManager").Add(new PoseManager());
        _runtimeSnapshotAgent.Run(_runtimeSnapshotAgent.TakeCrossBreedSnapshot());
    }

    /// <summary>A copy of the newest cross-breed's snapshot for this scene, or none while there is no such snapshot.</summary>
    public static Node? GetPoseForCrossBreed()
    {
        if (_retainedXBreedPose.IsAlive() && _retainedXBreedId == LatestId)
            return Stage.Add(CopyRenderers(_retainedXBreedPose, _retainedXBreedPose.Name, includeInactive: true));

        CachePoseForCrossBreed();
        return null;
    }

    /// <summary>Poses a plant for good and gives its snapshot. The face comes from the main pose unless others are given.</summary>
    public static Node CreatePoseForPlant(CharacterPlant plant, Pose pose, Pose? eyePose, Pose? mouthPose)
    {
        foreach (var bone in plant.Node.AllInChildren<JiggleBone>())
            bone.Stop(restoreScale: true);
        plant.Node.Rotation = Quaternion.Identity;
        foreach (var leg in plant.Node.All<CharacterLeg>())
            leg.ResetTransforms();

        if (plant.animator != null)
            Hold(plant.animator, pose.mainPose, plant.animator.Node);
        foreach (var mouth in plant.attachmentPoints.GetAccessories<MouthAccessory>())
            Hold(mouth.animator, (mouthPose ?? pose).mouthPose, mouth.animator.Node);
        PoseEyes(plant.attachmentPoints.GetAccessories<EyeAccessory>(), (eyePose ?? pose).eyePoses);
        return CreateSnapshot(plant.Node);
    }

    /// <summary>A model without bones of all that a node shows now.</summary>
    public static Node CreateSnapshot(Node go) => Stage.Add(CopyRenderers(go, go.Name + POSE_SUFFIX, includeInactive: false));

    public static void CopyRenderer(Node parent, MeshRenderer fromRenderer)
    {
        Node from = fromRenderer.Node;
        var copy = new Node(from.Name) { Position = from.Position, Rotation = from.Rotation };
        Mesh? mesh = fromRenderer.Mesh;
        if (fromRenderer is SkinnedRenderer skinned)
            mesh = skinned.Bake(Matrix4x4.CreateTranslation(-from.Position) * Matrix4x4.CreateFromQuaternion(from.Rotation.Inverse()));
        else
            copy.LocalScale = from.WorldScale;

        copy.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = fromRenderer.SharedMaterial });
        copy.SetParent(parent);
    }

    /// <summary>The index of the clip for each eye in turn. Squints are passed over.</summary>
    internal static IEnumerable<int> EyeClipOrder(Clip[] clips)
    {
        int current = 0;
        while (true)
        {
            int next = Enumerable.Range(current + 1, clips.Length)
                .Select(index => index % clips.Length)
                .FirstOrDefault(index => !clips[index].Name.Contains("_squint"), current);
            yield return next == current ? 0 : next;
            current = next;
        }
    }

    private static void PoseEyes(List<EyeAccessory> eyes, Clip[] clips)
    {
        foreach (var (eye, index) in eyes.Zip(EyeClipOrder(clips)))
        {
            Hold(eye.animator, clips[index], eye.Node);
            foreach (var bone in eye.lookAtTransforms)
                bone.Reset();
        }
    }

    private static void Hold(StateMachine animator, Clip clip, Node on)
    {
        animator.Enabled = false;
        clip.Sample(on, clip.Length);
    }

    private static Node CopyRenderers(Node from, string name, bool includeInactive)
    {
        var copy = new Node(name) { Position = from.Position, Rotation = from.Rotation };
        foreach (var renderer in from.AllInChildren<MeshRenderer>(includeInactive).Where(renderer => renderer.Enabled))
            CopyRenderer(copy, renderer);
        return copy;
    }

    private static Node Snapshot(CharacterPlant plant)
    {
        var hub = Assets.Load<ChartPoseHub>(ChartPoseHub.RESOURCE_PATH);
        var inherited = plant.saveData.crossBreedData;
        var personality = plant.GetPersonality();
        Log.Info($"load hub {plant.Node}");
        Log.Info($"crossBreedData {inherited}");
        Log.Info($"crossBreedID {inherited.breedAttributes.plantIdCurves}");
        Log.Info($"personality {personality}");

        var eyes = hub.FindPoseForEyeID(inherited.eyeID == AccessoryID.None ? plant.blueprint.eyeAccessory : inherited.eyeID, personality);
        var mouth = hub.FindPoseForMouthID(inherited.mouthID == AccessoryID.None ? plant.blueprint.mouthAccessory : inherited.mouthID, personality);
        var body = hub.GetPoseFromPlantType(plant.GetPlantType()) ?? throw new InvalidOperationException($"{plant.GetPlantType()} has no pose");
        Log.Info($"{plant.GetPlantType()} {body.name}");
        return CreatePoseForPlant(plant, body.pose, eyes?.pose, mouth?.pose);
    }

    [OnStartup]
    private static void Forget() => (_retainedXBreedId, _retainedXBreedPose, _runtimeSnapshotAgent) = (-1, null, null);

    private IEnumerable<Wait> TakeCrossBreedSnapshot()
    {
        Log.Info("TakeCrossBreedSnapshot");
        var plant = GameManager.Instance.plantManager.InstantiatePlant(_retainedXBreedId, OutOfSight);

        // The room's walls would otherwise pull it into view.
        plant.ignoreMovementAndCollision = true;
        Log.Info($"create plant {plant.Node}");
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        Node snapshot = Snapshot(plant);
        Log.Info("Created Pose");
        _retainedXBreedPose.OrNull()?.Destroy();
        _retainedXBreedPose = snapshot;
        snapshot.Active = false;
        Stage.Keep(snapshot);
        plant.Node.Destroy();
        Node.Destroy();
    }

    /// <summary>Clips whose last frames make a pose. The eyes take their clips in turn.</summary>
    public sealed record Pose(Clip mainPose, Clip mouthPose, Clip[] eyePoses);
}
