/*
 * Makes damaged saves for tests: each entry of a table takes the text of a good save and returns
 * the bytes of one damaged in the way its key names. A few entries cut, scramble or replace the
 * raw text, while the others go through Edit, which parses the JSON, changes one record or the
 * whole file and writes it back as UTF-8. Those that change a run need a save that holds one.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>Ways to damage a save, each made from the text of a good one. "Save.json" holds the settings and records.</summary>
public static class SaveDamages
{
    /// <summary>
    /// "garbled" flips each byte with the low byte of its index times 37: byte 0 stays as it was,
    /// byte 1 is flipped with 37, and byte 7 with 3, since 259 wraps past 255.
    /// </summary>
    public static readonly Dictionary<string, Func<string, byte[]>> All = new()
    {
        ["truncated"] = text => Encoding.UTF8.GetBytes(text[..(text.Length / 2)]),
        ["empty"] = _ => [],
        ["no records"] = _ => "{}"u8.ToArray(),
        ["garbled"] = text => [.. Encoding.UTF8.GetBytes(text).Select((value, i) => (byte)(value ^ (i * 37)))],
        ["not text"] = _ => [0xff, 0xfe, 0x7b, 0x00, 0xc3],
        ["difficulty is text"] = text => Edit(text, "ConstantData", record => record["difficulty"] = "hard"),
        ["difficulty 9"] = text => Edit(text, "ConstantData", record => record["difficulty"] = 9),
        ["volume 5"] = text => Edit(text, "GameMenuData", record => record["masterVolume"] = 5),
        ["settings are a list"] = text => Edit(text, "GameMenuData", record => record["displayScore"] = new JsonArray()),
        ["round is text"] = text => Edit(text, "AreaCurrentData", record => record["round"] = "three"),
        ["round -1"] = text => Edit(text, "AreaCurrentData", record => record["round"] = -1),
        ["run difficulty 9"] = text => Edit(text, "AreaCurrentData", record => record["difficulty"] = 9),
        ["upgrade level 99"] = text => Edit(text, "AreaCurrentData", record => record["strengthenList"]![0]!["level"] = 99),
        ["hero level -2"] = text => Edit(text, "AreaCurrentData", record => record["bird"]!["level"] = -2),
        ["no run"] = text => Edit(text, "AreaCurrentData", null),
        ["layout path climbs out"] = text => Edit(text, "AreaCurrentData", record => record["currentLevelPath"] = "../../../Save"),
        ["newer version"] = text => Edit(text, key: null, file => file["version"] = 99.5),
    };

    /// <param name="key">The record to change; null for the whole file.</param>
    /// <param name="change">Null puts null in the record's place.</param>
    public static byte[] Edit(string text, string? key, Action<JsonNode>? change)
    {
        // Parsing throws if the text is not JSON, so an edit cannot start from a save that is
        // already damaged.
        var file = JsonNode.Parse(text)!;
        if (key is null)
            change!(file);
        else if (change is null)
            file[key] = null;
        else
            change(file[key]!);
        return Encoding.UTF8.GetBytes(file.ToJsonString());
    }
}
