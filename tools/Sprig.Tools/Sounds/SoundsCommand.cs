/*
 * Defines a command that exports the sound bank for inspection. Its action creates the folder,
 * then prepares, writes and measures one clip at a time, printing a table row for each and totals
 * at the end. It exits with 0, or 1 if writing fails.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Sprig.Tools;

/// <summary>Writes every sound as a WAV, and prints its measurements.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "The folder to write the WAVs into.", Required = true };
        var command = new Command("sounds", "Writes every sound as a WAV, and prints its levels in dB.") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    /// <summary>
    /// Files written before a failure stay in the folder, and exceptions of other kinds are not
    /// caught here.
    /// </summary>
    private static int Run(DirectoryInfo folder)
    {
        try
        {
            folder.Create();
            WriteAll(folder);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write to {folder}: {failure.Message}");
            return 1;
        }
    }

    private static void WriteAll(DirectoryInfo folder)
    {
        SABase[] sounds = [.. SoundBank.All()];
        Console.WriteLine($"{"clip",-34} seconds   peak loudest average  made in ms");
        foreach (var sound in sounds)
        {
            // Variants count from 1: two clips named "pop" become pop-1 and pop-2, while a lone
            // clip stays "pop".
            foreach (var (variant, clip) in sound.Clips.Index())
                Write(clip, sound.Clips.Length > 1 ? $"{clip.Name}-{variant + 1}" : clip.Name, folder);
        }

        SoundClip[] clips = [.. sounds.SelectMany(sound => sound.Clips)];
        // Counts 2 bytes per sample, without file headers: 500,000 samples make 1 MB.
        float megabytes = clips.Sum(clip => clip.SampleCount) * sizeof(short) / 1e6f;
        Console.WriteLine($"{sounds.Length} sounds, {clips.Length} clips, {clips.Sum(clip => clip.Length):0} s, {megabytes:0} MB");
    }

    private static void Write(SoundClip clip, string name, DirectoryInfo folder)
    {
        // Timed before the samples are read, so the last column excludes writing and measuring.
        long start = Stopwatch.GetTimestamp();
        clip.Prepare();
        double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        WavFile.Write(Path.Combine(folder.FullName, name + ".wav"), clip.Samples, SoundClip.SAMPLE_RATE, channels: 1);
        var (peak, loudest, average, _, _, _) = SoundMeasures.Of(clip);
        Console.WriteLine($"{name,-34} {clip.Length,7:0.00} {peak,6:0.0} {loudest,7:0.0} {average,7:0.0} {took,11:0}");
    }
}
