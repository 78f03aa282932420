namespace Skrin.Entity.UI;

public sealed partial class GameMainBoxEntity
{
    private const float BossBarSeconds = 0.5f;

    private readonly Dictionary<PigEntity, Panel> _bossHealthDic = [];

    private ListView BossBars => component.Get<ListView>("bossHealthList");

    /// <summary>
    /// Gives a boss a bar that follows its health until it dies, with a line on what it does, for a player who meets it
    /// for the first time. Other pigs get none.
    /// </summary>
    public void AddBossHealth(PigEntity pig)
    {
        if (pig.pigType != PigType.Boss || _bossHealthDic.ContainsKey(pig))
            return;
        var item = _bossHealthDic[pig] = BossBars.Add(SkrinStatic.Package.Create("BossHealthItem"));
        item.SetIconAndTitle(pig, pig.title);
        item.Get<Label>("desc").Text = pig.bossDesc;

        // A boss can join the level before its health has been filled.
        var bar = item.Get<ProgressBar>("health");
        bar.Show(pig.attr.currentHealth < 1 ? pig.attr.maxHealth : pig.attr.currentHealth, pig.attr.maxHealth);
        pig.OnChangeHealthAction += () => Follow(bar, pig.attr);
        pig.OnDeathAction += () => RemoveBossHealth(pig);
    }

    public void RemoveBossHealth(PigEntity pig)
    {
        if (_bossHealthDic.Remove(pig, out var item))
            item.Destroy();
    }

    public void ClearBossHealth()
    {
        BossBars.DestroyChildren();
        _bossHealthDic.Clear();
    }

    private static void Follow(ProgressBar bar, BaseAttr attr)
    {
        if (bar.Value > attr.currentHealth)
            bar.GetTransition("reduceHealth").Play();
        bar.Max = attr.maxHealth;
        bar.TweenValue(Math.Max((int)attr.currentHealth, 0), BossBarSeconds);
    }
}
