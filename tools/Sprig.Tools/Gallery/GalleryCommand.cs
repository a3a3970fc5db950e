/*
 * Defines the command that draws the gallery's pictures into a folder. Run finds the methods
 * marked with PictureAttribute, checks the requested words against their names, creates the folder
 * and then passes the chosen methods to TryMake. A word may carry subjects after a colon, which
 * reach the picture method through its Album. The exit code is 1 for an unknown name, an unusable
 * folder or a failed picture, and 0 otherwise.
 */
using System.CommandLine;
using System.Reflection;

namespace Sprig.Tools;

/// <summary>Writes the pictures of every method marked with <see cref="PictureAttribute"/>.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "The folder to write the PNGs into.", Required = true };
        var names = new Argument<string[]>("name")
        {
            Description = "The pictures to make; \"lab\" also takes in \"lab-toys\". All of them when none is named. "
                + "Some can be narrowed, as in \"kinds:lily,moss\".",
        };
        var command = new Command("gallery", "Draws scenes, sheets of models and film strips.") { folder, names };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(names) ?? []));
        return command;
    }

    private static int Run(DirectoryInfo folder, string[] wanted)
    {
        var all = FindPictures();
        // One unknown word stops the run before the folder is created or anything is drawn.
        if (wanted.FirstOrDefault(word => !all.Exists(picture => Matches(picture.Name, word))) is { } unknown)
        {
            Console.Error.WriteLine($"There is no picture \"{unknown}\". There are: {string.Join(", ", all.Select(picture => picture.Name))}");
            return 1;
        }

        try
        {
            folder.Create();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write to {folder}: {failure.Message}");
            return 1;
        }

        var chosen = all.Where(picture => wanted.Length == 0 || wanted.Any(word => Matches(picture.Name, word)));
        // Count does the drawing, since its predicate calls TryMake. It visits all the chosen
        // pictures, so one failure does not stop the rest.
        int failures = chosen.Count(picture => !TryMake(picture.Name, picture.Method, folder, SubjectsOf(picture.Name, wanted)));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The added hyphens make a word match whole parts of a name: "lab" matches "lab" and
    /// "lab-toys", but would not match "labels". Anything after a colon is ignored here.
    /// </summary>
    private static bool Matches(string name, string word) =>
        $"{name}-".StartsWith($"{word.Split(':')[0]}-", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Splitting "kinds:lily,moss" gives "kinds", "lily" and "moss", and Skip drops the picture's
    /// name. Words that match the same picture pool their subjects, and a word without a colon adds
    /// none.
    /// </summary>
    private static string[] SubjectsOf(string name, string[] wanted) =>
        [.. wanted.Where(word => Matches(name, word)).SelectMany(word => word.Split(':', ',').Skip(1))];

    private static List<(string Name, MethodInfo Method)> FindPictures() =>
        [.. Marked.With<PictureAttribute>().Select(picture => (picture.Mark.Name, picture.Method)).OrderBy(picture => picture.Name)];

    private static bool TryMake(string name, MethodInfo method, DirectoryInfo folder, string[] subjects)
    {
        var album = new Album(folder.FullName, name) { Subjects = subjects };
        try
        {
            // The return type decides how the method is called. One that fits neither form throws
            // in CreateDelegate, and is reported below like a picture that failed to draw.
            if (method.ReturnType == typeof(Texture))
                album.Save(method.CreateDelegate<Func<Texture>>()());
            else
                method.CreateDelegate<Action<Album>>()(album);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The picture \"{name}\" failed: {failure}");
            return false;
        }
    }
}
