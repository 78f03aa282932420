/*
 * Fills a panel with the hero's stats and two lists of owned upgrades, and shows one upgrade's
 * card when its button is clicked. Update rebuilds all of it, while a click changes only the card
 * and the hint.
 */
namespace Skrin.Entity.UI;

/// <summary>Pauses the game to show the hero's numbers and the upgrades that it owns.</summary>
public sealed class GameInfoBoxEntity : DefaultComponentEntity
{
    private readonly StrengthenCardView _card;

    public GameInfoBoxEntity(Panel component) : base(component)
    {
        isOpenPause = true;
        _card = new StrengthenCardView(component.Get<Panel>("strengthenItem/strengthen"));
    }

    public override void Start()
    {
        base.Start();
        foreach (var stepper in (string[])["add", "sub", "plus"])
            component[$"strengthenItem/{stepper}"].Visible = false;
        component["handbook"].Clicked = () => SkrinConstant.HandbookBox?.Open();
    }

    public override void Update()
    {
        // Each refresh drops the player's selection: the card is emptied and the hint returns
        // until another upgrade is clicked.
        _card.Clear();
        component["hint"].Visible = true;
        // Without a hero the stats panel keeps its last contents.
        if (LevelUtils.GetBird() is { } hero)
            SetBirdItem(hero);
        UpdateStrengthenList();
    }

    public void SetBirdItem(BirdEntity bird) => BirdStatsView.Show(component.Get<Panel>("birdDesc"), bird);

    public void UpdateStrengthenList()
    {
        Fill("attrList", "noAttr", StrengthenType.Attr);
        Fill("skillList", "noSkill", StrengthenType.Skill);
    }

    /// <summary>Shows the last step that an owned upgrade took.</summary>
    public void UpdateStrengthenItem(StrengthenItemData item)
    {
        if (StrengthenManager.Instance.GetStrengthenConfig(item) is not { } config)
            return;
        // The step shown is one below the entry's level, so level 3 shows step 2. A skill with
        // isPlus set shows MaxLevel instead; an attribute never does.
        _card.Show(config, item.isPlus && config.type == StrengthenType.Skill ? StrengthenConfig.MaxLevel : item.level - 1);
        component["hint"].Visible = false;
    }

    private void Fill(string listName, string emptyNote, StrengthenType type)
    {
        var list = component.Get<ListView>(listName);
        list.ReleaseAll();
        foreach (var (entry, config) in StrengthenItems.Owned(type))
            StrengthenItems.AddButton(list, config, entry).Clicked = () => UpdateStrengthenItem(entry);
        // Read after the loop, so the note appears only when nothing was added.
        component[emptyNote].Visible = list.ItemCount == 0;
    }
}
