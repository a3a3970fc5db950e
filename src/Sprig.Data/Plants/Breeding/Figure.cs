namespace Sprig.Data;

/// <summary>A special kind's proportions, as factors of its first parent's. They give it a silhouette of its own.</summary>
/// <param name="Tufts">Blooms and crowns that wobble as a whole.</param>
/// <param name="Blobs">Up to 4, as may the branches be; the others up to 2.</param>
/// <param name="Lift">How much longer the legs are, in units.</param>
internal readonly record struct Figure(
    float Whole = 1, float Head = 1, float Tufts = 1, float Leaves = 1, float Arms = 1, float Blobs = 1, float Branches = 1, float Lift = 0);
