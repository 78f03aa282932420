/*
 * QiudouManager joins these strings with a record's id to find the class that runs it, so a name
 * matching no class falls back silently to the default one.
 */
namespace Qiudou.Constant;

/// <summary>The names by which the companion's classes and voices are found.</summary>
public static class QiudouConstant
{
    public const string qiudouSayNamespace = "Qiudou.Entity.Say.";
    public const string audioRootDir = "Audio/Qiudou/";
    public const string audioAIRootDir = "Audio/QiudouAI/";
    public const string normal = "Normal";
    public const string effect = "Effect";
    public const string select = "Select";
    public const string option = "Option";
    public const string @fixed = "Fixed";
    public const string custom = "Custom";
    public const string qiudouHandleNamespace = "Qiudou.Entity.Handle.";
    public const string handlePackageName = "Data";
    public const string qiudouBuffNamespace = "Qiudou.Entity.Buff.";
    public const string buffPackageName = "Data";

    /// <summary>
    /// Indexed without a check when a line's class is looked up, so a SayType lacking an entry
    /// would throw KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<SayType, string> sayTypeNameDic;

    static QiudouConstant() => sayTypeNameDic = new Dictionary<SayType, string>
    {
        [SayType.Normal] = normal,
        [SayType.Effect] = effect,
        [SayType.Select] = select,
        [SayType.Option] = option,
        [SayType.Fixed] = @fixed,
        [SayType.Custom] = custom,
    };
}
