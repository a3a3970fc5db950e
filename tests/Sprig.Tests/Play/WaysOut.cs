namespace Sprig.Tests;

/// <summary>For tests that leave a scene at a bad moment: every way in which a child can.</summary>
public static class WaysOut
{
    public static TheoryData<WayOut> Every => new(Enum.GetValues<WayOut>());
}
