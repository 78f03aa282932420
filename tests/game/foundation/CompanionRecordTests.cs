/*
 * Checks that the constructors of the two companion say records read their keys in table order and
 * stop at the first bad one. The tests take the first row of a real content table, remove or
 * replace keys, and pass it to the constructor through Load. The message of the thrown
 * SerializationException must then begin with the path of the expected key.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>The companion's say records are read key by key in the order of their tables.</summary>
public sealed class CompanionRecordTests
{
    /// <summary>
    /// The order matters as much as the names, since a test takes the key at an index as the first
    /// one missed. Keep it equal to the order in which the constructor reads.
    /// </summary>
    private static readonly string[] LineKeys =
    [
        "id", "group_id", "content", "sound_name", "repeatable", "skin_name",
        "next_behavior_type", "next_id", "next_say_type", "next_trigger", "grade_type",
    ];

    private static readonly string[] QuestionKeys =
    [
        "id", "group_id", "content", "sound_name", "repeatable", "skin_name", "limit_time", "option_a_title", "option_b_title",
        "option_a_next_behavior_type", "option_a_next_id", "option_a_next_say_type", "option_a_next_trigger",
        "option_b_next_behavior_type", "option_b_next_id", "option_b_next_say_type", "option_b_next_trigger",
        "default_option", "next_behavior_type", "next_id", "next_say_type", "next_trigger", "grade_type",
    ];

    /// <summary>
    /// MemberData finds this by name, so it must stay public and static. It yields 11 line cases
    /// and 23 question cases, 34 in all.
    /// </summary>
    public static TheoryData<bool, int> EveryKey
    {
        get
        {
            var cases = new TheoryData<bool, int>();
            foreach (var (isQuestion, keys) in new[] { (false, LineKeys), (true, QuestionKeys) })
            {
                for (var at = 0; at < keys.Length; at++)
                    cases.Add(isQuestion, at);
            }
            return cases;
        }
    }

    /// <summary>With that key and every later one gone, the fault names that key.</summary>
    [Theory]
    [MemberData(nameof(EveryKey))]
    public void A_row_missing_its_keys_from_one_on_is_faulted_at_that_one(bool isQuestion, int from)
    {
        var keys = isQuestion ? QuestionKeys : LineKeys;
        var row = FirstRow(isQuestion ? "common_qiudousayselect" : "common_qiudousaynormal");
        // With from = 2 on a line, "content" and the eight keys after it go, and the message must
        // start with "[0].content: expected". A reader that took a later key first would name that
        // one instead.
        foreach (var key in keys[from..])
            row.Remove(key);

        var fault = Assert.Throws<cfg.SerializationException>(() => Load(isQuestion, row));
        Assert.StartsWith($"[0].{keys[from]}: expected", fault.Message);
    }

    [Theory]
    [InlineData("repeatable", 0)]
    [InlineData("limit_time", "1.5")]
    [InlineData("default_option", 1)]
    public void A_question_with_a_key_of_the_wrong_kind_fails_there(string key, object value)
    {
        var row = FirstRow("common_qiudousayselect");
        row[key] = JsonValue.Create(value);
        // The last key goes too, so the row has two faults and the message must name the earlier
        // one.
        row.Remove("grade_type");
        var fault = Assert.Throws<cfg.SerializationException>(() => Load(isQuestion: true, row));
        Assert.StartsWith($"[0].{key}: expected", fault.Message);
    }

    private static JsonObject FirstRow(string table) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(GameFixture.Content.Root, TablaUtils.Folder, table + ".json")))![0]!.DeepClone().AsObject();

    private static object Load(bool isQuestion, JsonObject row)
    {
        // The row is wrapped in an array of one, which is why the expected paths begin with [0].
        var json = JsonElement.Parse($"[{row.ToJsonString()}]");
        return isQuestion ? new cfg.common.QiudouSaySelect(json) : new cfg.common.QiudouSayNormal(json);
    }
}
