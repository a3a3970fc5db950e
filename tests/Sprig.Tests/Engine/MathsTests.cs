/*
 * Pins rotation, interpolation, curve and random-number helpers to known values, with weight on
 * degenerate input such as zero vectors, opposite directions and times outside a curve's keys. The
 * tests share no fixture. The random generator is static, so its test seeds it before drawing from
 * it.
 */
namespace Sprig.Tests;

public class MathsTests
{
    /// <summary>
    /// Readings wrap into one turn, so -100 comes back as 260.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(30, 40, 50, 30, 40, 50)]
    [InlineData(-30, -100, 190, 330, 260, 190)]
    [InlineData(90, 25, 0, 90, 25, 0)]
    [InlineData(-90, 25, 0, 270, 25, 0)]
    public void Euler_angles_read_back_within_one_turn(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new Vector3(readX, readY, readZ), Rotations.Euler(x, y, z).ToEuler(), 0.05f);

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y()
    {
        Near.Equal(Vector3.Right, Rotations.Euler(0, 90, 0) * Vector3.Forward);
        // Turning about z first takes Right to Up, which x then tips to Forward; with x first,
        // Right would stay put and end as Up.
        Near.Equal(Vector3.Forward, Rotations.Euler(90, 0, 90) * Vector3.Right);
        Near.Equal(Vector3.Right, Rotations.Euler(90, 90, 0) * Vector3.Up);
    }

    [Fact]
    public void Directions_survive_zero_and_parallel_input()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
        Near.Equal(Vector3.Up, Rotations.Look(Vector3.Up) * Vector3.Forward);
        Near.Equal(Vector3.Left, Rotations.Look(Vector3.Back) * Vector3.Right);
        Near.Equal(Vector3.Left, Rotations.FromTo(Vector3.Right, Vector3.Left) * Vector3.Right);
        Near.Equal(Vector3.Up, Maths.Slerp(Vector3.Zero, Vector3.Up * 2, 0.5f));
        // Opposite directions leave the path between them open, so just the length is checked:
        // halfway from 1 to 3 is 2.
        Assert.Equal(2, Maths.Slerp(Vector3.Up, Vector3.Down * 3, 0.5f).Length(), 1e-4f);
    }

    [Fact]
    public void A_curve_holds_its_ends_unless_it_loops_and_never_overshoots_its_keys()
    {
        Curve once = Curve.Smooth((0, 0), (0.1f, 0.9f), (1, 1), (2, 0.5f));
        Curve loop = Curve.Loop((0, 0), (0.5f, 1), (1.5f, -1), (2, 0));

        Assert.Equal((0, 0.5f, 0), (once.Evaluate(-1), once.Evaluate(9), Curve.Empty.Evaluate(1)));
        Assert.All(Enumerable.Range(0, 200), i => Assert.InRange(once.Evaluate(i / 100f), 0, 1));
        // The loop spans 2, so 5.5 falls on 1.5, the key whose value is -1.
        Assert.Equal(-1, loop.Evaluate(5.5f), 1e-5f);
        Assert.Equal(0.25f, Curve.Linear((0, 0), (2, 1), (3, 0)).Evaluate(0.5f), 1e-6f);
    }

    [Fact]
    public void A_seed_always_gives_the_same_numbers()
    {
        Rng.Seed(0);
        Assert.Equal([535, 700, 679], [Rng.Range(0, 1000), Rng.Range(0, 1000), Rng.Range(0, 1000)]);
    }
}
