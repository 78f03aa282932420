/*
 * Fills a panel with the birds and props of a starting set, given as counts. SetAssets builds the
 * bird list itself and calls SetProps once for active and once for passive props; both paths
 * finish an item with SetCount. Titles and icons come from the templates in LevelCommonStatic,
 * which must be loaded beforehand and hold the ids listed.
 */
namespace Skrin.Util;

/// <summary>What a party starts with: counts of birds by id, and of props by rank and id, as in "2_5".</summary>
public sealed record InitAssetsEntity(
    IReadOnlyDictionary<int, int> initBirdDic,
    IReadOnlyDictionary<string, int> initActiveDic,
    IReadOnlyDictionary<string, int> initPassiveDic);

public static partial class SkrinUtils
{
    /// <summary>
    /// Ranks run from 1 to this number, and the panel needs a list for each, such as "activeList1"
    /// and "passiveList1".
    /// </summary>
    private const int PropRanks = 4;

    private static readonly Color BirdCountColor = new(1, 0.8f, 0);

    /// <summary>Fills a summary of starting assets, such as the layout "AssetsSummary".</summary>
    public static void SetAssets(Panel com, InitAssetsEntity assets)
    {
        var birds = com.Get<ListView>("selectBird/list");
        // Emptied first, so that a second call replaces the items instead of adding to them.
        birds.ReleaseAll();
        foreach (var (id, count) in assets.initBirdDic)
        {
            var bird = LevelCommonStatic.birdPrefabDic[id].Require<BirdEntity>();
            var item = birds.AddItem("SelectBirdButton");
            item.SetIconAndTitle(bird, bird.title);
            SetCount(item, count, BirdCountColor);
            // One of these two shows for an owned bird, by rarity. At a count of zero both are
            // hidden and SetCount shows "n0_" instead.
            item["n0+"].Visible = count > 0 && bird.isRareBird;
            item["n0"].Visible = count > 0 && !bird.isRareBird;
        }
        com.Get<Label>("selectBird/count").Text = assets.initBirdDic.Values.Sum().ToString();

        var props = com.Get<Panel>("selectProp");
        SetProps(props, "active", "SelectActivePropButton", assets.initActiveDic,
            (rank, id) => LevelCommonStatic.activePropPrefabDic[rank][id]);
        SetProps(props, "passive", "SelectPassivePropButton", assets.initPassiveDic,
            (rank, id) => LevelCommonStatic.passivePropPrefabDic[rank][id]);
        com["closeButton"].Visible = false;
    }

    private static void SetProps(
        Panel props, string kind, string layout, IReadOnlyDictionary<string, int> counts, Func<int, int, SceneObject> templateOf)
    {
        // Clears the lists of all ranks, as a rank without props in the new set would otherwise
        // keep its old items.
        for (var rank = 1; rank <= PropRanks; rank++)
            props.Get<ListView>($"{kind}List{rank}").ReleaseAll();
        foreach (var (key, count) in counts)
        {
            // The key "2_5" becomes rank 2 and id 5, so an active prop lands in "activeList2". A
            // part that is not a number makes int.Parse throw.
            var rankAndId = Array.ConvertAll(key.Split('_'), int.Parse);
            var prop = templateOf(rankAndId[0], rankAndId[1]).Require<PropEntity>();
            var item = props.Get<ListView>($"{kind}List{rankAndId[0]}").AddItem(layout);
            item.SetIconAndTitle(prop, prop.title);
            SetCount(item, count, Color.Green);
            item["n0"].Visible = count > 0;
            item["plus"].Visible = false;
        }
        props.Get<Label>($"{kind}Count").Text = counts.Values.Sum().ToString();
    }

    private static void SetCount(Panel item, int count, Color ownedColor)
    {
        var number = item.Get<Label>("number");
        (number.Text, number.Color) = (count.ToString(), count > 0 ? ownedColor : Color.Grey);
        item["n0_"].Visible = count <= 0;
    }
}
