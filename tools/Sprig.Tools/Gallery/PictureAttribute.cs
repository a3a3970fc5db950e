namespace Sprig.Tools;

/// <summary>
/// Marks a static method that makes pictures for the gallery. It either returns one <see cref="Texture"/>, which is saved under
/// the name, or takes an <see cref="Album"/> and saves as many as it likes.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PictureAttribute(string name) : Attribute
{
    public string Name => name;
}
