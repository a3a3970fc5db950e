namespace Sprig.Engine;

/// <summary>One property of one named node over time.</summary>
internal sealed record ClipTrack(string NodeName, ClipProperty Property, Func<float, Vector3> At);
