namespace Sprig.Tools;

/// <summary>Where the pictures of one gallery entry are saved.</summary>
public sealed class Album(string folder, string name)
{
    /// <summary>The words that followed a colon on the command line; empty when everything is wanted.</summary>
    public IReadOnlyList<string> Subjects { get; init; } = [];

    /// <summary>Writes "name.png", or "name-caption.png".</summary>
    public void Save(Texture picture, string? caption = null)
    {
        string path = Path.Combine(folder, caption is null ? $"{name}.png" : $"{name}-{caption}.png");
        picture.SavePng(path);
        Console.WriteLine(path);
    }
}
