/*
 * Checks what is kept beside the save file when its content cannot be read. One test covers whole
 * files that fail to load, the other a file that loads but holds records whose text does not fit
 * Counter. The newest copy ends in .bad and older ones shift to .bad.1, .bad.2 and so on, so exact
 * bytes are compared at each name.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Save;

/// <summary>Copies kept of what could not be read: one per bad start, a bounded number, and the text of a damaged record.</summary>
public sealed class KeptCopiesTests
{
    [Fact]
    public void Each_bad_start_keeps_its_own_copy_newest_first_up_to_five()
    {
        using var save = new SaveHost();
        var bad = new List<byte[]>();
        for (var start = 0; start < 7; start++)
        {
            bad.Add(System.Text.Encoding.ASCII.GetBytes("not a save, start " + start));
            File.WriteAllBytes(save.SavePath, bad[^1]);
            save.Restart();
            SaveController.Init(0, false, -1);
        }

        // After starts 0 to 6, .bad holds start 6 and .bad.4 holds start 2; starts 0 and 1 have
        // dropped out.
        for (var age = 0; age < 5; age++)
            Assert.Equal(bad[6 - age], File.ReadAllBytes(age == 0 ? save.SavePath + ".bad" : $"{save.SavePath}.bad.{age}"));
        Assert.False(File.Exists(save.SavePath + ".bad.5"));
    }

    [Fact]
    public void A_damaged_record_text_survives_the_next_write_in_one_kept_copy()
    {
        using var save = new SaveHost();
        var older = System.Text.Encoding.ASCII.GetBytes("an older bad copy");
        File.WriteAllBytes(save.SavePath + ".bad", older);
        var loaded = SaveBytes.Encode(("counter", "{\"count\":"), ("other", "{\"count\":\"many\"}"), ("fine", "{\"count\":8}"));
        File.WriteAllBytes(save.SavePath, loaded);
        SaveController.Init(0, false, -1);

        // Cut-off text and a string in a number field both give a new Counter at 3.
        Assert.Equal(3, SaveController.GetSaveObject<Counter>("counter")!.count);
        Assert.Equal(3, SaveController.GetSaveObject<Counter>("other")!.count);
        Assert.Equal(8, SaveController.GetSaveObject<Counter>("fine")!.count);
        SaveController.Save(true, false);

        Assert.Equal(2, save.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("[Save Controller]: Record")));
        Assert.Equal("{\"count\":3,\"label\":\"start\"}", SaveBytes.Json(save.SavePath, "counter"));
        Assert.Equal("{\"count\":", SaveBytes.Json(save.SavePath + ".bad", "counter"));
        Assert.Equal(loaded, File.ReadAllBytes(save.SavePath + ".bad"));
        // Two damaged records cost one copy, so the older file shifts only once.
        Assert.Equal(older, File.ReadAllBytes(save.SavePath + ".bad.1"));
        Assert.False(File.Exists(save.SavePath + ".bad.2"));
    }
}
