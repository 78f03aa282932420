/*
 * Fills the panel from AreaStatic.CurrentAreaConfig, which the area list sets before it opens this
 * box, and from the saved record under that area's id. Update rebuilds what is shown, and
 * "confirm" leads on to the choice of hero.
 */
namespace Skrin.Entity.UI;

/// <summary>The chosen area, with its records by difficulty and the heroes that have won it.</summary>
public sealed class AreaInfoBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        component["confirm"].Clicked = () => SkrinConstant.SelectHeroBox?.Open();
    }

    public override void Update()
    {
        var area = AreaStatic.CurrentAreaConfig;
        var record = SaveDataConstant.AreaData.itemDic[area.id];
        AreaItemView.Show(component.Get<Panel>("info"), area);
        component.Get<Label>("title").Text = area.title;
        component.Get<Label>("content").Text = area.desc;

        // The index starts at 0 and the labels at 1, so the first entry goes to roundD1. A round
        // of 0 is grey, anything above it green.
        foreach (var (index, round) in record.difficultyRoundList.Index())
        {
            var label = component.Get<Label>($"roundD{index + 1}");
            (label.Text, label.Color) = ($"{round}", round > 0 ? Color.Green : Color.Grey);
        }

        var winners = component.Get<ListView>("successBirdList");
        winners.ReleaseAll();
        foreach (var icon in AreaItemView.WinnerIcons(record))
            winners.AddItem("Icon32_1").Get<Image>("icon").Path = icon;
        component["noWinners"].Visible = winners.Children.Count == 0;
    }
}
