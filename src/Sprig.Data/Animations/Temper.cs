namespace Sprig.Data;

/// <summary>How a family acts out the shared clips. Every figure is a factor, and 1 is the flowers' way.</summary>
/// <param name="Tempo">On the speed of playback.</param>
/// <param name="Hop">On the height of hops.</param>
/// <param name="Bend">On bows, leans and twists.</param>
/// <param name="Jelly">On squash and stretch.</param>
internal sealed record Temper(PlantGroupID Group, float Tempo, float Hop, float Bend, float Jelly)
{
    public static IReadOnlyList<Temper> All { get; } =
    [
        new(PlantGroupID.Flower, Tempo: 1, Hop: 1, Bend: 1, Jelly: 1),
        new(PlantGroupID.Algae, Tempo: 1.12f, Hop: 1.1f, Bend: 0.85f, Jelly: 1.3f),
        new(PlantGroupID.Moss, Tempo: 0.95f, Hop: 0.55f, Bend: 0.5f, Jelly: 1.2f),
        new(PlantGroupID.Fern, Tempo: 1.05f, Hop: 0.85f, Bend: 1.05f, Jelly: 0.9f),
        new(PlantGroupID.Tree, Tempo: 0.86f, Hop: 0.55f, Bend: 0.65f, Jelly: 0.7f),
    ];
}
