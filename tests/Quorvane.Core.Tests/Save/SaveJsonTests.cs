/*
 * Checks the text form of single records: what SaveJson writes, what it restores, and what happens
 * when the text is incomplete or broken. The first tests call SaveJson directly on the shared test
 * records; the last goes through SaveController and a restart, so the broken text is met while
 * loading a real file.
 */
namespace Quorvane.Tests.Save;

public sealed class SaveJsonTests
{
    [Fact]
    public void Text_is_compact_fields_only_in_declaration_order()
    {
        // Flush copies pending into stored, which is why the expected text ends with 5 although
        // pending itself is absent.
        var record = new Everything { pending = 5 };
        record.Flush();

        Assert.Equal(
            "{\"number\":42,\"fruit\":7,\"ratio\":0.1,\"precise\":0.3333333333333333,\"flag\":true,\"inner\":{\"depth\":1},\"items\":[1,2],\"big\":9223372036854775807,\"stored\":5}",
            SaveJson.ToJson(record));
    }

    [Fact]
    public void Values_read_back_exactly()
    {
        // The values set here differ from the constructor's, so a member that was skipped would
        // come back as its default and fail. The list must end as [5], not as [1,2,5].
        var record = new Everything { number = -1, fruit = Fruit.Apple, ratio = 1f / 3f, precise = Math.PI, flag = false, inner = new Inner { depth = 9 }, items = [5], pending = 8 };
        record.Flush();

        var read = SaveJson.FromJson<Everything>(SaveJson.ToJson(record));

        Assert.Equal((record.number, record.fruit, record.ratio, record.precise, record.flag), (read.number, read.fruit, read.ratio, read.precise, read.flag));
        Assert.Equal((9, 8), (read.inner.depth, read.Stored));
        Assert.Equal([5], read.items);
    }

    /// <summary>
    /// In the last row the nested "gone" value has to be skipped whole, and "Doubled" names a
    /// property without a setter, so count stays 3.
    /// </summary>
    [Theory]
    [InlineData("{}", 3, "start")]
    [InlineData("{\"count\":8}", 8, "start")]
    [InlineData("{\"label\":\"x\",\"gone\":[1,{\"a\":2}],\"Doubled\":100}", 3, "x")]
    public void Absent_members_keep_constructor_values_and_unknown_ones_are_ignored(string json, int count, string label)
    {
        var read = SaveJson.FromJson<Counter>(json);

        Assert.Equal((count, label), (read.count, read.label));
    }

    [Fact]
    public void Simple_records_store_only_their_value()
    {
        Assert.Equal("{\"value\":true}", SaveJson.ToJson(new SimpleBoolSave { Value = true }));
        Assert.Equal("{\"value\":\"hi\"}", SaveJson.ToJson(new SimpleStringSave { Value = "hi" }));
        // The digits alone are one above long.MaxValue, so reading them first and negating
        // afterwards would overflow.
        Assert.Equal(long.MinValue, SaveJson.FromJson<SimpleLongSave>("{\"value\":-9223372036854775808}").Value);
    }

    [Fact]
    public void A_damaged_record_text_starts_that_record_from_its_defaults()
    {
        using var save = new SaveHost();
        SaveController.Init(0, true, -1);
        // The file around it is well formed; the text of this one record stops after the colon.
        var root = new GlobalSave { saveObjects = [new SavedDataContainer(SaveKeyHash.Hash("counter"), "{\"count\":")] };
        root.Init(0);
        SaveController.SaveCustom(root);
        // Restart waits for background writes, so the second Init finds the finished file.
        save.Restart();
        SaveController.Init(0, false, -1);

        Assert.Equal(3, SaveController.GetSaveObject<Counter>("counter")!.count);
        Assert.True(save.Logs.Contains("[Save Controller]: Record", Engine.LogLevel.Error));
    }
}
