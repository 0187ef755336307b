/*
 * Runs SaveController through whole game sessions: Init loads or creates the save, GetSaveObject
 * hands out live records, Save writes them, and Restart on the SaveHost ends one run so that the
 * next Init reads the file. Save(true, false) has written the file when it returns, so the tests
 * read it at once. After a write that may run in the background they call WaitForPendingWrites
 * before looking at the disk. A Counter with nothing stored starts at count 3, which is how the
 * tests tell a new record from a loaded one.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Save;

public sealed class SaveControllerTests
{
    // Two different keys with the same hash, found by search.
    private const string COLLIDING_A = "bqxcktlurtzi";
    private const string COLLIDING_B = "ytnqxjvfsopk";

    [Fact]
    public void Request_before_start_logs_and_answers_none()
    {
        using var save = new SaveHost();

        // Init has not run, so the request gives null and an error log instead of throwing.
        Assert.Null(SaveController.GetSaveObject<Counter>("counter"));
        Assert.True(save.Logs.Contains("Save controller has not been initialized", LogLevel.Error));
    }

    [Fact]
    public void A_new_record_lives_in_memory_until_a_forced_or_required_write()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        Assert.True(save.Logs.Contains("[Save Controller]: Save is loaded!"));

        var counter = SaveController.GetSaveObject<Counter>("counter")!;
        // Callers get the same live object each time, so a change made through one reference is
        // seen through the other.
        Assert.Same(counter, SaveController.GetSaveObject<Counter>("counter"));
        Assert.Equal(3, counter.count);

        // Clearing the logs drops the messages from Init, so the empty check below covers this
        // Save alone.
        save.Logs.Clear();
        SaveController.Save(false, true);
        // Without the wait, a file written late in the background could slip past the next check.
        SaveController.WaitForPendingWrites();
        Assert.False(File.Exists(save.SavePath));
        Assert.Empty(save.Logs.Entries);

        counter.count = 11;
        // The mark is what lets the unforced Save below write; the earlier unforced call, made
        // without it, left no file.
        SaveController.MarkAsSaveIsRequired();
        SaveController.Save();
        Assert.True(save.Logs.Contains("[Save Controller]: Game is saved!"));
        save.Restart();

        SaveController.Init(0, false, -1);
        Assert.Equal(11, SaveController.GetSaveObject<Counter>("counter")!.count);
    }

    [Fact]
    public void A_stored_record_never_requested_is_written_back_unchanged()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        // The label differs from the default "start", so a record rebuilt from defaults in the
        // second run would not match the stored text.
        SaveController.GetSaveObject<Counter>("kept")!.label = "untouched";
        SaveController.GetSaveObject<Counter>("changed");
        SaveController.Save(true, false);
        var keptText = SaveBytes.Json(save.SavePath, "kept");
        save.Restart();

        SaveController.Init(0, false, -1);
        // Only "changed" is requested in this run; "kept" has to pass from file to file without
        // ever becoming a Counter.
        SaveController.GetSaveObject<Counter>("changed")!.count = 99;
        SaveController.Save(true, false);

        Assert.Equal(keptText, SaveBytes.Json(save.SavePath, "kept"));
        Assert.Contains("99", SaveBytes.Json(save.SavePath, "changed"));
    }

    [Fact]
    public void Keys_with_one_hash_share_a_record()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        // Checks the premise first: if the hash function changes, the test stops here and a new
        // pair of keys is needed.
        Assert.Equal(SaveKeyHash.Hash(COLLIDING_A), SaveKeyHash.Hash(COLLIDING_B));

        // Records are found by hash alone, so two such keys in a game would read and overwrite the
        // same data.
        Assert.Same(SaveController.GetSaveObject<Counter>(COLLIDING_A), SaveController.GetSaveObject<Counter>(COLLIDING_B));
    }

    [Fact]
    public void Keyless_request_uses_the_full_type_name()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);

        // The key is the namespace plus the class name, so renaming or moving a class that is
        // requested without a key cuts it off from its stored record.
        Assert.Same(SaveController.GetSaveObject<Counter>("Quorvane.Tests.Save.Counter"), SaveController.GetSaveObject<Counter>());
    }

    [Fact]
    public void A_key_asked_for_with_another_record_type_fails_with_an_error()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        SaveController.GetSaveObject<Counter>("shared");

        // The record already lives as a Counter, so asking for another type gives null and a
        // logged error, not a conversion.
        Assert.Null(SaveController.GetSaveObject<SimpleIntSave>("shared"));
        Assert.Contains(save.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[Save Controller]: "));
    }

    [Fact]
    public void Clean_start_ignores_the_file_until_the_first_write()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        SaveController.GetSaveObject<Counter>("counter")!.count = 50;
        SaveController.Save(true, false);
        var before = File.ReadAllBytes(save.SavePath);
        save.Restart();
        var loaded = false;
        SaveController.OnSaveLoaded += () => loaded = true;

        SaveController.Init(0, true, -1);

        Assert.True(save.Logs.Contains("[Save Controller]: Created clear save!"));
        // A clean start does not raise OnSaveLoaded, so code that waits for that event does not
        // run in this case.
        Assert.False(loaded);
        Assert.Equal(3, SaveController.GetSaveObject<Counter>("counter")!.count);
        // Neither the clean start nor the new record touches the old file; progress on disk is
        // lost only at the write below.
        Assert.Equal(before, File.ReadAllBytes(save.SavePath));
        SaveController.Save(true, false);
        Assert.NotEqual(before, File.ReadAllBytes(save.SavePath));
    }

    [Fact]
    public void Loading_raises_the_loaded_event()
    {
        using var save = new SaveHost();
        var loaded = 0;
        // Subscribed before Init, because the event is raised inside that call: the count is
        // checked with no frame run in between.
        SaveController.OnSaveLoaded += () => loaded++;

        SaveController.Init(0, false, -1);

        Assert.Equal(1, loaded);
        Assert.True(SaveController.IsSaveLoaded);
    }

    [Fact]
    public void Exit_time_is_year_one_until_the_first_write_then_the_local_clock()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        Assert.Equal(default, SaveController.LastExitTime);

        SaveController.Save(true, false);

        Assert.Equal(WallClock.LocalNow, SaveController.LastExitTime);
        save.Restart();
        SaveController.Init(0, false, -1);
        // The kind survives the file as well, so the loaded time can be compared with the local
        // clock without converting it.
        Assert.Equal(DateTimeKind.Local, SaveController.LastExitTime.Kind);
        Assert.NotEqual(1, SaveController.LastExitTime.Year);
    }

    [Fact]
    public void Game_time_counts_scaled_play_and_carries_across_runs()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        // Two seconds at scale 1 and three at scale 0 give 2 in total; one more second after the
        // restart gives 3.
        save.Host.RunSeconds(2f);
        Time.TimeScale = 0f;
        save.Host.RunSeconds(3f);
        Time.TimeScale = 1f;
        SaveController.Save(true, false);
        Assert.Equal(2f, SaveController.GameTime, 2);
        save.Restart();

        SaveController.Init(0, false, -1);
        save.Host.RunSeconds(1f);

        Assert.Equal(3f, SaveController.GameTime, 2);
    }

    [Fact]
    public void Auto_save_writes_on_game_time_only_when_required()
    {
        using var save = new SaveHost();
        SaveController.Init(2f, false, -1);

        // This is past the 2 second delay, but nothing has asked for a write, so no file may
        // appear.
        save.Host.RunSeconds(2.1f);
        SaveController.WaitForPendingWrites();
        Assert.False(File.Exists(save.SavePath));

        SaveController.MarkAsSaveIsRequired();
        Time.TimeScale = 0f;
        // A save is required now, yet at scale 0 the timer stands still however long the host
        // runs.
        save.Host.RunSeconds(5f);
        SaveController.WaitForPendingWrites();
        Assert.False(File.Exists(save.SavePath));

        Time.TimeScale = 1f;
        // Two more scaled seconds, on top of the 2.1 from before, take the timer past its delay
        // while the mark is still set.
        save.Host.RunSeconds(2f);
        SaveController.WaitForPendingWrites();
        Assert.True(File.Exists(save.SavePath));
    }

    [Fact]
    public void Without_a_delay_only_focus_loss_and_requests_write()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        SaveController.MarkAsSaveIsRequired();
        // A delay of 0 turns the timer off: ten seconds with a save required write nothing.
        save.Host.RunSeconds(10f);
        SaveController.WaitForPendingWrites();
        Assert.False(File.Exists(save.SavePath));

        // Focus is set to true first so that the false after it is a real loss of focus.
        Application.SetFocus(true);
        Application.SetFocus(false);
        SaveController.WaitForPendingWrites();

        Assert.True(File.Exists(save.SavePath));
        var receiver = Assert.Single(SceneManager.FindObjectsOfType<SaveCallbackReceiver>());
        // The name is compared letter by letter, its odd spelling included.
        Assert.Equal("[SAVE CALLBACK RECIEVER]", receiver.Name);
        Assert.True(receiver.GameObject.IsHidden);
    }

    [Fact]
    public void A_change_still_unsaved_when_the_program_quits_is_written()
    {
        using var save = new SaveHost();
        SaveController.Init(60f, false, -1);
        SaveController.GetSaveObject<Counter>("counter")!.count = 9;
        SaveController.MarkAsSaveIsRequired();
        save.Host.RunFrames(2);

        save.Host.Dispose(); // the window closes before the auto-save timer fires, without a focus change

        Assert.Contains("\"count\":9", SaveBytes.Json(save.SavePath, "counter"));
    }

    [Fact]
    public void Saves_in_quick_succession_leave_the_latest_root_on_disk()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        var counter = SaveController.GetSaveObject<Counter>("counter")!;

        // The 200 forced writes may still be under way when the loop ends, and an older root must
        // not land after a newer one. The run is restarted without an explicit wait, and the next
        // Init must still load 200.
        for (var i = 1; i <= 200; i++)
        {
            counter.count = i;
            SaveController.Save(true, true);
        }
        save.Restart();

        SaveController.Init(0, false, -1);
        Assert.Equal(200, SaveController.GetSaveObject<Counter>("counter")!.count);
    }

    [Fact]
    public void Info_lists_every_record()
    {
        using var save = new SaveHost();
        SaveController.Init(0, false, -1);
        SaveController.GetSaveObject<Counter>("counter");
        SaveController.Save(true, false);

        SaveController.Info();

        Assert.True(save.Logs.Contains("Hash: " + SaveKeyHash.Hash("counter")));
        Assert.True(save.Logs.Contains("Save Object: {\"count\":3,\"label\":\"start\"}"));
    }

    [Fact]
    public void Init_module_starts_the_save_system()
    {
        using var save = new SaveHost();
        // The module's two fields reach Init: the clear-save message below appears only if
        // cleanSaveStart was passed on.
        var module = new SaveInitModule { autoSaveDelay = 0, cleanSaveStart = true };

        module.CreateComponent();

        Assert.Equal("Save Controller", module.ModuleName);
        Assert.True(SaveController.IsSaveLoaded);
        Assert.True(save.Logs.Contains("[Save Controller]: Created clear save!"));
    }
}
