/*
 * Checks that the garden's progress survives restarts, kills and damaged or blocked files. A
 * successful save leaves the previous main file's content in the backup, and loading turns to the
 * backup when the main file cannot be used. SaveTwice prepares such a pair with different content,
 * after which a test spoils one or both files, starts the game again or builds another
 * ApplicationDataManager, and compares the bytes that Content gives. Helpers that read or replace
 * Main or Backup call DataManager.CloseFiles first, and new ones must do the same.
 */
using System.Diagnostics;
using VimoStorage;

namespace Sprig.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// SaveTwice unlocks a further kind, so finding just this many after a restart shows that a new
    /// garden was made and no save was loaded.
    /// </summary>
    private const int NEW_GAME_KINDS = 2;

    private readonly PlayedGame _game = PlayedGame.InOwnScene();

    /// <summary>
    /// Looked up on each use, so that after a restart the tests reach the manager of the game that
    /// is then running.
    /// </summary>
    private static ApplicationDataManager Save => GameManager.Instance.applicationDataManager;
    private static string Main => FilePaths.ApplicationSaveData();
    private static string Backup => DataManager.BackupPathFromPath(Main);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_game_has_two_kinds_and_three_empty_pots()
    {
        Assert.Equal(PlantTypeID.FlowerLily, Save.GetDataForPlantId(Save.GetCurrentPlantId())!.baseType);
        Assert.Equal(NEW_GAME_KINDS, Save.GetNumberOfUnlockedPlants());

        byte[] content = Content(Save);
        Assert.Equal(277, content.Length);
        // Pins the layout that SaveAllData writes: 4 + 4 + 4 + 1 + 4 bytes make the first 17. Any
        // change to the order or width of these fields shows up here.
        Assert.Equal(Convert.FromHexString("01000000" + "03000000" + "01000000" + "00" + "02000000"), content[..17]);
        Assert.Equal([2, .. new byte[27]], content[^28..]);
    }

    [Fact]
    public void Everything_comes_back_after_a_restart()
    {
        Save.UnlockPlant(PlantTypeID.MossRedBog, sendTracking: false);
        Save.SetHasSeenTutorial(true);
        Save.SetWaterCanTimeReference(Clock.UtcNow);
        // The three values differ from each other, so fields that were swapped between writing and
        // reading would show in the comparison.
        PotSaveData pot = Save.GetDataForPotID(1)!;
        (pot.plantID, pot.lastUsedTimestamp, pot.growthProgress, pot.lastGrownTimestamp) = (AddCrossBreed(), 11, 12, 13);
        byte[] before = Content(Save);

        Save.SaveData();
        _game.KillAndRestart();

        // Comparing the whole serialised content covers each field that is written, without naming
        // them one by one.
        Assert.Equal(before, Content(Save));
    }

    [Fact]
    public void No_cut_or_flipped_bit_in_the_main_file_costs_more_than_the_last_save()
    {
        (byte[] older, byte[] newer) = SaveTwice();
        // Set before the damage and checked at the end, to show that falling back on the backup
        // leaves the preferences alone.
        Preferences.SetInt("music_enabled", 0);
        byte[] file = ReadClosed(Main);

        // Tries each shorter length, from the empty file up to one byte missing; all have to give
        // the backup's content.
        for (int length = 0; length < file.Length; length++)
            Assert.Equal(older, LoadWithMain(file[..length]));

        for (int bit = 0; bit < file.Length * 8; bit++)
        {
            byte[] damaged = [.. file];
            // Flips one bit at a time: bit 13 is in byte 13 / 8 = 1, with the mask 1 << 5 = 32,
            // because % binds more tightly than <<.
            damaged[bit / 8] ^= (byte)(1 << bit % 8);

            // A flip that only moves a match onto equal bytes changes nothing.
            Assert.Contains(LoadWithMain(damaged), new[] { older, newer });
        }

        // One byte more than the buffer holds must also lead to the backup and not to an
        // exception.
        Assert.Equal(older, LoadWithMain(new byte[DataManager.BUFFER_SIZE + 1]));
        Assert.False(GameManager.IsMusicEnabled());
        Assert.True(_game.HasLogged($"Failed to decompress file {Main}"));
    }

    [Fact]
    public void Being_killed_during_two_saves_running_keeps_the_last_whole_one()
    {
        (byte[] older, _) = SaveTwice();

        // The second round is the telling one. After the first, the main file is cut and the game
        // runs on the backup; if the next save copied that cut file over the backup, the second
        // cut would leave nothing whole to load.
        for (int kill = 0; kill < 2; kill++)
        {
            _game.KillAndRestart(whileClosed: () => CutInHalf(Main));
            Assert.Equal(older, Content(Save));

            Save.GetDataForPotID(0)!.SetGrowthProgress(9);
            Save.SaveData();
        }

        byte[] latest = Content(Save);
        // Now the backup is the cut one, and the main file alone must be enough to bring back the
        // last save.
        _game.KillAndRestart(whileClosed: () => CutInHalf(Backup));
        Assert.Equal(latest, Content(Save));
    }

    [Fact]
    public void A_save_that_cannot_be_made_touches_neither_file()
    {
        SaveTwice();
        byte[][] before = [ReadClosed(Main), ReadClosed(Backup)];
        _game.ExpectError("Failed to save");

        // Fails while the content is being produced; the next call fails later, because the
        // content is one byte too long for the buffer. In both cases WriteFile returns false and
        // must not have touched the disk.
        Assert.False(DataManager.WriteFile(Main, _ => throw new InvalidOperationException()));
        Assert.False(DataManager.WriteFile(Main, writer => writer.Write(new byte[DataManager.BUFFER_SIZE + 1])));

        Assert.True(_game.HasLogged("Failed to compress buffer"));
        Assert.Equal(before, [ReadClosed(Main), ReadClosed(Backup)]);
    }

    [Fact]
    public void A_backup_that_cannot_be_opened_is_kept_aside_and_the_run_is_saved()
    {
        (_, byte[] newer) = SaveTwice();
        _game.KillAndRestart(whileClosed: () => Block(Backup));
        Assert.Equal(newer, Content(Save));

        Save.UnlockPlant(PlantTypeID.FernAutumn, sendTracking: false);
        byte[] run = Content(Save);
        // This save has to clear the folder out of the backup's place before the main file's
        // content can go there.
        Assert.True(Save.SaveData());

        _game.KillAndRestart();
        Assert.Equal(run, Content(Save));
        Assert.True(File.Exists(Path.Combine(SetAside(Backup, "unread"), "inside")));
        // The backup now holds what was in the main file before the run was saved, as after an
        // ordinary save.
        Assert.Equal(newer, Decompressed(ReadClosed(Backup)));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_kept_aside_before_the_run_is_saved_where_it_was()
    {
        (byte[] older, _) = SaveTwice();
        _game.ExpectError("Failed to read");
        _game.KillAndRestart(whileClosed: () => Block(Main));
        Assert.Equal(older, Content(Save));

        Save.UnlockPlant(PlantTypeID.FernAutumn, sendTracking: false);
        byte[] run = Content(Save);
        Assert.True(Save.SaveData());
        // The first save puts the run in the main file, and the second moves that content on into
        // the backup, which is checked at the end.
        Assert.True(Save.SaveData());

        _game.KillAndRestart();
        Assert.Equal(run, Content(Save));
        Assert.True(File.Exists(Path.Combine(SetAside(Main, "unread"), "inside")));
        Assert.Equal(run, Decompressed(ReadClosed(Backup)));
    }

    /// <summary>
    /// With false, a folder stands where the main file should be, so only reading it fails. With
    /// true, a file stands where the save folder should be, so the new garden cannot be written
    /// either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_garden_over_a_save_that_cannot_be_opened_or_whose_first_save_fails_is_made_once(bool firstSaveFails)
    {
        SaveTwice();
        Preferences.SetInt("delete_plants_progress", 1);
        _game.ExpectError(firstSaveFails ? "Failed to save" : "Failed to read");
        _game.Restart(whileClosed: firstSaveFails ? BlockFolder : () => Block(Main));
        Assert.Equal(NEW_GAME_KINDS, Save.GetNumberOfUnlockedPlants());

        // Until the new garden is on disk, the request stands.
        Assert.Equal(firstSaveFails ? 1 : 0, Preferences.GetInt("delete_plants_progress"));
        // The path names the folder, but BlockFolder has put a file there, so File.Delete is the
        // right call; with it gone, saving can work again.
        if (firstSaveFails)
            File.Delete(Path.GetDirectoryName(Main)!);
        Save.UnlockPlant(PlantTypeID.FernAutumn, sendTracking: false);
        Assert.True(Save.SaveData());
        _game.KillAndRestart();

        Assert.Equal(0, Preferences.GetInt("delete_plants_progress"));
        // The additional kind proves that the garden was not made anew a second time, which would
        // have brought the count back to two.
        Assert.Equal(NEW_GAME_KINDS + 1, Save.GetNumberOfUnlockedPlants());
    }

    [Fact]
    public void A_main_file_that_makes_no_sense_falls_back_on_the_backup()
    {
        (byte[] older, byte[] newer) = SaveTwice();

        // The frame is valid LZ4 and decompresses, but its content ends ten bytes early, so it is
        // the reading of the fields that has to notice and turn to the backup.
        Assert.Equal(older, LoadWithMain(Frame(newer[..^10])));
    }

    [Fact]
    public void When_neither_file_makes_sense_the_game_starts_over_keeping_them_aside_and_the_settings()
    {
        (_, byte[] newer) = SaveTwice();
        Preferences.SetInt("music_enabled", 0);
        // Cut at different lengths, so that the copies kept aside can be told apart and matched to
        // the file each came from.
        byte[][] damaged = [Frame(newer[..^10]), Frame(newer[..40])];
        string events = Path.Combine(_game.Folder, "events.jsonl");
        _game.Restart(whileClosed: () =>
        {
            DataManager.CloseFiles();
            File.WriteAllBytes(Main, damaged[0]);
            File.WriteAllBytes(Backup, damaged[1]);
            // Another file in the game's folder, which starting over must leave as it is.
            File.WriteAllText(events, "{}\n");
        });

        Assert.Equal(NEW_GAME_KINDS, Save.GetNumberOfUnlockedPlants());
        Assert.False(GameManager.IsMusicEnabled());
        Assert.Equal("{}\n", File.ReadAllText(events));
        Assert.Equal(damaged, [File.ReadAllBytes(SetAside(Main)), File.ReadAllBytes(SetAside(Backup))]);
        // Exactly one warning may speak of the new garden, and it must give the path under which
        // the damaged main file was kept.
        Assert.Contains(SetAside(Main), Assert.Single(_game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("new garden")).Message);

        Save.UnlockPlant(PlantTypeID.MossRedBog, sendTracking: false);
        Save.SaveData();
        _game.KillAndRestart();
        Assert.Equal(NEW_GAME_KINDS + 1, Save.GetNumberOfUnlockedPlants());
    }

    [Fact]
    public void A_new_garden_that_follows_a_lone_damaged_backup_names_the_file_it_kept()
    {
        (_, byte[] newer) = SaveTwice();
        _game.Restart(whileClosed: () =>
        {
            DataManager.CloseFiles();
            // Without a main file, the damaged backup is the only thing that shows there was an
            // earlier garden.
            File.Delete(Main);
            File.WriteAllBytes(Backup, Frame(newer[..40]));
        });

        Assert.Equal(NEW_GAME_KINDS, Save.GetNumberOfUnlockedPlants());
        Assert.Contains(SetAside(Backup), Assert.Single(_game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("new garden")).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Files_that_do_not_decompress_are_kept_aside_rather_than_saved_over(bool withBackup)
    {
        SaveTwice();
        byte[] main = Damaged(ReadClosed(Main)), backup = Damaged(ReadClosed(Backup));
        _game.Restart(whileClosed: () =>
        {
            DataManager.CloseFiles();
            File.WriteAllBytes(Main, main);
            if (withBackup)
                File.WriteAllBytes(Backup, backup);
            else
                File.Delete(Backup);
        });

        Assert.Equal(NEW_GAME_KINDS, Save.GetNumberOfUnlockedPlants());
        // Two saves are needed to put both files at risk: the first writes the main file, the
        // second also replaces the backup.
        Save.SaveData();
        Save.SaveData();
        Assert.Equal(main, File.ReadAllBytes(SetAside(Main)));
        if (withBackup)
            Assert.Equal(backup, File.ReadAllBytes(SetAside(Backup)));

        static byte[] Damaged(byte[] file)
        {
            byte[] damaged = [.. file];
            // XOR with 0xFF turns over all eight bits, so the middle byte is certain to differ
            // from what it was.
            damaged[damaged.Length / 2] ^= 0xFF;
            return damaged;
        }
    }

    [Fact]
    public void A_reset_is_on_disk_before_the_request_is_forgotten()
    {
        SaveTwice();
        Preferences.SetInt("delete_plants_progress", 1);
        _game.Restart();
        Assert.Equal(NEW_GAME_KINDS, Save.GetNumberOfUnlockedPlants());

        // The test itself saves nothing between the two starts, so the new garden must have
        // reached the disk during the first one. Otherwise the old garden would come back with the
        // request already cleared.
        _game.KillAndRestart();

        Assert.Equal(0, Preferences.GetInt("delete_plants_progress"));
        Assert.Equal(NEW_GAME_KINDS, Save.GetNumberOfUnlockedPlants());
    }

    [Fact]
    public void Old_cross_breeds_are_kept_only_while_potted_or_current()
    {
        int[] ids = [AddCrossBreed(), AddCrossBreed(), AddCrossBreed()];
        Save.GetDataForPotID(2)!.plantID = ids[0];
        Save.SetCurrentPlantId(ids[2]);

        ids = [.. ids, AddCrossBreed(), AddCrossBreed(), AddCrossBreed(), AddCrossBreed()];

        // Of the seven, number 0 is kept by its pot, number 2 by being current, and 4, 5 and 6 as
        // the three newest; 1 and 3 have nothing to hold them and go.
        Assert.Equal([true, false, true, false, true, true, true], ids.Select(id => Save.FindDataForPlantId(id) != null));
        Assert.Equal(ids[^1], Save.GetIdOfLatestCrossBreed());
    }

    [Fact]
    public void The_crash_summary_names_the_kinds_in_the_pots_and_resets_nothing()
    {
        // UnlockPlant returns the id of the plant's record, which is what a pot refers to; the
        // summary has to turn it back into the name of the kind.
        Save.GetDataForPotID(0)!.plantID = Save.UnlockPlant(PlantTypeID.MossRedBog, sendTracking: false);

        Assert.Contains("Plant in pot 0: MossRedBog\nPlant in pot 1: None\n", LogHandler.GetAdditionalAppData());
        Assert.Equal(NEW_GAME_KINDS + 1, Save.GetNumberOfUnlockedPlants());
    }

    [Fact]
    public void The_lz4_command_reads_a_save_and_writes_one_that_loads()
    {
        (_, byte[] newer) = SaveTwice();

        // Needs the lz4 command on the machine's path. Here -d unpacks and -c writes to standard
        // output; below, -9 packs at a high level, so the loader also meets frames that the game
        // did not write itself.
        Assert.Equal(newer, Lz4("-dc", ReadClosed(Main)));
        Assert.Equal(newer, LoadWithMain(Lz4("-9c", newer)));
    }

    [Theory]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/Los_Angeles")]
    public void Saved_times_do_not_depend_on_the_time_zone(string zone)
    {
        // TZ belongs to the whole process, so the former value is put back in the finally block
        // even when an assertion fails; null removes the variable again.
        string? usual = Environment.GetEnvironmentVariable("TZ");
        try
        {
            SetTimeZone(zone);
            Save.SetWaterCanTimeReference(Timestamp.GameNow());

            Assert.Equal(_game.WallClock.Now.UtcTicks, Save.GetWateringCanTimeReference().Ticks);
            // Ticks are 100 ns long, so dividing by TicksPerSecond gives whole seconds since the
            // start of year 1 in UTC, with the fraction dropped.
            Assert.Equal(_game.WallClock.Now.UtcTicks / TimeSpan.TicksPerSecond, Timestamp.Now());
        }
        finally
        {
            SetTimeZone(usual);
        }
    }

    private static void SetTimeZone(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        // .NET caches the local time zone, so without this the new TZ value could go unnoticed.
        TimeZoneInfo.ClearCachedData();
    }

    /// <summary>Leaves different progress in the backup and the main file, and gives the content of each.</summary>
    private static (byte[] Older, byte[] Newer) SaveTwice() => (SaveWith(growth: 1), SaveWith(growth: 2));

    /// <summary>
    /// Saves once and returns what was saved. The growth value makes one save differ from the next,
    /// and the assertion stops a test early if its starting point never reached the disk.
    /// </summary>
    private static byte[] SaveWith(int growth)
    {
        Save.UnlockPlant(PlantTypeID.MossRedBog, sendTracking: false);
        Save.GetDataForPotID(0)!.SetGrowthProgress(growth);
        Assert.True(Save.SaveData());
        return Content(Save);
    }

    /// <summary>
    /// Takes the next free id for the record and returns it, since the tests follow a cross-breed
    /// by its id.
    /// </summary>
    private static int AddCrossBreed()
    {
        var record = new PlantSaveData { id = Save.PopNextPlantId(), baseType = PlantTypeID.FlowerLily, isCrossBred = true };
        Save.AddCrossBreedSaveData(record);
        return record.id;
    }

    /// <summary>
    /// Runs the same SaveAllData as a real save, but into memory: the result is uncompressed and no
    /// file is touched.
    /// </summary>
    private static byte[] Content(ApplicationDataManager save)
    {
        using var content = new MemoryStream();
        save.SaveAllData(new BinaryWriter(content));
        return content.ToArray();
    }

    /// <summary>
    /// Replaces only the main file and leaves the backup as it is. The new manager reads from disk
    /// on its own, so the running game's manager keeps its state and the method can be called in a
    /// loop.
    /// </summary>
    private static byte[] LoadWithMain(byte[] file)
    {
        DataManager.CloseFiles();
        File.WriteAllBytes(Main, file);
        return Content(new ApplicationDataManager());
    }

    private static byte[] ReadClosed(string path)
    {
        DataManager.CloseFiles();
        return File.ReadAllBytes(path);
    }

    private static void CutInHalf(string path)
    {
        byte[] file = ReadClosed(path);
        File.WriteAllBytes(path, file[..(file.Length / 2)]);
    }

    /// <summary>Puts a folder in a file's place, which not even an administrator can open.</summary>
    private static void Block(string path)
    {
        DataManager.CloseFiles();
        File.Delete(path);
        Directory.CreateDirectory(path);
        // The file inside lets a test recognise this very folder after it has been moved aside.
        File.WriteAllText(Path.Combine(path, "inside"), "");
    }

    /// <summary>Puts a file in the save's folder's place, so that nothing can be saved until it goes.</summary>
    private static void BlockFolder()
    {
        DataManager.CloseFiles();
        string folder = Path.GetDirectoryName(Main)!;
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
    }

    private static byte[] Decompressed(byte[] file)
    {
        byte[] content = new byte[DataManager.BUFFER_SIZE];
        // DecompressBuffer returns the number of bytes it wrote, and the rest of the buffer is cut
        // off.
        return content[..LZ4Plugin.DecompressBuffer(file, file.Length, content, content.Length)];
    }

    /// <summary>The one copy of a file that has been moved aside.</summary>
    private static string SetAside(string path, string why = "damaged") =>
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, $"{Path.GetFileName(path)}.{why}-*"));

    /// <summary>
    /// Packs any content into a valid LZ4 frame, so that a test can spoil the content without
    /// spoiling the compression. The 4096 bytes are ample for these saves; a new garden takes 277.
    /// </summary>
    private static byte[] Frame(byte[] content)
    {
        byte[] frame = new byte[4096];
        return frame[..LZ4Plugin.CompressBuffer(content, content.Length, frame, frame.Length)];
    }

    private static byte[] Lz4(string arguments, byte[] input)
    {
        using Process lz4 = Process.Start(new ProcessStartInfo("lz4", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        lz4.StandardInput.BaseStream.Write(input);
        // Closing the input tells the command that nothing more will come; without it, the copy
        // below would wait for an end that never arrives.
        lz4.StandardInput.Close();
        using var output = new MemoryStream();
        lz4.StandardOutput.BaseStream.CopyTo(output);
        return output.ToArray();
    }
}
