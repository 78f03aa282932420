namespace Skrin.Entity.UI;

/// <summary>
/// Tells the player, at the title, of the saves that could not be read or written since the last time: what was not
/// read, where its file is kept, what took its place, and whether progress is kept at all.
/// </summary>
public static class SaveTroubleNote
{
    /// <summary>What a record or a whole file holds, as the player knows it.</summary>
    private static readonly Dictionary<string, (string Text, string Gloss)> Contents = new()
    {
        [nameof(GameMenuData)] = ("设置", "the settings"),
        [nameof(ConstantData)] = ("所选的难度", "the chosen difficulty"),
        [nameof(AreaData)] = ("各区域的最好成绩", "the best results"),
        [nameof(AreaCurrentData)] = ("进行中的冒险", "the run in progress"),
        [nameof(TeachData)] = ("看过的教程", "the tutorials seen"),
        [nameof(ValueShopData)] = ("价值点和鸟的等级", "the value points and bird levels"),
        [SaveStore.DefaultFile] = ("设置和纪录", "the settings and records"),
        [AreaCurrentData.File] = ("进行中的冒险", "the run in progress"),
    };

    /// <summary>The developers' log group in which the notice is written too.</summary>
    public const string LogGroup = "Saves";

    /// <summary>Opens the notice, when there is something to tell.</summary>
    public static void Tell()
    {
        if (Text(SaveStore.TakeTroubles()) is not { } text)
            return;
        SkrinConstant.TextPopupBox?.OpenText(text);
        global::Util.Debug.Log(Bilingual.Gloss(text).ReplaceLineEndings(" "), LogGroup);
    }

    /// <summary>The notice, a Chinese line and its English one for each thing to tell; null when there is nothing.</summary>
    public static string? Text(IEnumerable<SaveTrouble> troubles)
    {
        var told = troubles.Distinct().ToList();
        List<string> lines =
        [
            .. from trouble in told
               where trouble.Kind == SaveTroubleKind.Damaged
               group trouble by (trouble.KeptAs, trouble.IsPreviousUsed) into copy
               let what = Join([.. copy.Select(ContentOf)])
               let instead = UsedInstead(copy.First())
               select $"{what.Text}未能读取，损坏的文件原样保留为 {copy.Key.KeptAs}。{instead.Text}\n"
                   + $"{Capital(what.Gloss)} could not be read. The file is kept untouched as {copy.Key.KeptAs}. {instead.Gloss}",
            .. from trouble in told
               where trouble.Kind == SaveTroubleKind.Unreadable
               let what = ContentOf(trouble)
               select $"{what.Text}无法打开，文件 {trouble.File} 保持原样。\n{Capital(what.Gloss)} could not be opened. {trouble.File} is left untouched.",
        ];
        if (told.Any(trouble => trouble.Kind == SaveTroubleKind.Unwritable))
            lines.Add("存档文件夹无法写入，游戏进度不会保存。\nThe save folder cannot be written, so progress will not be kept.");
        return lines.Count > 0 ? string.Join('\n', lines) : null;
    }

    /// <summary>
    /// What took the damaged file's place. For the run that is what "continue" now offers: the previous save's round, or
    /// nothing to continue, when the previous save holds no run either.
    /// </summary>
    private static (string Text, string Gloss) UsedInstead(SaveTrouble trouble)
    {
        var isRun = trouble.File == AreaCurrentData.File || trouble.Key == nameof(AreaCurrentData);
        if (isRun && trouble.IsPreviousUsed && AreaStatic.CanContinue)
        {
            var round = SaveDataConstant.AreaCurrentData.round;
            return ($"改用上一次的存档，冒险从第 {round} 轮继续。", $"The previous save is used instead: the run goes on from round {round}.");
        }
        return trouble.IsPreviousUsed && !isRun
            ? ("改用上一次的存档。", "The previous save is used instead.")
            : ("改为重新开始。", "A fresh start is used instead.");
    }

    private static (string Text, string Gloss) ContentOf(SaveTrouble trouble) =>
        Contents.TryGetValue(trouble.Key ?? trouble.File, out var content) ? content
        : Contents.TryGetValue(trouble.File, out var file) ? file
        : ($"存档 {trouble.File}", $"the save {trouble.File}");

    private static (string Text, string Gloss) Join(List<(string Text, string Gloss)> contents) =>
        (string.Join('、', contents.Select(content => content.Text).Distinct()),
         string.Join(" and ", contents.Select(content => content.Gloss).Distinct()));

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
