using System.Globalization;

namespace Game.Util;

/// <summary>Small services for the whole game. Those for scenes and effects are beside what they work with.</summary>
public static partial class GameUtils
{
    private const float SecondsPerLayer = 0.05f;

    private static readonly string[] DifficultyNames = ["作弊", "简单", "普通", "困难", "地狱"];
    private static readonly string[] DifficultyGlosses = ["Cheat", "Easy", "Normal", "Hard", "Inferno"];

    /// <summary>Without a format: up to two decimals below 1, and up to one above.</summary>
    public static string GetValueStr(float value, bool isPercentage = false, string? format = null) => isPercentage
        ? GetRatioStr(value, format)
        : Format(value, format ?? $"F{Math.Min(GetDecimalPlaces(value), value < 1 ? 2 : 1)}");

    /// <summary>One decimal, or none where the value is whole to that decimal: "1" and "4.5", never "1.0".</summary>
    public static string GetTenthsStr(float value) => Format(value, MathF.Round(value, 1) % 1 == 0 ? "F0" : "F1");

    /// <summary>The text of the value at level 1; empty without an entry.</summary>
    public static string GetValueStr(ValueEntity? valueEntity, string? format = null) =>
        valueEntity is null ? "" : GetValueStr(valueEntity.GetValue(), valueEntity.isPercentage, format);

    public static string GetRatioStr(float value, string? format = null)
    {
        var percent = value * 100;
        return Format(percent, format ?? percent switch
        {
            0 => "F0",
            < 0.1f => "F2",
            < 1 => "F1",
            _ => GetDecimalPlaces(percent) == 0 ? "F0" : "F1",
        }) + "%";
    }

    /// <summary>Counted on seven significant digits, which hides the rounding noise of a float.</summary>
    public static int GetDecimalPlaces(float number) =>
        Format(number, "0." + new string('#', 45)).Split('.') is [_, var decimals] ? decimals.Length : 0;

    /// <summary>Maps one range onto another, without clamping.</summary>
    public static float Map(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        (value - fromMin) * (toMax - toMin) / (fromMax - fromMin) + toMin;

    /// <summary>Calls the action after a twentieth of a real second for each layer.</summary>
    public static Tween DelayedCall(int layer, Action action) => Tween.Delay(null, layer * SecondsPerLayer, action).InRealTime();

    public static string GetDifficultyStr(int difficulty) => DifficultyNames.ElementAtOrDefault(difficulty) ?? "";

    /// <summary>The difficulty's name in English, for the line under <see cref="GetDifficultyStr"/>.</summary>
    public static string GetDifficultyGloss(int difficulty) => DifficultyGlosses.ElementAtOrDefault(difficulty) ?? "";

    /// <summary>In seconds; 0 when nothing is playing.</summary>
    public static float GetCurrentAnimationDuration(Animator? animator) => animator?.CurrentLength ?? 0;

    public static void ShuffleList<T>(IList<T> list)
    {
        for (var count = list.Count; count > 1; count--)
        {
            var pick = Chance.Game.Range(0, count);
            (list[count - 1], list[pick]) = (list[pick], list[count - 1]);
        }
    }

    private static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
