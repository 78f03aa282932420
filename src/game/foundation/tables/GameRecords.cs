/*
 * Typed rows of the configuration tables, each filled once from one JSON object and read-only
 * afterwards. The static Deserialize methods fit the delegate that Table<TRecord> calls for each
 * element of a file's array; they run the constructor, whose field initialisers read the columns
 * from top to bottom. The first key that is missing or of the wrong kind throws a
 * SerializationException with the row's index and that key, so no half-filled record comes out.
 * TableRecord.ToString finds the public fields by reflection, so a field added here also appears
 * in that text.
 */
namespace cfg;

/// <summary>A page of the tutorial.</summary>
public sealed class TeachEntity(TableRow row) : TableRecord
{
    /// <summary>
    /// The key is a literal, so renaming the field does not change what the file must contain. A
    /// fraction is cut without an error: 2.9 becomes 2.
    /// </summary>
    public readonly int Id = row.Int("id");
    public readonly string Title = row.Text("title");
    public readonly string Content = row.Text("content");

    public static TeachEntity DeserializeTeachEntity(TableRow row) => new(row);
}

/// <summary>A redemption code, matched exactly, and the message that it brings up.</summary>
public sealed class ValueShopKeyEntity(TableRow row) : TableRecord
{
    /// <summary>
    /// Text neither trims nor changes case, so "A" and "a" stay different keys.
    /// </summary>
    public readonly string Key = row.Text("key");
    public readonly string Text = row.Text("text");
    public readonly int Value = row.Int("value");

    public static ValueShopKeyEntity DeserializeValueShopKeyEntity(TableRow row) => new(row);
}

// The tables below are loaded and validated with the rest. No rule of the game depends on them.

public sealed class GameDifficultyEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Name = row.Text("name");
    /// <summary>
    /// A whole number such as 1 is accepted here, but the text "1" is of the wrong kind and throws.
    /// </summary>
    public readonly float HealthPower = row.Real("health_power");
    public readonly float AttackPower = row.Real("attack_power");
    public readonly float SpeedPower = row.Real("speed_power");
    public readonly float IntervalPower = row.Real("interval_power");
    public readonly int LevelUpMode = row.Int("level_up_mode");
    public readonly int InitSun = row.Int("init_sun");

    public static GameDifficultyEntity DeserializeGameDifficultyEntity(TableRow row) => new(row);
}

public sealed class AreaEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Name = row.Text("name");
    /// <summary>
    /// Only JSON true or false will do; 0, 1 or "true" stops the load.
    /// </summary>
    public readonly bool Available = row.Flag("available");

    public static AreaEntity DeserializeAreaEntity(TableRow row) => new(row);
}

public sealed class ValueShopTowerEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Title = row.Text("title");
    public readonly string Content = row.Text("content");
    public readonly int Price = row.Int("price");
    public readonly float LevelValue = row.Real("level_value");
    public readonly int MaxLevel = row.Int("max_level");

    public static ValueShopTowerEntity DeserializeValueShopTowerEntity(TableRow row) => new(row);
}

public sealed class RoomEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Title = row.Text("title");
    /// <summary>
    /// This key is in camel case and the lookup is case-sensitive. TableRow.Expect would derive
    /// "class_field" from the field's name, which does not match it.
    /// </summary>
    public readonly string ClassField = row.Text("classField");

    public static RoomEntity DeserializeRoomEntity(TableRow row) => new(row);
}

public sealed class RoomSubEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    /// <summary>
    /// Read from "sub_id", but printed by ToString as "subId", because the label comes from the
    /// field's name and not from the key.
    /// </summary>
    public readonly int SubId = row.Int("sub_id");
    public readonly string Title = row.Text("title");
    public readonly string SubTitle = row.Text("sub_title");
    public readonly string ClassField = row.Text("classField");

    public static RoomSubEntity DeserializeRoomSubEntity(TableRow row) => new(row);
}

public sealed class RoomRewardItemEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Content = row.Text("content");
    public readonly float Value = row.Real("value");
    public readonly float LayerValue = row.Real("layer_value");
    /// <summary>
    /// The five flags are read independently, so several can be true in one row. Each must be
    /// present even when it is false, since a missing key throws.
    /// </summary>
    public readonly bool IsPercentage = row.Flag("isPercentage");
    public readonly bool IsInt = row.Flag("isInt");
    public readonly bool IsWish = row.Flag("isWish");
    public readonly bool IsTask = row.Flag("isTask");
    public readonly bool IsPrize = row.Flag("isPrize");

    public static RoomRewardItemEntity DeserializeRoomRewardItemEntity(TableRow row) => new(row);
}

public sealed class TrainItemEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Key = row.Text("key");
    public readonly string Title = row.Text("title");
    public readonly float Value = row.Real("value");
    public readonly bool IsPercentage = row.Flag("isPercentage");

    public static TrainItemEntity DeserializeTrainItemEntity(TableRow row) => new(row);
}

public sealed class SupplyBaseNumberEntity(TableRow row) : TableRecord
{
    public readonly string Key = row.Text("key");
    public readonly string Title = row.Text("title");
    /// <summary>
    /// Each bound is cut to a whole number by itself: 1.9 and 2.9 are read as 1 and 2.
    /// </summary>
    public readonly int MinValue = row.Int("min_value");
    public readonly int MaxValue = row.Int("max_value");

    public static SupplyBaseNumberEntity DeserializeSupplyBaseNumberEntity(TableRow row) => new(row);
}

public sealed class EventItemEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Title = row.Text("title");
    public readonly string Content = row.Text("content");
    /// <summary>
    /// All three options are required columns. An event with fewer must still give the unused ones
    /// a text, such as "", because null or a missing key throws.
    /// </summary>
    public readonly string Option1Title = row.Text("option1_title");
    public readonly string Option1Content = row.Text("option1_content");
    public readonly string Option2Title = row.Text("option2_title");
    public readonly string Option2Content = row.Text("option2_content");
    public readonly string Option3Title = row.Text("option3_title");
    public readonly string Option3Content = row.Text("option3_content");

    public static EventItemEntity DeserializeEventItemEntity(TableRow row) => new(row);
}
