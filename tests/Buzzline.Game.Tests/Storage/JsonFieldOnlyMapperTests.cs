/*
 * Pins down the JSON text of saved records: what the mapper writes, what it accepts, and the
 * messages it fails with. The theories take their cases from tables; a reading case is checked by
 * writing the object out again, so it leans on the writing rules being right. Small nested types
 * at the end supply the field kinds and nesting depths that the game's own records lack. The
 * constructor registers the number conversions before a test runs.
 */
using System.Text.Json;
using GameSerializableObject;

namespace Buzzline.Game.Tests;

public class JsonFieldOnlyMapperTests
{
    /// <summary>
    /// The whole line is compared, so the order of the fields counts as well as their values. The
    /// seed of -1 comes from ResetToDefaultValue; a record that was merely read starts at 0.
    /// </summary>
    const string FreshGameRecord =
        "{\"CurrentLanguage\":0,\"SettingData\":{\"MusicOn\":true,\"SoundEffectOn\":true,\"VibrationOn\":true}," +
        "\"ClearData\":{\"ChapterDatas\":[]},\"Star\":0,\"RandomSeedValue\":-1,\"ItemData\":{\"coin\":0}}";

    /// <summary>
    /// The test framework makes a new instance for each test, so the importers are registered
    /// before any mapping, whichever test runs first.
    /// </summary>
    public JsonFieldOnlyMapperTests() => BaseUserStorage.RegisterJsonImporter();

    [Fact]
    public void A_fresh_game_record_is_the_one_known_line()
    {
        var record = new GameStorageData();
        record.ResetToDefaultValue();
        Assert.Equal(FreshGameRecord, JsonFieldOnlyMapper.ToJson(record));

        // A new chapter starts locked and already holds one stage with no stars.
        record.ClearData.CreateNewChapter();
        Assert.Contains("\"ChapterDatas\":[{\"StageDatas\":[{\"Stars\":0,\"Score\":0}],\"Unlocked\":false}]", JsonFieldOnlyMapper.ToJson(record));
    }

    public static TheoryData<object?, string> Writing => new()
    {
        // Instance fields of any access in declaration order, base class first; no properties, statics or [NonSerialized].
        { new Derived(), "{\"baseField\":1,\"_private\":2,\"Public\":\"p\",\"Nested\":null}" },
        { null, "null" },
        { "quote\" backslash\\ \b\t\n\f\r end", "\"quote\\\" backslash\\\\ \\b\\t\\n\\f\\r end\"" },
        { "\u0001\u001f\u007f\u00e9\u20ac<>&'+", "\"\\u0001\\u001F\\u007F\\u00E9\\u20AC<>&'+\"" },
        { new List<int> { -1, 0, int.MaxValue }, "[-1,0,2147483647]" },
        { new List<long> { 4_000_000_000 }, "[4000000000]" },
        { new List<SOLocalization.SupportLanguage> { SOLocalization.SupportLanguage.Hindi, (SOLocalization.SupportLanguage)42 }, "[5,42]" },
        { new List<double> { 1, 0.1, -0.0, 1e20, 1e-7 }, "[1.0,0.1,-0.0,1E+20,1E-07]" },
        { new List<float> { 0.5f, 0.1f, 3f }, "[0.5,0.10000000149011612,3.0]" },
        { new List<bool> { true, false }, "[true,false]" },
    };

    [Theory]
    [MemberData(nameof(Writing))]
    public void Writes_compact_json_by_the_rules(object? value, string expected) =>
        Assert.Equal(expected, JsonFieldOnlyMapper.ToJson(value));

    /// <summary>
    /// Each case gives the type, the text to read and the text expected when the object is written
    /// back. A field that is read but not written, such as skipped, therefore leaves no trace here;
    /// the Numbers test covers that side.
    /// </summary>
    public static TheoryData<Type, string, string> Reading => new()
    {
        // Unknown members are skipped with their whole value; missing fields keep the constructor's value.
        { typeof(ChaptersData.ChapterData), "{\"gone\":{\"a\":[1,{\"b\":null}]},\"Unlocked\":true}", "{\"StageDatas\":[{\"Stars\":0,\"Score\":0}],\"Unlocked\":true}" },
        // An array replaces the list the constructor made.
        { typeof(ChaptersData.ChapterData), "{\"StageDatas\":[]}", "{\"StageDatas\":[],\"Unlocked\":false}" },
        { typeof(ChaptersData.ChapterData), "{\"StageDatas\":[{\"Stars\":3},{\"Score\":9}]}", "{\"StageDatas\":[{\"Stars\":3,\"Score\":0},{\"Stars\":0,\"Score\":9}],\"Unlocked\":false}" },
        // Members name fields whatever their access; [NonSerialized] fields are read too.
        { typeof(Derived), "{\"_private\":7,\"skipped\":5,\"baseField\":-4,\"Public\":\"a\\u00e9\\\"b\"}", "{\"baseField\":-4,\"_private\":7,\"Public\":\"a\\u00E9\\\"b\",\"Nested\":null}" },
    };

    [Theory]
    [MemberData(nameof(Reading))]
    public void Reads_fields_by_name(Type type, string json, string expectedBack) =>
        Assert.Equal(expectedBack, JsonFieldOnlyMapper.ToJson(JsonFieldOnlyMapper.ToObject(type, json)));

    [Fact]
    public void Reads_what_it_writes_including_enums_that_name_no_member()
    {
        var record = new GameStorageData();
        record.ResetToDefaultValue();
        record.CurrentLanguage = (SOLocalization.SupportLanguage)42;
        record.ClearData.CreateNewChapter();
        record.ItemData.coin = 17;
        var json = JsonFieldOnlyMapper.ToJson(record);

        var back = JsonFieldOnlyMapper.ToObject<GameStorageData>(json)!;
        Assert.Equal((SOLocalization.SupportLanguage)42, back.CurrentLanguage);
        Assert.Equal(json, JsonFieldOnlyMapper.ToJson(back));
    }

    [Fact]
    public void Reads_a_skipped_non_serialized_field_and_numbers_through_the_registered_conversions()
    {
        // Twelve is parsed as a smaller integer and 0.25 as a double, so the long and the float
        // depend on the registered conversions. The hidden field is left out when writing but
        // filled when reading.
        var numbers = JsonFieldOnlyMapper.ToObject<Numbers>("{\"large\":12,\"ratio\":0.25,\"hidden\":3}")!;
        Assert.Equal(12L, numbers.large);
        Assert.Equal(0.25f, numbers.ratio);
        Assert.Equal(3, numbers.hidden);
    }

    [Fact]
    public void Empty_text_gives_no_record()
    {
        Assert.Null(JsonFieldOnlyMapper.ToObject<GameStorageData>(""));
        Assert.Null(JsonFieldOnlyMapper.ToObject<GameStorageData>("null"));
    }

    [Fact]
    public void A_record_without_its_nested_records_keeps_their_zero_values_until_the_after_load_step()
    {
        var record = JsonFieldOnlyMapper.ToObject<GameStorageData>("{\"Star\":2,\"SettingData\":null}")!;
        Assert.Null(record.SettingData);
        // Reading runs the constructor but not the reset, so the seed is 0 here and not -1. The
        // step below then supplies the nested records that the text lacked or set to null.
        Assert.Equal(0, record.RandomSeedValue);

        record.ProcessDataOnLoadCompleted();
        Assert.True(record.SettingData!.MusicOn);
        Assert.Empty(record.ClearData.ChapterDatas);
        Assert.Equal(0, record.ItemData.coin);
    }

    /// <summary>
    /// The calls are wrapped in functions so that they run, and throw, inside the assertion and not
    /// while the table is being built. The self-loop must end at the same depth limit as the long
    /// chain, not in a stack overflow.
    /// </summary>
    public static TheoryData<Func<object?>, string> Failures => new()
    {
        { () => JsonFieldOnlyMapper.ToObject<ItemData>("{\"coin\":null}"), "Can't assign null to an instance of type System.Int32" },
        { () => JsonFieldOnlyMapper.ToObject<ItemData>("{\"coin\":\"ten\"}"), "Can't assign value 'ten' (type System.String) to type System.Int32" },
        { () => JsonFieldOnlyMapper.ToObject<ItemData>("{\"coin\":1.5}"), "Can't assign value '1.5' (type System.Double) to type System.Int32" },
        { () => JsonFieldOnlyMapper.ToObject<SettingData>("{\"MusicOn\":1}"), "Can't assign value '1' (type System.Int32) to type System.Boolean" },
        { () => JsonFieldOnlyMapper.ToJson(Chain(101)), "Max allowed object depth reached while trying to export from type Buzzline.Game.Tests.JsonFieldOnlyMapperTests+Link" },
        { () => JsonFieldOnlyMapper.ToJson(SelfLoop()), "Max allowed object depth reached while trying to export from type Buzzline.Game.Tests.JsonFieldOnlyMapperTests+Link" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Fails_with_the_known_messages(Func<object?> map, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(map).Message);

    /// <summary>
    /// Lone surrogates in a value and in a name, a number beyond double's range, a trailing comma
    /// and a text cut short. ThrowsAny also takes subclasses of JsonException, where the test of
    /// the known messages wants the exact type.
    /// </summary>
    [Theory]
    [InlineData("{\"Star\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00\":1}")]
    [InlineData("{\"Star\":\"a\\ud800b\"}")]
    [InlineData("{\"Star\":1e400}")]
    [InlineData("{\"Star\":1,}")]
    [InlineData("{\"Star\":")]
    public void Every_malformed_text_fails_with_the_json_error(string json) =>
        Assert.ThrowsAny<JsonException>(() => JsonFieldOnlyMapper.ToObject<GameStorageData>(json));

    [Fact]
    public void A_hundred_levels_of_nesting_still_write_and_read_back()
    {
        // This is the deepest chain that passes; one level more, Chain(101), is among the failures
        // above.
        var json = JsonFieldOnlyMapper.ToJson(Chain(100));
        Assert.Equal(json, JsonFieldOnlyMapper.ToJson(JsonFieldOnlyMapper.ToObject<Link>(json)));
    }

    /// <summary>
    /// Builds from the inside out: the innermost link has no next, and each turn wraps one more
    /// around it, so Chain(100) holds 101 links with 100 steps between them.
    /// </summary>
    static Link Chain(int depth)
    {
        var link = new Link();
        for (var i = 0; i < depth; i++) link = new Link { next = link };
        return link;
    }

    static Link SelfLoop()
    {
        var link = new Link();
        link.next = link;
        return link;
    }

    public class Link
    {
        public Link? next;
    }

    public class Base
    {
        public static int Counter = 9;
        public int baseField = 1;
    }

    /// <summary>
    /// The order of the fields is part of the expected text. The static Counter, the skipped field
    /// and the field behind the auto-property must all stay out of it.
    /// </summary>
    public class Derived : Base
    {
        int _private = 2;
        [NonSerialized] public int skipped = 3;
        public string Public = "p";
        public Derived? Nested;

        public int Property { get; set; } = 4;

        public int PrivateValue => _private;
    }

    public class Numbers
    {
        public long large;
        public float ratio;
        [NonSerialized] public int hidden;
    }
}
