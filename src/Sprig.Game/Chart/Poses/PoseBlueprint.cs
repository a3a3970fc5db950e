namespace Sprig.Game;

/// <summary>How one kind poses for its picture.</summary>
public sealed class PoseBlueprint : Blueprint, IAutomaticBlueprint
{
    public PlantTypeID plantType;
    public required PoseManager.Pose pose;

    public int GetID() => (int)plantType;
}
