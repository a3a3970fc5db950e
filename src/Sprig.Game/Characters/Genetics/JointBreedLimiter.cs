/*
 * Builds joint limits for a plant from its blueprint and applies them on request. The constructor
 * searches the node tree for each limiter's name pattern and keeps one info per matched joint,
 * merging further limiters into it. ApplyLimits then runs the infos in the order in which their
 * joints were first matched.
 */
namespace Sprig.Game;

/// <summary>Keeps a kind's joints near the pose that they had when the limiter was made.</summary>
public sealed class JointBreedLimiter
{
    private readonly List<JointBreedLimitInfo> _infos = [];
    /// <summary>
    /// One shared instance stands for "not found", so the constructor can compare with it to tell a
    /// new joint from a known one.
    /// </summary>
    private readonly JointBreedLimitInfo _emptyBreedInfo = new(null);

    public JointBreedLimiter(Node plantTransform, PlantBlueprint blueprint)
    {
        foreach (var limiter in blueprint.breedConstraintLimiter?.jointLimiters ?? [])
        {
            foreach (var joint in plantTransform.FindAllMatchingRecursively(limiter.jointName, false))
            {
                var info = GetTransformLimitInfo(joint);
                if (info == _emptyBreedInfo)
                {
                    info = new JointBreedLimitInfo(joint)
                    {
                        asHighAsTransform = Find(limiter.atLeastAsHighAsJointName),
                        asLowAsTransform = Find(limiter.atLeastAsLowAsJointName),
                    };
                    _infos.Add(info);
                }

                info.limits.EncapsulateLimits(limiter);
            }
        }

        Node? Find(string pattern) => pattern.Length == 0 ? null : plantTransform.FindMatchingRecursively(pattern, false);
    }

    /// <summary>The joint's limits; for a joint without any, limits that allow everything.</summary>
    public JointBreedLimitInfo GetTransformLimitInfo(Node joint) => _infos.Find(info => info.transform == joint) ?? _emptyBreedInfo;

    public void ApplyLimits()
    {
        foreach (var info in _infos)
            info.ApplyLimit();
    }
}
