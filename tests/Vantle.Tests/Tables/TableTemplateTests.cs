/*
 * Checks how the table templates load JSON arrays: single keys, key pairs, groups and plain lists.
 * Each test feeds text to the Init of a table singleton and then reads the table, the captured
 * log, or both. A loaded table refuses a second Init and lives as long as the process, so each
 * test uses table types that the other tests here leave alone. The collection keeps these tests
 * apart from others that use the shared log.
 */
using Engine.Content;
using Engine.Diagnostics;

namespace Vantle.Tests.Tables;

[Collection(SharedFrameworkState.Name)]
public sealed class TableTemplateTests
{
    /// <summary>
    /// Runs once, before the first test, because the tables cannot map their records until the
    /// fixture metadata is registered.
    /// </summary>
    static TableTemplateTests() => VTJsonMapper.UseMetadata(TableFixtureJson.Default);

    /// <summary>
    /// The path given here comes back in load errors as content/Configs/TestCfg.json.
    /// </summary>
    private static TextResource Text(string json) => new("Configs/TestCfg", json);

    [Fact]
    public void A_repeated_key_keeps_the_first_record_and_logs_the_duplicate_on_the_ordinary_log()
    {
        using LogCapture log = Log.Capture();

        // Three records, the third repeating key 7. The duplicate is skipped, leaving keys 3 and
        // 7, and loading still counts as a success.
        bool loaded = DuplicateKeyTable.SP.Init(Text("""[ {"ID": 7, "Name": "first"}, {"ID": 3}, {"ID": 7, "Name": "second"} ]"""));

        Assert.True(loaded);
        Assert.Equal("first", DuplicateKeyTable.SP[7]!.Name);
        Assert.Equal(2, DuplicateKeyTable.SP.ItemTable.Count);
        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Info, "[ERROR] Failed to init TabManager:DuplicateKeyTable, multi key:7, line:2"), line);

        // The refusal leaves the loaded records as they were, so key 1 does not appear.
        Assert.False(DuplicateKeyTable.SP.Init(Text("""[ {"ID": 1} ]""")));
        Assert.Equal("[ERROR] Failed to init TabManager:DuplicateKeyTable, already inited", log.Lines[^1].Message);
        Assert.False(DuplicateKeyTable.SP.Has(1));
        Assert.Null(DuplicateKeyTable.SP.GetConfig(99));
    }

    [Fact]
    public void Keys_iterate_in_ascending_order_numbers_by_value_and_texts_by_character_code()
    {
        OrderedTable.SP.Init(Text("""[ {"ID": 10}, {"ID": -2}, {"ID": 9}, {"ID": 100} ]"""));
        NamedTable.SP.Init(Text("""[ {"ID": "b"}, {"ID": "B"}, {"ID": "a"}, {"ID": "10"}, {"ID": "9"} ]"""));

        Assert.Equal([-2, 9, 10, 100], OrderedTable.SP.ItemTable.Keys);
        // Ordinal order compares character codes: '1' is 0x31, '9' 0x39, 'B' 0x42 and 'a' 0x61. So
        // "10" comes before "9", and capitals before small letters.
        Assert.Equal(["10", "9", "B", "a", "b"], NamedTable.SP.ItemTable.Keys);
        Assert.Null(NamedTable.SP[null!]);
    }

    [Fact]
    public void A_missing_text_or_an_empty_table_loads_nothing_and_a_later_text_still_loads()
    {
        using LogCapture log = Log.Capture();

        Assert.False(LateTable.SP.Init(null));
        // Neither a null text nor an empty array marks the table as loaded, though the empty one
        // returns true. Otherwise the third call would be refused.
        Assert.True(LateTable.SP.Init(Text("[]")));
        Assert.True(LateTable.SP.Init(Text("""[ {"ID": 4} ]""")));

        Assert.Equal(["[ERROR] Failed to init TabManager:LateTable, text is null"], log.Lines.Select(l => l.Message));
        Assert.True(LateTable.SP.Has(4));
    }

    [Theory]
    [InlineData("""{"ID": 1}""")]
    [InlineData("""[ {"ID": "one"} ]""")]
    [InlineData("""[ {"ID": 1, "Nmae": "typo"} ]""")]
    [InlineData("""[ {"ID": 1, "Name": null} ]""")]
    [InlineData("""[ null ]""")]
    [InlineData("""[ {"ID": 1.5} ]""")]
    [InlineData("[ {\"ID\": 1 ")]
    public void A_text_that_is_not_an_array_of_its_records_is_an_error_naming_the_table_file_and_place_and_loads_nothing(string json)
    {
        using LogCapture log = Log.Capture();

        // All the cases share this one singleton, so a failed load must leave it open to the next.
        // If not, the later cases would meet the refusal of a second Init instead of their own
        // error.
        BrokenTextTable.SP.Init(Text(json));

        string error = Assert.Single(log.Errors);
        Assert.Contains("table BrokenTextTable", error, StringComparison.Ordinal);
        Assert.StartsWith("content/Configs/TestCfg.json (", error, StringComparison.Ordinal);
        // Text that is no array, or that breaks off, is reported by line. A bad record is reported
        // by its index, here [0]. The broken-off case also starts with a bracket, so it is singled
        // out by its whole text.
        Assert.Contains(json == "[ {\"ID\": 1 " ? "line 1" : json.StartsWith('{') ? "line 1" : "[0]", error, StringComparison.Ordinal);
        Assert.Empty(BrokenTextTable.SP.ItemTable);
    }

    [Fact]
    public void A_group_keeps_its_records_in_file_order_and_an_absent_group_is_none()
    {
        Assert.True(GroupTable.SP.Init(Text("""[ {"ID": 3, "Name": "a"}, {"ID": 1, "Name": "b"}, {"ID": 3, "Name": "c"} ]""")));

        Assert.Equal(["a", "c"], GroupTable.SP.GetGroup(3)!.Select(r => r.Name));
        Assert.Null(GroupTable.SP[2]);
        // Groups iterate by ascending key, although key 3 comes first in the file. Only the
        // records within a group keep file order.
        Assert.Equal([1, 3], GroupTable.SP.ItemTable.Keys);
    }

    [Fact]
    public void A_repeated_key_pair_stops_loading_there_keeping_the_records_before_it()
    {
        using LogCapture log = Log.Capture();

        // The third record repeats the pair 1, "x". Loading ends there with false: the first two
        // records stay, and the fourth, 3 with "y", is never reached. A repeated single key, by
        // contrast, is only skipped.
        bool loaded = PairTable.SP.Init(Text("""
            [ {"Group": 1, "Slot": "x", "Name": "first"}, {"Group": 2, "Slot": "x"}, {"Group": 1, "Slot": "x", "Name": "again"},
              {"Group": 3, "Slot": "y"} ]
            """));

        Assert.False(loaded);
        Assert.Equal("first", PairTable.SP[1, "x"]!.Name);
        Assert.True(PairTable.SP.Has(2, "x"));
        Assert.False(PairTable.SP.Has(3, "y"));
        Assert.False(PairTable.SP.Has(1, "y"));
        Assert.Null(PairTable.SP.GetConfig(9, "x"));
        // Indexing by the first key alone gives that key's records, and the repeated one was not
        // added to them.
        Assert.Single(PairTable.SP[1]!);
        Assert.Equal("[ERROR] Failed to init TabManager:PairTable, multi key:1, x, line:2", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void A_list_indexes_its_records_in_file_order_and_refuses_an_index_outside_it()
    {
        RowList.SP.Init(Text("""[ {"ID": 5}, {"ID": 5}, {"ID": 2} ]"""));

        // A list has no keys, so both records with ID 5 stay, at indexes 0 and 1.
        Assert.Equal([5, 5, 2], RowList.SP.ItemTable.Select(r => r.ID));
        Assert.Equal(2, RowList.SP[2].ID);
        Assert.Throws<ArgumentOutOfRangeException>(() => RowList.SP[3]);
    }
}
