/*
 * Loads the embedded Quicksand Bold font on first use and shares that instance.
 */
namespace Sprig.Data;

public static class Fonts
{
    private static readonly Lazy<Font> Quicksand = new(() => new Font(Embedded.Bytes("Quicksand-Bold.ttf")));

    /// <summary>The game's one font.</summary>
    public static Font Rounded => Quicksand.Value;
}
