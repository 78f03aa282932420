/*
 * Fills a panel with a bird's icon, title, attributes, damage rates and skill values. It keeps no
 * state, so a panel shows the numbers as they were at the call until Show runs again.
 */
namespace Skrin.View;

/// <summary>A bird's numbers, in a panel that has the children of the layout "BirdStats".</summary>
public static class BirdStatsView
{
    /// <summary>
    /// Health is rounded to a whole number, while speed, count and range go through GetTenthsStr.
    /// </summary>
    public static void Show(Panel panel, BirdEntity bird)
    {
        var (attr, skill) = (bird.attr, bird.attr.skillAttr);
        panel.SetIconAndTitle(bird, bird.title);
        panel.Get<Label>("attr").Set("health", $"{attr.maxHealth:F0}").Set("speed", GameUtils.GetTenthsStr(attr.speed));
        panel.Get<Label>("damageRate").Text = RateLines(attr.damageRate, isExtra: false);
        panel.Get<Label>("extraDamageRate").Text = RateLines(attr.extraDamageRate, isExtra: true);
        panel.Get<Label>("skillAttr1").Set("count", GameUtils.GetTenthsStr(skill.count)).Set("range", GameUtils.GetTenthsStr(skill.range));
        panel.Get<Label>("skillAttr2").Text = string.Join('\n', skill.valueList.Select(ValueLine));
    }

    /// <summary>
    /// Both rate labels list the same seven targets in the same order, so their lines match up;
    /// isExtra only changes how GetToRate writes the number.
    /// </summary>
    private static string RateLines(DamageRate rates, bool isExtra)
    {
        (string Label, float Rate)[] lines =
        [
            ("对建筑：", rates.toBuilding), ("对木头：", rates.toWooden), ("对石头：", rates.toStone), ("对玻璃：", rates.toGlass),
            ("对金属：", rates.toMetal), ("对浮空：", rates.toFlight), ("对猪：", rates.toPig),
        ];
        return string.Concat(lines.Select(line => $"{line.Label}{DamageRate.GetToRate(line.Rate, isExtra)}\n"));
    }

    /// <summary>
    /// The index counts from 0 and is shown from 1, so the first value starts with a yellow "(1)",
    /// followed by its title and number in green.
    /// </summary>
    private static string ValueLine(ValueEntity value, int index) =>
        $"[color=#FFFF00]({index + 1})[/color]"
        + $"[color=#00FF00]{Bilingual.OneLine(value.title)}：{GameUtils.GetValueStr(value)}[/color]";
}
