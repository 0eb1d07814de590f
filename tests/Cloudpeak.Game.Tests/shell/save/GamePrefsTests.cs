/*
 * Pins down how GamePrefs keeps the save: values are held as text in static caches, written to the
 * platform's preference store, and copied to its Committed values by a save. Because that state is
 * static, each test begins with TestPlatform.Fresh(), while Restart() plays a new run that drops
 * the caches and keeps what was committed. The tests follow a value through delayed writes, the
 * key list that fixes the order of an export, the parsing of numbers, lists and dictionaries, the
 * import and export of the whole save as one file string, and the final wipe.
 */
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class GamePrefsTests
{
    [Fact]
    public void First_read_caches_the_default_it_was_given_and_later_reads_skip_the_store()
    {
        var platform = TestPlatform.Fresh();

        Assert.Equal(0, GamePrefs.GetLong("stone", 0));
        var readsAfterFirst = platform.Prefs.ReadCount;
        // The first read cached its default as the text "0", shared by the number and text
        // getters, so the defaults 7 and 5 are ignored. Asking with different defaults for the
        // same key therefore gives the first one until something is written.
        Assert.Equal("0", GamePrefs.GetString("stone", "7"));
        Assert.Equal(0, GamePrefs.GetLong("stone", 5));
        Assert.Equal(readsAfterFirst, platform.Prefs.ReadCount);

        GamePrefs.SetLong("stone", 1250);
        Assert.Equal(1250, GamePrefs.GetLong("stone", 0));
        Assert.Equal("1250", GamePrefs.GetString("stone", string.Empty));
    }

    [Fact]
    public void Writes_reach_the_store_at_once_but_storage_only_on_save()
    {
        var platform = TestPlatform.Fresh();

        GamePrefs.SetInt("fight_speed", -3);
        // The store has the value at once, but Committed stays empty until Save, so a run that
        // ends before a save loses it.
        Assert.Equal("-3", platform.Prefs.GetString("fight_speed", string.Empty));
        Assert.Empty(platform.Prefs.Committed);

        GamePrefs.Save();
        Assert.Equal("-3", platform.Prefs.Committed["fight_speed"]);
        Assert.Equal(-3, GamePrefs.GetInt("fight_speed", 0));
    }

    [Fact]
    public void A_value_set_later_is_written_at_once_outside_a_hold_and_once_at_its_end_inside()
    {
        var platform = TestPlatform.Fresh();
        // Counts how often a value is encoded. Each run returns its own number, so the stored text
        // also tells which run produced it.
        var encoded = 0;

        GamePrefs.SetLater("plain", () => (++encoded).ToString());
        Assert.Equal("1", platform.Prefs.GetString("plain", string.Empty));

        GamePrefs.SetString("first", "1");
        using (GamePrefs.HoldWrites())
        {
            using (GamePrefs.HoldWrites())
            {
                // The end of the inner hold writes nothing; only the end of the outermost one
                // does.
                GamePrefs.SetLater("bagList", () => (++encoded).ToString());
            }

            // Replaces the pending value of the same key, so the first delegate never runs: the
            // count goes from 1 to 2 and "2" is stored by a single write.
            GamePrefs.SetLater("bagList", () => (++encoded).ToString());
            GamePrefs.SetString("last", "2");
            Assert.Equal(1, encoded);
            Assert.False(platform.Prefs.HasKey("bagList"));
            // The key takes its place in the list when the value is set, not when it is written,
            // so bagList stands before last although its text does not exist yet.
            Assert.Equal("|plain|first|bagList|last", GamePrefs.keyList);
        }

        Assert.Equal(2, encoded);
        Assert.Equal("2", platform.Prefs.GetString("bagList", string.Empty));
        Assert.Equal(1, platform.Prefs.WritesOf("bagList"));
    }

    [Fact]
    public void A_held_value_is_written_early_when_read_exported_overwritten_deleted_or_flushed()
    {
        var platform = TestPlatform.Fresh();
        using (GamePrefs.HoldWrites())
        {
            // A pending value must not be missed by a reader inside the hold, so a text read, a
            // number read and an export each get it before the hold ends.
            GamePrefs.SetLater("a", () => "7-1");
            Assert.Equal("7-1", GamePrefs.GetString("a", string.Empty));
            GamePrefs.SetLater("n", () => "42");
            Assert.Equal(42, GamePrefs.GetLong("n", 0));
            GamePrefs.SetLater("b", () => "3-3");
            Assert.Equal("a#7-1@n#42@b#3-3", GamePrefs.GetFileString());

            // Both "stale" delegates must be dropped, one by a direct write and one by a delete.
            // If either still ran at the end of the hold, it would undo the later call.
            GamePrefs.SetLater("a", () => "stale");
            GamePrefs.SetString("a", "6-6");
            GamePrefs.SetLater("gone", () => "stale");
            GamePrefs.DeleteKey("gone");
            GamePrefs.SetLater("c", () => "1-1");
            // A flush does not wait for the hold to end: c is committed while the hold is still
            // open.
            GamePrefs.SaveAndWait();
            Assert.Equal("1-1", platform.Prefs.Committed["c"]);
        }

        Assert.Equal("6-6", platform.Prefs.Committed["a"]);
        Assert.False(platform.Prefs.Committed.ContainsKey("gone"));
        Assert.DoesNotContain("stale", platform.Prefs.Committed.Values);
    }

    [Fact]
    public void A_number_held_to_the_flush_reads_back_at_once_and_reaches_storage_with_the_flush()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLongAtFlush("stone", 5);
        GamePrefs.SetLongAtFlush("stone", 1250);
        GamePrefs.SetLongAtFlush("drug", -3);

        // The number lives only in memory so far, yet GetLong, SafePrefs and HasKey already see
        // it, and the key list already names it.
        Assert.False(platform.Prefs.HasKey("stone"));
        Assert.Equal((1250L, 1250L, true), (GamePrefs.GetLong("stone", 0), SafePrefs.ReadLong("stone", 0), GamePrefs.HasKey("stone")));
        Assert.Equal("|stone|drug", GamePrefs.keyList);
        // Reading a held number as text also puts it into the store, ahead of any flush.
        Assert.Equal("-3", GamePrefs.GetString("drug", string.Empty));
        Assert.Equal("-3", platform.Prefs.GetString("drug", string.Empty));

        GamePrefs.Save();
        Assert.Equal("1250", platform.Prefs.Committed["stone"]);
        // Two sets led to one write, so the value 5 never reached the store.
        Assert.Equal(1, platform.Prefs.WritesOf("stone"));

        platform.Restart();
        Assert.Equal(1250, GamePrefs.GetLong("stone", 0));
    }

    [Fact]
    public void A_held_number_gives_way_to_a_later_write_a_delete_a_wipe_and_goes_out_with_the_file_string()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLongAtFlush("LastLoginTime", 100);
        GamePrefs.SetLongAtFlush("stone", 7);
        Assert.Equal("LastLoginTime#100@stone#7", GamePrefs.GetFileString());

        // For each key the last call wins. A held 8 written out at the flush would overwrite the
        // 9, a held 4 would bring the deleted ware back, and a held 2 would replace the text "20".
        GamePrefs.SetLongAtFlush("stone", 8);
        GamePrefs.SetLong("stone", 9);
        GamePrefs.SetLongAtFlush("ware", 4);
        GamePrefs.DeleteKey("ware");
        GamePrefs.SetLongAtFlush("drug", 2);
        GamePrefs.SetString("drug", "20");
        GamePrefs.Save();
        Assert.Equal(("9", "20", false), (platform.Prefs.Committed["stone"], platform.Prefs.Committed["drug"], platform.Prefs.Committed.ContainsKey("ware")));

        GamePrefs.SetLongAtFlush("money", 50);
        GamePrefs.DeleteAll();
        // DeleteAll has dropped the held 50, and with this flag up the store takes no new number
        // either, so the save commits nothing at all, not even a key list.
        GamePrefs.isDelete = true;
        GamePrefs.SetLongAtFlush("stone", 1);
        GamePrefs.Save();
        Assert.Empty(platform.Prefs.Committed);
    }

    [Fact]
    public void A_restart_reads_committed_values_through_fresh_caches()
    {
        var platform = TestPlatform.Fresh();
        // Larger than an int can hold (2,147,483,647), so the value would not survive a path that
        // narrows it.
        GamePrefs.SetLong("money", 9_000_000_000);
        GamePrefs.SetList("partnerList", new long[] { 3, 17, 25 });
        GamePrefs.Save();

        platform.Restart();
        Assert.Equal(9_000_000_000, GamePrefs.GetLong("money", 0));
        Assert.Equal(new long[] { 3, 17, 25 }, GamePrefs.GetList("partnerList"));
        Assert.True(GamePrefs.HasKey("money"));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("1.5")]
    [InlineData(" 3")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_non_numeric_value_under_an_int_key_is_a_format_error_that_names_the_key(string stored)
    {
        var platform = TestPlatform.Fresh();
        platform.Prefs.SetString("fight_speed", stored);

        // The default 2 is for a missing key only; a stored text that cannot be read throws
        // instead of being replaced. The cases include a leading space, the empty text and a
        // number beyond the int range.
        Assert.Throws<FormatException>(() => GamePrefs.GetInt("fight_speed", 2));
        Assert.Contains(platform.Log.Errors, line => line.Contains("\"fight_speed\"") && line.Contains($"\"{stored}\""));
    }

    [Theory]
    [InlineData("12x")]
    [InlineData("1e5")]
    [InlineData("99999999999999999999")]
    public void A_non_numeric_value_under_a_long_key_is_a_format_error_that_names_the_key(string stored)
    {
        var platform = TestPlatform.Fresh();
        platform.Prefs.SetString("stone", stored);

        // The message must name the key as well as the log, so a caller that catches the exception
        // can tell which entry is damaged.
        var error = Assert.Throws<FormatException>(() => GamePrefs.GetLong("stone", 0));
        Assert.Contains("\"stone\"", error.Message);
        Assert.Single(platform.Log.Errors, line => line.Contains("\"stone\""));
    }

    /// <summary>
    /// Unlike a single number, a list does not throw on bad text; it leaves out the piece. In the
    /// last case " 2" has a space, "3.0" a point and 9223372036854775808 is one above the largest
    /// long, so 1 and 8 remain.
    /// </summary>
    [Theory]
    [InlineData("", new long[0])]
    [InlineData("3,,x,5", new long[] { 3, 5 })]
    [InlineData("-4,7", new long[] { -4, 7 })]
    [InlineData("1, 2,3.0,9223372036854775808,8", new long[] { 1, 8 })]
    public void Lists_skip_every_piece_that_is_not_a_whole_number(string stored, long[] expected)
    {
        var platform = TestPlatform.Fresh();
        platform.Prefs.SetString("shopList", stored);

        Assert.Equal(expected, GamePrefs.GetList("shopList"));
    }

    [Fact]
    public void Lists_are_stored_joined_by_commas_and_empty_as_the_empty_text()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetList("a", new long[] { 3, -17, 25 });
        GamePrefs.SetList("b", Array.Empty<long>());

        // The default "?" tells a stored empty text from a missing key. GetList makes no such
        // difference and returns an empty list for both.
        Assert.Equal("3,-17,25", platform.Prefs.GetString("a", "?"));
        Assert.Equal(string.Empty, platform.Prefs.GetString("b", "?"));
        Assert.Empty(GamePrefs.GetList("b"));
        Assert.Empty(GamePrefs.GetList("never-written"));
    }

    [Fact]
    public void Lists_of_lists_round_trip_and_drop_inner_lists_that_end_up_empty()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetList2("grid", new[] { new long[] { 1, 2 }, new long[] { 3, 4 } });
        Assert.Equal("1,2=3,4", platform.Prefs.GetString("grid", "?"));
        Assert.Equal(new[] { new List<long> { 1, 2 }, new List<long> { 3, 4 } }, GamePrefs.GetList2("grid"));

        platform.Prefs.SetString("odd", "1,2==x,y=5");
        // The text splits at "=" into "1,2", "", "x,y" and "5". The second and third give no
        // number and are dropped, so the position of an inner list is not kept when one before it
        // is empty.
        Assert.Equal(new[] { new List<long> { 1, 2 }, new List<long> { 5 } }, GamePrefs.GetList2("odd"));
    }

    [Fact]
    public void Dictionaries_are_stored_in_their_own_order_without_a_trailing_comma()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetDictionary("bagList", new Dictionary<long, long> { [5] = 2, [1001] = 10 });
        GamePrefs.SetDictionary("empty", new Dictionary<long, long>());

        // A "-" joins id and count, and the entries follow the enumeration order of the
        // dictionary, here the order of insertion.
        Assert.Equal("5-2,1001-10", platform.Prefs.GetString("bagList", "?"));
        Assert.Equal(string.Empty, platform.Prefs.GetString("empty", "?"));
        Assert.Equal(new Dictionary<long, long> { [5] = 2, [1001] = 10 }, GamePrefs.GetDictionary("bagList", false));
    }

    /// <summary>
    /// An entry counts only if it splits at "-" into exactly two whole numbers. A negative number
    /// brings a dash of its own, so "-3-4" and "6--1" give three pieces and are skipped; the format
    /// cannot carry negatives. A repeated id keeps its last count, as in "1-1,1-3", which gives
    /// 1:3.
    /// </summary>
    [Theory]
    [InlineData("5-2,bad,7-1-1,8-", "5:2")]
    [InlineData("", "")]
    [InlineData("-3-4,6--1,9-x,4-4", "4:4")]
    [InlineData("1-1,1-3", "1:3")]
    public void Dictionaries_skip_malformed_entries(string stored, string expected)
    {
        var platform = TestPlatform.Fresh();
        platform.Prefs.SetString("petList", stored);

        var read = GamePrefs.GetDictionary("petList", false);
        Assert.Equal(expected, string.Join(",", read.Select(e => $"{e.Key}:{e.Value}")));
    }

    [Fact]
    public void Dictionaries_of_goods_drop_ids_the_goods_table_lacks()
    {
        var platform = TestPlatform.Fresh().UseTextResources(new OneTable("Config/data_goods", """
            [{"id": 1, "name": "仙玉"}, {"id": 2, "name": "灵石"}, {"id": 1001, "name": "铁剑"}]
            """));
        platform.Prefs.SetString("bagList", "1-5,3-7,1001-2,0-4");

        // With true, ids are checked against the goods table, which has 1, 2 and 1001: 3 and 0 are
        // dropped, and the loss of 3 is logged. With false all four entries come back.
        Assert.Equal(new Dictionary<long, long> { [1] = 5, [1001] = 2 }, GamePrefs.GetDictionary("bagList", true));
        Assert.Equal(4, GamePrefs.GetDictionary("bagList", false).Count);
        Assert.Contains(platform.Log.Errors, line => line.Contains("找不到物品id,3"));
    }

    [Fact]
    public void Every_call_builds_a_new_dictionary()
    {
        TestPlatform.Fresh();
        GamePrefs.SetDictionary("stockNumber", new Dictionary<long, long> { [1] = 1 });

        var first = GamePrefs.GetDictionary("stockNumber", false);
        // Changes to a returned dictionary stay with the caller; they reach the save only through
        // SetDictionary.
        first[2] = 2;
        Assert.Single(GamePrefs.GetDictionary("stockNumber", false));
    }

    [Fact]
    public void The_key_list_holds_every_written_key_once_in_order_of_first_write()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLong("userId", 48213907);
        GamePrefs.SetLong("createTime", 1709600000);
        GamePrefs.SetLong("sound", 1);
        GamePrefs.SetLong("userId", 5);
        // A read of a missing key caches the default but does not create the key: it joins neither
        // the list nor HasKey. The second write of userId likewise leaves its place in the list
        // unchanged.
        GamePrefs.GetLong("money", 0);

        // The list is written to the store once, with the flush that commits the keys.
        Assert.Equal("|userId|createTime|sound", GamePrefs.keyList);
        Assert.Equal("?", platform.Prefs.GetString("keyList", "?"));
        GamePrefs.Save();
        Assert.Equal("|userId|createTime|sound", platform.Prefs.Committed["keyList"]);
        Assert.False(GamePrefs.HasKey("money"));
        Assert.False(GamePrefs.HasKey("keyList"));
    }

    [Fact]
    public void Keys_added_across_flushes_keep_one_list_in_order_and_a_restart_reads_it_back()
    {
        var platform = TestPlatform.Fresh();
        // The trailing index makes each name unique although the day part repeats every 28 keys.
        var keys = Enumerable.Range(0, 3000).Select(i => $"2024_3_{1 + (i % 28)}_shopBuy_{i}").ToList();
        for (var i = 0; i < keys.Count; i++)
        {
            GamePrefs.SetInt(keys[i], i);
            // Saves after keys 999, 1999 and 2999, so the list grows across three flushes and each
            // must add to what is already committed.
            if (i % 1000 == 999)
            {
                GamePrefs.Save();
            }
        }

        var expected = string.Concat(keys.Select(k => "|" + k));
        Assert.Equal(expected, platform.Prefs.Committed["keyList"]);

        var restarted = platform.Restart();
        // The first new key after a restart must be appended to the list read back from the store;
        // starting from an empty list would lose the other 3000 keys from the export.
        GamePrefs.SetInt("sound", 1);
        GamePrefs.SaveAndWait();
        Assert.Equal(expected + "|sound", restarted.Prefs.Committed["keyList"]);
        Assert.StartsWith(keys[0] + "#0@" + keys[1] + "#1@", GamePrefs.GetFileString());
    }

    [Fact]
    public void A_key_list_with_repeats_and_empty_pieces_loads_each_key_once()
    {
        var platform = TestPlatform.Fresh();
        // Splits at "|" into a, b, a, c and empty pieces. The first a fixes the position, and the
        // repeat and the empty pieces are ignored.
        platform.Prefs.SetString("keyList", "||a|b|a||c");
        platform.Prefs.SetString("a", "1");
        platform.Prefs.SetString("b", "2");
        platform.Prefs.SetString("c", "3");

        Assert.Equal("a#1@b#2@c#3", GamePrefs.GetFileString());

        // Writes the list out in its cleaned form, so the repeats are gone from the store as well.
        GamePrefs.SaveKeyList();
        Assert.Equal("|a|b|c", platform.Prefs.GetString("keyList", "?"));
    }

    [Fact]
    public void A_deleted_key_is_gone_for_the_run_and_back_with_an_empty_value_after_a_restart()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLong("userId", 7);
        GamePrefs.SetInt("2024_3_4_shopBuy", 3);
        GamePrefs.SetLong("sound", 1);
        // Removes the value and hides the key for this run, but the saved key list still names it.
        // The restart rebuilds its keys from that list, so HasKey is true again and the export
        // shows the key with nothing after the "#".
        GamePrefs.DeleteKey("2024_3_4_shopBuy");

        Assert.False(GamePrefs.HasKey("2024_3_4_shopBuy"));
        Assert.Equal("userId#7@sound#1", GamePrefs.GetFileString());
        GamePrefs.Save();
        Assert.False(platform.Prefs.Committed.ContainsKey("2024_3_4_shopBuy"));

        platform.Restart();
        Assert.True(GamePrefs.HasKey("2024_3_4_shopBuy"));
        Assert.Equal("userId#7@2024_3_4_shopBuy#@sound#1", GamePrefs.GetFileString());
    }

    [Fact]
    public void Writing_a_file_string_replaces_the_save_with_exactly_its_keys_and_commits_it()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLong("stone", 1250);
        GamePrefs.SetLong("money", 30);
        // Puts the old 30 into the cache. The import must clear that as well, or the read below
        // would return 30 instead of its default 0.
        GamePrefs.GetLong("money", 0);

        GamePrefs.WriteFileString("userId#48213907@sound#1");

        Assert.Equal("userId#48213907@sound#1", GamePrefs.GetFileString());
        Assert.Equal(
            new Dictionary<string, string> { ["keyList"] = "|userId|sound", ["userId"] = "48213907", ["sound"] = "1" },
            platform.Prefs.Committed.ToDictionary(e => e.Key, e => e.Value));
        Assert.Equal(0, GamePrefs.GetLong("money", 0));
        Assert.Equal(48213907, GamePrefs.GetLong("userId", 0));
    }

    [Fact]
    public void A_file_string_skips_pieces_without_exactly_one_separator()
    {
        TestPlatform.Fresh();

        // Splits at "@" into "a#1", "broken", "b#2#3", "", "c#" and "d#4". A piece needs exactly
        // one "#", so "c#" stays, with an empty value.
        GamePrefs.WriteFileString("a#1@broken@b#2#3@@c#@d#4");

        Assert.Equal("a#1@c#@d#4", GamePrefs.GetFileString());
    }

    /// <summary>
    /// Each case pairs an import with words that must appear in the logged reason. A "|" inside a
    /// key would split it in the key list, keyList is the store's own entry, and userId and
    /// createTime must hold whole numbers.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("userId#48213907@#5", "empty key")]
    [InlineData("userId#48213907@a|b#5", "\"a|b\"")]
    [InlineData("userId#48213907@keyList#|userId|money", "\"keyList\"")]
    [InlineData("userId#48213907@name#青\0云", "U+0000")]
    [InlineData("userId#48213907@na\0me#1", "U+0000")]
    [InlineData("userId#48213907@name#{lone}", "lone surrogate")]
    [InlineData("userId#4821x3907@sound#1", "\"userId\" holds \"4821x3907\"")]
    [InlineData("userId#48213907@createTime#", "\"createTime\" holds \"\"")]
    [InlineData("userId#48213907@createTime#1.5e9", "\"createTime\"")]
    public void A_file_string_that_would_damage_the_save_changes_nothing_and_says_why(string fileStr, string reason)
    {
        // An attribute cannot hold a lone surrogate: it is put in here.
        fileStr = fileStr.Replace("{lone}", "\uD800", StringComparison.Ordinal);
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLong("userId", 11111111);
        GamePrefs.SetLong("money", 30);
        GamePrefs.SaveAndWait();
        // Copied into a separate dictionary, so that the comparison after the refused import is
        // made against the old state and not against the live one.
        var before = platform.Prefs.Committed.ToDictionary(e => e.Key, e => e.Value);

        Assert.False(GamePrefs.WriteFileString(fileStr));

        Assert.Equal(before, platform.Prefs.Committed.ToDictionary(e => e.Key, e => e.Value));
        Assert.Equal("userId#11111111@money#30", GamePrefs.GetFileString());
        Assert.Contains(reason, Assert.Single(platform.Log.Errors));
        // The check can be asked without importing: it returns a description of the problem, or
        // null when the text is acceptable.
        Assert.NotNull(GamePrefs.FileStringProblem(fileStr));
    }

    /// <summary>
    /// The limits of what is accepted: a negative and a zero number, a complete surrogate pair, a
    /// "|" in a value rather than a key, and an empty value. The export must give back the same
    /// text, character for character.
    /// </summary>
    [Theory]
    [InlineData("userId#-48213907@createTime#0@name#青云\uD83D\uDE00")]
    [InlineData("a#x|y@b#")]
    public void A_file_string_of_keys_and_values_the_save_keeps_as_they_are_is_imported(string fileStr)
    {
        TestPlatform.Fresh();

        Assert.Null(GamePrefs.FileStringProblem(fileStr));
        Assert.True(GamePrefs.WriteFileString(fileStr));
        Assert.Equal(fileStr, GamePrefs.GetFileString());
    }

    [Fact]
    public void The_file_string_carries_every_kind_of_value_to_another_device()
    {
        TestPlatform.Fresh();
        GamePrefs.SetLong("userId", 48213907);
        GamePrefs.SetInt("fight_speed", 3);
        GamePrefs.SetList("partnerList", new long[] { 101, 102 });
        GamePrefs.SetDictionary("bagList", new Dictionary<long, long> { [5] = 2, [1001] = 10 });
        var day = ServerTimerManager.Instance.GetDayStr("shopBuy");
        GamePrefs.SetInt(day, 4);
        var exported = GamePrefs.GetFileString();

        // A second fresh platform plays the other device. The restart after the import drops the
        // caches, so the reads below come from committed text.
        var other = TestPlatform.Fresh();
        GamePrefs.WriteFileString(exported);
        other.Restart();

        Assert.Equal(exported, GamePrefs.GetFileString());
        Assert.Equal(48213907, GamePrefs.GetLong("userId", 0));
        Assert.Equal(3, GamePrefs.GetInt("fight_speed", 2));
        Assert.Equal(new long[] { 101, 102 }, GamePrefs.GetList("partnerList"));
        Assert.Equal(new Dictionary<long, long> { [5] = 2, [1001] = 10 }, GamePrefs.GetDictionary("bagList", false));
        // The day key is built anew here, so the counter is found only if both platforms report
        // the same day.
        Assert.Equal(4, GamePrefs.GetInt(ServerTimerManager.Instance.GetDayStr("shopBuy"), 0));
    }

    /// <summary>
    /// The counters work on the text passed in, not on the save. A known key is raised in its
    /// place, a missing one is appended with 1, and pieces without exactly one "#" are lost on the
    /// way: "a#1@junk@x#y#z@k#4" becomes "a#1@k#5". An empty text gives "k#1" without a leading
    /// "@".
    /// </summary>
    [Theory]
    [InlineData("a#1@2024_3_5_cloudDownTimes#2", "2024_3_5_cloudDownTimes", 2, "a#1@2024_3_5_cloudDownTimes#3")]
    [InlineData("a#1@b#5", "2024_3_5_cloudDownTimes", 0, "a#1@b#5@2024_3_5_cloudDownTimes#1")]
    [InlineData("a#1@junk@x#y#z@k#4", "k", 4, "a#1@k#5")]
    [InlineData("", "k", 0, "k#1")]
    public void Cloud_counters_are_read_and_raised_inside_a_file_string(string fileStr, string key, int count, string raised)
    {
        TestPlatform.Fresh();

        Assert.Equal(count, GamePrefs.GetGameClondTimes(fileStr, key));
        Assert.Equal(raised, GamePrefs.AddGameClondTimes(fileStr, key));
        Assert.Equal(count + 1, GamePrefs.GetGameClondTimes(raised, key));
    }

    [Fact]
    public void A_cloud_counter_that_is_not_a_number_is_a_format_error_naming_the_key()
    {
        var platform = TestPlatform.Fresh();

        // An unreadable count throws; taking it as 0 would overwrite the entry with 1.
        Assert.Throws<FormatException>(() => GamePrefs.AddGameClondTimes("k#two", "k"));
        Assert.Contains(platform.Log.Errors, line => line.Contains("\"k\""));
    }

    [Fact]
    public void The_wipe_keeps_only_the_user_id_commits_it_and_quits()
    {
        var platform = TestPlatform.Fresh();
        GamePrefs.SetLong("userId", 48213907);
        GamePrefs.SetLong("stone", 1250);
        GamePrefs.SetLong("showStory", 1);
        GamePrefs.Save();

        GamePrefs.WipeSaveAndQuit();

        Assert.Equal(1, platform.Device.QuitCount);
        Assert.True(GamePrefs.isDelete);
        // Code may still run and write between the wipe and the end of the process. With isDelete
        // up those writes are ignored, so the save below commits the user id and its key list
        // entry only.
        GamePrefs.SetLong("stone", 99);
        GamePrefs.SetString("showStory", "1");
        GamePrefs.Save();
        Assert.Equal(
            new Dictionary<string, string> { ["keyList"] = "|userId", ["userId"] = "48213907" },
            platform.Prefs.Committed.ToDictionary(e => e.Key, e => e.Value));

        platform.Restart();
        // The flag lasts for one run; after the restart writes are possible again.
        Assert.False(GamePrefs.isDelete);
        Assert.Equal(0, GamePrefs.GetLong("showStory", 0));
        Assert.Equal(48213907, GamePrefs.GetLong("userId", 0));
    }

    [Fact]
    public void DeleteAll_forgets_every_cache_but_leaves_the_flags()
    {
        TestPlatform.Fresh();
        GamePrefs.SetLong("stone", 5);
        GamePrefs.SetInt("box", 2);
        // Raised by hand to show that DeleteAll clears values and caches but does not touch this
        // flag.
        GamePrefs.needSave = true;

        GamePrefs.DeleteAll();

        Assert.Equal(0, GamePrefs.GetLong("stone", 0));
        // The default 7 comes back instead of the cached 2, so the int cache was emptied too.
        Assert.Equal(7, GamePrefs.GetInt("box", 7));
        Assert.Equal(string.Empty, GamePrefs.GetFileString());
        Assert.True(GamePrefs.needSave);
    }

    /// <summary>
    /// Serves one table under its exact path and null for any other request, so a test sees just
    /// the rows it wrote itself.
    /// </summary>
    private sealed class OneTable(string path, string json) : ITextResources
    {
        public string? Load(string requested) => requested == path ? json : null;
    }
}
