/*
 * Resets and copies node poses, and finds nodes by exact name or by regular expression. The
 * recursive searches all draw their candidates from Searched, which decides whether the starting
 * node takes part.
 */
using System.Text.RegularExpressions;

namespace Sprig.Game;

/// <summary>Poses and searches of nodes. Searches go depth first, and an expression may match anywhere in a name.</summary>
public static class TransformExtensions
{
    public static void ResetToPivot(this Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
    }

    /// <summary>Takes another node's world position and rotation, but not its scale.</summary>
    public static void CopyTR(this Node node, Node transToCopy)
    {
        node.Position = transToCopy.Position;
        node.Rotation = transToCopy.Rotation;
    }

    /// <summary>
    /// The name must match exactly, case included. The first match in tree order wins, and null
    /// means there was none.
    /// </summary>
    public static Node? FindRecursively(this Node node, string name, bool includeThisTransform = false) =>
        Searched(node, includeThisTransform).FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>
    /// Looks at direct children only, not deeper.
    /// </summary>
    public static Node? FindMatchingInChildren(this Node node, string expression) =>
        node.Children.FirstOrDefault(child => Regex.IsMatch(child.Name, expression));

    public static Node? FindMatchingRecursively(this Node node, string expression, bool includeThisTransform = false) =>
        Searched(node, includeThisTransform).FirstOrDefault(candidate => Regex.IsMatch(candidate.Name, expression));

    /// <summary>
    /// Gives an empty list, not null, when nothing matches.
    /// </summary>
    public static List<Node> FindAllMatchingRecursively(this Node node, string expression, bool includeThisTransform = false) =>
        [.. Searched(node, includeThisTransform).Where(candidate => Regex.IsMatch(candidate.Name, expression))];

    /// <summary>
    /// Relies on Tree listing the node itself first, so skipping one entry leaves just its
    /// descendants.
    /// </summary>
    private static IEnumerable<Node> Searched(Node node, bool includeItself) => node.Tree().Skip(includeItself ? 0 : 1);
}
