/*
 * Start loads the playable areas, as a list for display and a dictionary by id for lookup; Update
 * redraws the difficulty buttons, the areas and the saved run from them and from the save data.
 * Clicking an area stores it in AreaStatic.CurrentAreaConfig and then opens the info box, which
 * reads it from there, so that order matters.
 */
namespace Skrin.Entity.UI;

/// <summary>Lists the areas, holds the choice of difficulty, and offers to continue the saved run.</summary>
public sealed class SelectAreaBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private List<AreaConfig> _areaConfigList = [];
    private Dictionary<int, AreaConfig> _areaConfigDic = [];

    public static void ChangeDifficulty(int value) => SaveDataConstant.ConstantData.difficulty = value;

    public override void Start()
    {
        base.Start();
        component["valueShop"].Clicked = () => SkrinConstant.ValueShopBox?.Open();
        component["handbook"].Clicked = () => SkrinConstant.HandbookBox?.Open();
        component["continue"].Clicked = AreaStatic.ContinueLevel;
        _areaConfigList = AreaData.LoadPlayableAreas();
        // Ids must be unique here, since ToDictionary throws on a duplicate.
        _areaConfigDic = _areaConfigList.ToDictionary(area => area.id);
    }

    public override void Update()
    {
        ShowDifficulty();
        ShowAreas();
        ShowSavedRun();
    }

    private void ShowDifficulty()
    {
        // Each pass has its own difficulty variable, so each handler stores its own number: d2
        // sets 2.
        foreach (var difficulty in Enumerable.Range(1, ConstantData.MaxDifficulty))
        {
            var button = component.Get<Button>($"difficulty/d{difficulty}");
            button.Selected = difficulty == SaveDataConstant.ConstantData.difficulty;
            button.Changed = () => ChangeDifficulty(difficulty);
        }
    }

    private void ShowAreas()
    {
        var list = component.Get<ListView>("list");
        list.ReleaseAll();
        foreach (var area in _areaConfigList)
        {
            var item = list.AddItem("AreaItem");
            AreaItemView.Show(item, area);
            item["button"].Clicked = () =>
            {
                AreaStatic.CurrentAreaConfig = area;
                SkrinConstant.AreaInfoBox?.Open();
            };
        }
    }

    private void ShowSavedRun()
    {
        var (run, summary) = (SaveDataConstant.AreaCurrentData, component.Get<Label>("continueText"));
        // One value drives both the button and the summary. The check has to precede the lookups
        // below, whose indexers throw when the run's area is not in the playable list or its bird
        // has no prefab.
        component["continue"].Enabled = summary.Visible = AreaStatic.CanContinue;
        if (!summary.Visible)
            return;
        summary.Set("title", _areaConfigDic[run.id].title)
            .Set("layer", run.round)
            .Set("difficulty", $"{GameUtils.GetDifficultyStr(run.difficulty)}\n{GameUtils.GetDifficultyGloss(run.difficulty)}")
            .Set("heroTitle", LevelCommonStatic.birdPrefabDic[run.bird.id].Require<BirdEntity>().title);
    }
}
