using System.Reflection;
using cfg.common;

namespace cfg;

/// <summary>A line of the companion, and what follows it.</summary>
public abstract class QiudouSayRecord(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");

    /// <summary>One say of a group is picked at random. 0 stands for the record's own id.</summary>
    public readonly int GroupId = row.Int("group_id");

    public readonly string Content = row.Text("content");

    /// <summary>The voice clip. Empty stands for the record's id.</summary>
    public readonly string SoundName = row.Text("sound_name");

    /// <summary>Otherwise the whole group is dropped once one of its says was taken.</summary>
    public readonly bool Repeatable = row.Flag("repeatable");

    public readonly string SkinName = row.Text("skin_name");
    public readonly QiudouBehaviorType NextBehaviorType = (QiudouBehaviorType)row.Int("next_behavior_type");

    /// <summary>The say group or the handle that follows, if above 0.</summary>
    public readonly int NextId = row.Int("next_id");

    public readonly QiudouSayType NextSayType = (QiudouSayType)row.Int("next_say_type");
    public readonly QiudouNextType NextTrigger = (QiudouNextType)row.Int("next_trigger");
    public readonly QiudouGradeType GradeType = (QiudouGradeType)row.Int("grade_type");
}

public sealed class QiudouSayNormalEntity(TableRow row) : QiudouSayRecord(row)
{
    public static QiudouSayNormalEntity DeserializeQiudouSayNormalEntity(TableRow row) => new(row);
}

public sealed class QiudouSayEffectEntity(TableRow row) : QiudouSayRecord(row)
{
    public static QiudouSayEffectEntity DeserializeQiudouSayEffectEntity(TableRow row) => new(row);
}

public sealed class QiudouSayOptionEntity(TableRow row) : QiudouSayRecord(row)
{
    public static QiudouSayOptionEntity DeserializeQiudouSayOptionEntity(TableRow row) => new(row);
}

public sealed class QiudouSayFixedEntity(TableRow row) : QiudouSayRecord(row)
{
    public static QiudouSayFixedEntity DeserializeQiudouSayFixedEntity(TableRow row) => new(row);
}

/// <summary>A question with two answers, each with its own sequel.</summary>
public sealed class QiudouSaySelectEntity(TableRow row) : QiudouSayRecord(row)
{
    /// <summary>Seconds to answer in, if above 0.</summary>
    public readonly float LimitTime = row.Real("limit_time");

    public readonly string OptionATitle = row.Text("option_a_title");
    public readonly string OptionBTitle = row.Text("option_b_title");
    public readonly QiudouBehaviorType OptionANextBehaviorType = (QiudouBehaviorType)row.Int("option_a_next_behavior_type");
    public readonly int OptionANextId = row.Int("option_a_next_id");
    public readonly QiudouSayType OptionANextSayType = (QiudouSayType)row.Int("option_a_next_say_type");
    public readonly QiudouNextType OptionANextTrigger = (QiudouNextType)row.Int("option_a_next_trigger");
    public readonly QiudouBehaviorType OptionBNextBehaviorType = (QiudouBehaviorType)row.Int("option_b_next_behavior_type");
    public readonly int OptionBNextId = row.Int("option_b_next_id");
    public readonly QiudouSayType OptionBNextSayType = (QiudouSayType)row.Int("option_b_next_say_type");
    public readonly QiudouNextType OptionBNextTrigger = (QiudouNextType)row.Int("option_b_next_trigger");

    /// <summary>Answer A is taken when the time runs out, and otherwise B.</summary>
    public readonly bool DefaultOption = row.Flag("default_option");

    /// <summary>The answers stand between the line and what follows it.</summary>
    private static readonly FieldInfo[] Columns = [.. typeof(QiudouSaySelectEntity).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(column => column.DeclaringType == typeof(QiudouSaySelectEntity) ? 0
            : column.Name.StartsWith("Next") || column.Name == nameof(GradeType) ? 1 : -1)];

    protected override IEnumerable<FieldInfo> Fields => Columns;

    // This record's own fields are read before the shared ones, so the row is first checked in the table's order.
    public static QiudouSaySelectEntity DeserializeQiudouSaySelectEntity(TableRow row) => new(row.Expect(Columns));
}

/// <summary>A scripted action of the companion, whose class is found by the id.</summary>
public sealed class QiudouHandleEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Title = row.Text("title");
    public readonly string Describe = row.Text("describe");
    public readonly bool Repeatable = row.Flag("repeatable");
    public readonly string SkinName = row.Text("skin_name");
    public readonly QiudouGradeType GradeType = (QiudouGradeType)row.Int("grade_type");

    public static QiudouHandleEntity DeserializeQiudouHandleEntity(TableRow row) => new(row);
}

/// <summary>A timed buff of the companion.</summary>
public sealed class QiudouBuffEntity(TableRow row) : TableRecord
{
    public readonly int Id = row.Int("id");
    public readonly string Title = row.Text("title");
    public readonly string Describe = row.Text("describe");
    public readonly float Duration = row.Real("duration");

    /// <summary>Seconds between two triggers. It never triggers unless this is above 0.</summary>
    public readonly float TriggerTime = row.Real("trigger_time");

    public readonly float Value = row.Real("value");
    public readonly QiudouGradeType GradeType = (QiudouGradeType)row.Int("grade_type");

    public static QiudouBuffEntity DeserializeQiudouBuffEntity(TableRow row) => new(row);
}

public sealed class QiudouLevelWinSayEntity(TableRow row) : TableRecord
{
    public readonly int Level = row.Int("level");
    public readonly string Content = row.Text("content");

    public static QiudouLevelWinSayEntity DeserializeQiudouLevelWinSayEntity(TableRow row) => new(row);
}
