/*
 * Shows the birds as a list of buttons beside a page for the chosen one. Start needs the bird
 * templates to be loaded; it collects them, enters this box in the main handbook and builds the
 * buttons. A click and the first display both go through UpdateItem, which remembers the bird and
 * fills the page.
 */
namespace Skrin.Entity.UI.Handbook;

/// <summary>Every bird of the game with the numbers that its template gives it, and what it can do.</summary>
public sealed class BirdHandbookBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private readonly List<BirdEntity> _birdList = [];
    private BirdEntity? _currentBird;

    /// <summary>Kept for the layouts that have tabs; nothing reads it.</summary>
    private int _currentType;

    public BirdEntity? CurrentBird => _currentBird;

    public override void Start()
    {
        base.Start();
        SkrinConstant.HandbookBox?.BirdHandbookBox = this;
        // Templates with an id of zero or less are left out of the list.
        _birdList.AddRange(LevelCommonStatic.birdPrefabDic.Values.Select(template => template.Require<BirdEntity>()).Where(bird => bird.id > 0));

        var list = component.Get<ListView>("birdList");
        list.DestroyChildren();
        foreach (var bird in _birdList)
        {
            var button = list.AddItem<Button>("HandbookBirdButton");
            // The alternative title wins when there is one; an empty string means there is none.
            button.SetIconAndTitle(bird, bird.asTitle != "" ? bird.asTitle : bird.title);
            button["n0"].Visible = !bird.isRareBird;
            button["n0+"].Visible = bird.isRareBird;
            button.Clicked = () => UpdateItem(bird);
        }
        list.SelectedIndex = 0;
        // With no birds, the page is left unfilled and CurrentBird stays null.
        if (_birdList.Count > 0)
            UpdateItem(_birdList[0]);
    }

    public void UpdateItem(BirdEntity bird)
    {
        (_currentBird, _currentType) = (bird, 0);
        var item = component.Get<Panel>("item");
        BirdStatsView.Show(item, bird);
        item.Get<Panel>("content").Get<Label>("text").Text = bird.desc;
    }
}
