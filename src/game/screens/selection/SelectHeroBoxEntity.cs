/*
 * Update lists the heroes that Start loaded and ends by clicking the first; a click runs
 * SetHeroItem, which shows that hero and keeps its id in _currentHeroId. "confirm" reads the id
 * only when pressed, and copies it to AreaStatic.CurrentBirdId before it asks for the new level.
 */
namespace Skrin.Entity.UI;

/// <summary>Lists the heroes, shows the chosen one's numbers, and starts a run with it.</summary>
public sealed class SelectHeroBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private List<HeroConfig> _heroConfigList = [];
    private int _currentHeroId;

    public override void Start()
    {
        base.Start();
        _heroConfigList = HeroConfig.LoadPlayable();
        component["confirm"].Clicked = () =>
        {
            AreaStatic.CurrentBirdId = _currentHeroId;
            AreaStatic.NewLevel();
        };
    }

    public override void Update()
    {
        var list = component.Get<ListView>("list");
        list.ReleaseAll();
        foreach (var hero in _heroConfigList)
        {
            var (button, bird) = (list.AddItem<Button>("SelectHeroButton"), hero.Bird);
            button.SetIconAndTitle(bird, bird.title);
            button["lock"].Visible = false;
            button.Get<Label>("lockTitle").Set("value", ValueShopManager.UnlockHeroValue);
            button.Clicked = () => SetHeroItem(hero);
        }
        // Going through the button's own handler keeps the card and _currentHeroId in step. Each
        // Update thus returns to the first hero; with an empty list nothing is clicked and the
        // previous id stays, 0 if no hero was ever set.
        list.Children.FirstOrDefault()?.Click();
    }

    /// <summary>Shows a hero and makes it the one that "confirm" starts with.</summary>
    public void SetHeroItem(HeroConfig heroConfig)
    {
        _currentHeroId = heroConfig.id;
        var (card, bird) = (component.Get<Panel>("heroItem"), heroConfig.Bird);
        card.GetTransition("show").Play();
        card["background"].Color = heroConfig.backgroundColor;
        card["desc/background"].Color = heroConfig.background2Color;
        card.Get<Label>("story").Text = bird.desc;
        BirdStatsView.Show(component.Get<Panel>("birdDesc"), bird);
    }
}
