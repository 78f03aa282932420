using System.Globalization;
using cfg;

namespace Qiudou.Entity;

/// <summary>One line of the companion, from a row of a say table or made from a text. Shared by all who run it.</summary>
public sealed class QiudouSayEntity
{
    public const string DefaultOptionA = "是", DefaultOptionB = "否";

    public int id;
    public int groupId;
    public SayType type;
    public string content = "";
    public string soundName = "";

    /// <summary>Seconds; -1 lets the voice, or the length of the text, decide.</summary>
    public float sayTime = -1;

    public NextBehaviorType nextBehaviorType;

    /// <summary>The say group or handle that follows; 0 for none.</summary>
    public int nextId;

    public SayType nextSayType;
    public NextTrigger nextTrigger;

    /// <summary>Otherwise taking this line uses up its whole group.</summary>
    public bool repeatable;

    /// <summary>Worn while the line runs; empty keeps the current skin.</summary>
    public string skinName = "";

    public GradeType gradeType;

    /// <summary>Seconds left to answer; 0 or less is no limit.</summary>
    public float limitTime;

    public string optionATitle = "";
    public string optionBTitle = "";

    /// <summary>True makes yes the answer taken when the time runs out, false no.</summary>
    public bool defaultOption;

    public NextBehaviorType optionANextBehaviorType;
    public int optionANextId;
    public SayType optionANextSayType;
    public NextTrigger optionANextTrigger;
    public NextBehaviorType optionBNextBehaviorType;
    public int optionBNextId;
    public SayType optionBNextSayType;
    public NextTrigger optionBNextTrigger;

    /// <summary>A line made at run time.</summary>
    public static QiudouSayEntity Custom(string content, string? soundName = null, float sayTime = -1) => new()
    {
        id = 1,
        groupId = 1,
        type = SayType.Custom,
        content = content,
        soundName = string.IsNullOrEmpty(soundName) ? "1" : soundName,
        sayTime = sayTime,
    };

    public static QiudouSayEntity FromRow(QiudouSayRecord row, SayType type)
    {
        var say = new QiudouSayEntity
        {
            id = row.Id,
            groupId = row.GroupId == 0 ? row.Id : row.GroupId,
            type = type,
            content = row.Content,
            soundName = string.IsNullOrEmpty(row.SoundName) ? $"{row.Id}" : row.SoundName,
            nextBehaviorType = (NextBehaviorType)row.NextBehaviorType,
            nextId = row.NextId,
            nextSayType = (SayType)row.NextSayType,
            nextTrigger = (NextTrigger)row.NextTrigger,
            repeatable = row.Repeatable,
            skinName = row.SkinName,
            gradeType = (GradeType)row.GradeType,
        };
        if (row is QiudouSaySelectEntity select)
        {
            say.limitTime = select.LimitTime;
            say.optionATitle = string.IsNullOrEmpty(select.OptionATitle) ? DefaultOptionA : select.OptionATitle;
            say.optionBTitle = string.IsNullOrEmpty(select.OptionBTitle) ? DefaultOptionB : select.OptionBTitle;
            say.defaultOption = select.DefaultOption;
            (say.optionANextBehaviorType, say.optionANextId, say.optionANextSayType, say.optionANextTrigger) =
                ((NextBehaviorType)select.OptionANextBehaviorType, select.OptionANextId,
                    (SayType)select.OptionANextSayType, (NextTrigger)select.OptionANextTrigger);
            (say.optionBNextBehaviorType, say.optionBNextId, say.optionBNextSayType, say.optionBNextTrigger) =
                ((NextBehaviorType)select.OptionBNextBehaviorType, select.OptionBNextId,
                    (SayType)select.OptionBNextSayType, (NextTrigger)select.OptionBNextTrigger);
        }
        return say;
    }

    /// <summary>A copy of the line with what a placeholder stands for written in; the shared line stays as it is.</summary>
    public QiudouSayEntity With(string placeholder, string value)
    {
        var copy = (QiudouSayEntity)MemberwiseClone();
        copy.content = content.Replace(placeholder, value);
        return copy;
    }

    /// <summary>How long a noted line stands for each character of its first language, since its voice says less.</summary>
    public const float NotedSecondsPerLetter = 0.2f;

    /// <summary>
    /// A copy whose line ends with a note in each language, each filled with its own part of a text in both, such as
    /// an answer's title. The voice does not say the note, so the copy stands as long as its first line takes to read,
    /// rather than ending with the voice.
    /// </summary>
    public QiudouSayEntity Noted(string note, string noteGloss, string both)
    {
        var (main, gloss) = Bilingual(both);
        var (line, lineGloss) = Bilingual(content);
        var copy = (QiudouSayEntity)MemberwiseClone();
        var noted = line + string.Format(CultureInfo.InvariantCulture, note, main);
        copy.content = noted + "\n" + lineGloss + string.Format(CultureInfo.InvariantCulture, noteGloss, gloss);
        copy.sayTime = Math.Max(sayTime, noted.Length * NotedSecondsPerLetter);
        return copy;

        static (string Main, string Gloss) Bilingual(string text) =>
            text.Split('\n') is [var main, .., var gloss] ? (main.Trim(), gloss.Trim()) : (text.Trim(), text.Trim());
    }
}
