/*
 * Damages the game's save and checks what the next start makes of it. The constructor unlocks
 * twenty plants, then pots one of them and a cross-breed, so that each test knows what has to
 * survive. Most tests take the bytes from Patched, start the lab on them with StartOn, then check
 * the result with AssertKept and AssertWarnedOnce. StartOn has to run before AssertWarnedOnce,
 * because it marks the place in the log from which warnings count. The last test makes the writing
 * itself fail instead.
 */
using VimoStorage;

namespace Sprig.Tests;

/// <summary>
/// Saves that this build would not write, as an older build, a crash in a strange place or a hand may leave them.
/// Each must start and play with everything in it that can be kept, and say once what was wrong.
/// </summary>
public sealed class UnexpectedSaveTests : IDisposable
{
    private const int KINDS = 20;
    /// <summary>
    /// Byte offsets in the uncompressed content that SaveAllData writes: the next id at 4, the
    /// current plant at 8, the can's time at 17 and the plant count at 25. The time's eight bytes
    /// end just where the count begins. If the order or size of the fields before them changes,
    /// these have to change too, or the tests patch some other field.
    /// </summary>
    private const int SCENE_RECORD = 4;
    private const int NEXT_ID = SCENE_RECORD;
    private const int CURRENT_PLANT = SCENE_RECORD + 4;
    private const int CAN_TIME = SCENE_RECORD + 13;
    private const int PLANT_COUNT = SCENE_RECORD + 21;

    private readonly PlayedGame _game = PlayedGame.InLab();
    private readonly PlantTypeID[] _kinds = [.. Hub.All.Where(kind => !kind.isSeedling).Take(KINDS).Select(kind => kind.type)];
    private readonly int _potted;
    private readonly int _crossBreed;
    private int _logsBefore;

    public UnexpectedSaveTests()
    {
        foreach (PlantTypeID kind in _kinds)
            Save.UnlockPlant(kind, sendTracking: false);

        _potted = Save.GetPlantIdForType(PottedKind);
        _crossBreed = Save.PopNextPlantId();
        Save.AddCrossBreedSaveData(new PlantSaveData { id = _crossBreed, baseType = PlantTypeID.FlowerSun, isCrossBred = true });
        Pot(0, _potted);
        Pot(1, _crossBreed);
    }

    private static ApplicationDataManager Save => GameManager.Instance.applicationDataManager;
    private static PlantHub Hub => GameManager.Instance.plantHub;
    private PlantTypeID PottedKind => _kinds[^1];
    /// <summary>
    /// Differs from the default plant, so that a fall back to the default shows up, and from the
    /// potted kind, so that the colour test damages two separate records.
    /// </summary>
    private PlantTypeID CurrentKind => _kinds.First(kind => kind != PlantManager.DEFAULT_PLANT_TYPE && kind != PottedKind);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(500)]
    [InlineData(0)]
    public void A_current_plant_with_no_record_gives_way_to_one_that_exists(int currentPlant)
    {
        StartOn(Patched(content => Write(content, CURRENT_PLANT, currentPlant)));

        AssertKept(KINDS);
        Assert.Equal(PlantManager.DEFAULT_PLANT_TYPE, _game.Plant.saveData.baseType);
        AssertWarnedOnce($"no plant with id {currentPlant}");
    }

    [Fact]
    public void A_save_with_no_plant_records_keeps_its_cross_breeds_and_pots()
    {
        byte[] content = Patched(_ => { });
        // The cut is found from the end, since the length of the plant records is not known here.
        // This holds only while cross-breeds and pots are the last things in the save.
        int plantsEnd = content.Length - CrossBreedsAndPotsLength();
        StartOn([.. content[..PLANT_COUNT], .. BitConverter.GetBytes(0), .. content[plantsEnd..]]);

        // The pots must still hold the same two ids although the records of the twenty kinds are
        // gone; only two kinds count as unlocked afterwards.
        AssertKept(kinds: 2);
        Assert.Equal(PlantManager.DEFAULT_PLANT_TYPE, _game.Plant.saveData.baseType);
        AssertWarnedOnce("no plant with id");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(100_000)]
    public void A_colour_set_that_does_not_exist_is_the_kind_s_own(int colourSet)
    {
        int current = Save.GetPlantIdForType(CurrentKind);
        Save.SetCurrentPlantId(current);
        // Changed in the live data rather than in the bytes, so the game writes the bad value
        // itself and no offset into a record is needed.
        Save.FindDataForPlantId(current)!.crossBreedData.colorSetIndex = colourSet;
        Save.FindDataForPlantId(_potted)!.crossBreedData.colorSetIndex = colourSet;
        StartOn(Patched(_ => { }));
        _game.Wait(2);

        AssertKept(KINDS);
        Assert.Equal(CurrentKind, _game.Plant.saveData.baseType);
        foreach (var (id, kind) in new[] { (current, CurrentKind), (_potted, PottedKind) })
            Assert.Equal(Hub.IDToBlueprint(kind, true)!.colorSetIndex, Save.FindDataForPlantId(id)!.crossBreedData.colorSetIndex);

        // Set up to the end, the plant walks when it is dropped.
        _game.LiftPlant(_game.At(0.3f, 0.6f));
        _game.Release();
        _game.WaitForRest();
        AssertWarnedOnce("colour set");
    }

    [Theory]
    [InlineData(-5L)]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_watering_can_time_outside_the_calendar_is_a_full_can(long canTime)
    {
        StartOn(Patched(content => Write(content, CAN_TIME, canTime)));
        _game.Wait(1);

        AssertKept(KINDS);
        Assert.Equal(1, _game.Can.WaterLevel);
        AssertWarnedOnce("watering can");

        // A second start, this time on no patched bytes, checks that the can stays full.
        _game.Restart(SceneController.LAB_SCENE);
        _game.WaitForPlant();
        Assert.Equal(1, _game.Can.WaterLevel);
    }

    [Fact]
    public void A_next_id_that_is_taken_never_gives_a_new_plant_an_old_one_s_id()
    {
        StartOn(Patched(content => Write(content, NEXT_ID, 1)));
        AssertKept(KINDS);

        // The twenty kinds unlocked before are asked for again along with the new ones, so one
        // distinct id for each kind shows that neither group took an id from the other.
        int[] ids = [.. Hub.All.Where(kind => !kind.isSeedling).Select(kind => Save.UnlockPlant(kind.type, sendTracking: false))];

        Assert.Equal(Hub.GetTotalNumberOfPlants(), ids.Distinct().Count());
        Assert.DoesNotContain(_crossBreed, ids);
        Assert.Equal(Hub.GetTotalNumberOfPlants(), Save.GetNumberOfUnlockedPlants());
        AssertWarnedOnce("next plant id");
    }

    [Fact]
    public void A_save_that_fails_is_tried_again_soon_after()
    {
        string folder = Path.GetDirectoryName(FilePaths.ApplicationSaveData())!;
        // A kind outside the twenty, so its record can only come back if a save made after this
        // unlock reached the disk.
        PlantTypeID found = Hub.All.First(kind => !kind.isSeedling && !_kinds.Contains(kind.type)).type;
        Save.UnlockPlant(found, sendTracking: false);
        _game.ExpectError("Failed to save");
        // The files are closed before their folder goes. Creating the folder first keeps the
        // delete from throwing when it is not there yet, and the plain file then put in its place
        // stops anything from being written under that path.
        DataManager.CloseFiles();
        Directory.CreateDirectory(folder);
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");

        _game.Minimise();
        Assert.True(_game.HasLogged("Failed to save"));
        File.Delete(folder);
        // Only a quarter of the save interval passes before the game is killed, so the retry has
        // to come sooner than a whole interval.
        _game.Wait(SceneController.SAVE_INTERVAL / 4);

        _game.KillAndRestart(SceneController.LAB_SCENE);
        _game.WaitForPlant();
        Assert.True(Save.FindDataForPlantId(Save.GetPlantIdForType(found))?.isUnlocked);
    }

    private static void Pot(int potID, int plantID)
    {
        PotSaveData pot = Save.GetDataForPotID(potID)!;
        (pot.plantID, pot.lastUsedTimestamp, pot.lastGrownTimestamp) = (plantID, Timestamp.Now(), Timestamp.Now());
        pot.SetGrowthProgress(2);
    }

    /// <summary>What the game would save now, changed by hand.</summary>
    private static byte[] Patched(Action<byte[]> change)
    {
        // The change works in place on a copy of the stream's bytes, so it can overwrite values
        // but not alter the length.
        using var content = new MemoryStream();
        Save.SaveAllData(new BinaryWriter(content));
        byte[] bytes = content.ToArray();
        change(bytes);
        return bytes;
    }

    private static void Write(byte[] content, int offset, int value) => BitConverter.GetBytes(value).CopyTo(content, offset);

    /// <summary>
    /// The type of the value picks the overload: a long replaces eight bytes, an int only four,
    /// which would leave half of the can's time as it was.
    /// </summary>
    private static void Write(byte[] content, int offset, long value) => BitConverter.GetBytes(value).CopyTo(content, offset);

    private int CrossBreedsAndPotsLength()
    {
        using var content = new MemoryStream();
        var writer = new BinaryWriter(content);
        // Repeats the tail of the save to measure it: a count of one, for the constructor's single
        // cross-breed, its record, the pot count and the pots. Another cross-breed in the
        // constructor would make this too short.
        writer.Write(1);
        Save.FindDataForPlantId(_crossBreed)!.Write(writer);
        writer.Write(ApplicationDataManager.NUMBER_OF_POTS);
        for (int potID = 0; potID < ApplicationDataManager.NUMBER_OF_POTS; potID++)
            Save.GetDataForPotID(potID)!.Write(writer);
        return (int)content.Length;
    }

    /// <summary>Starts the lab on a save of this content, with no backup to fall back on.</summary>
    private void StartOn(byte[] content)
    {
        // Taken before the restart, so that warnings given while the save loads are counted.
        _logsBefore = _game.Logged.Count;
        _game.KillAndRestart(SceneController.LAB_SCENE, whileClosed: () =>
        {
            DataManager.CloseFiles();
            string main = FilePaths.ApplicationSaveData();
            Directory.CreateDirectory(Path.GetDirectoryName(main)!);
            // CompressBuffer returns the length it used, and only that part of the buffer is
            // written to the file.
            byte[] frame = new byte[DataManager.BUFFER_SIZE];
            File.WriteAllBytes(main, frame[..LZ4Plugin.CompressBuffer(content, content.Length, frame, frame.Length)]);
            File.Delete(DataManager.BackupPathFromPath(main));
        });
        _game.WaitForPlant();
        _game.Wait(1);
    }

    private void AssertKept(int kinds)
    {
        Assert.Equal(kinds, Hub.All.Count(kind => !kind.isSeedling && Save.FindDataForPlantId(Save.GetPlantIdForType(kind.type)) is { isUnlocked: true }));
        // Pot 2 was never planted, so it has to read 0.
        Assert.Equal([_potted, _crossBreed, 0], Enumerable.Range(0, 3).Select(potID => Save.GetDataForPotID(potID)!.plantID));
        Assert.Equal(PlantTypeID.FlowerSun, Save.FindDataForPlantId(_crossBreed)?.baseType);
        Assert.Equal(_crossBreed, Save.GetIdOfLatestCrossBreed());
        Assert.Equal(SceneController.LAB_SCENE, Stage.SceneName);
    }

    private void AssertWarnedOnce(string about)
    {
        // Fails on no warning and on a second one about anything else, so a damaged value may not
        // set off further complaints. Entries of other levels are not counted.
        LogEntry[] warnings = [.. _game.Logged.Skip(_logsBefore).Where(entry => entry.Level == LogLevel.Warning)];
        Assert.Contains(about, Assert.Single(warnings).Message);
    }
}
