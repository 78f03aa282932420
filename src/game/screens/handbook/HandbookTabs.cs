namespace Skrin.Entity.UI.Handbook;

/// <summary>The tabs of a handbook's page: each names what the page shows in the text "typeTitle", and the first starts so.</summary>
internal static class HandbookTabs
{
    public static void Bind(Panel item, string[] tabs, Action<int> show)
    {
        var heading = item.Get<Label>("typeTitle");
        foreach (var (index, name) in tabs.Index())
        {
            var tab = item.Get<Button>(name);
            tab.Clicked = () =>
            {
                tab.Selected = true;
                heading.Text = tab.Get<Label>("title").Text;
                show(index);
            };
        }
        var first = item.Get<Button>(tabs[0]);
        first.Selected = true;
        heading.Text = first.Get<Label>("title").Text;
    }
}
