/// <summary>A control of the buff test bench, whose widgets are in the screen panel on or above its object.</summary>
public abstract class BuffBenchControl : Component
{
    /// <summary>
    /// Searched again at each read. The controls read it while being created, so a missing panel
    /// throws there and not at the first click.
    /// </summary>
    protected Panel Bench =>
        Object.GetInParents<ScreenPanel>()?.Content ?? throw new InvalidOperationException($"{this} has no panel.");
}

/// <summary>Adds, removes or interrupts the buff whose id is typed in.</summary>
public sealed class BuffButton : BuffBenchControl
{
    public BuffHandler buffHandler = null!;

    private TextInput inputField = null!;

    public void AddBuff() => WithTypedId(id => buffHandler.AddBuff(id, null));

    public void RemoveBuff() => WithTypedId(id => buffHandler.RemoveBuff(id, removeAll: true));

    public void InteruptBuff() => WithTypedId(id => buffHandler.InterruptBuff(id, removeAll: true));

    protected override void Created()
    {
        inputField = Bench.Get<TextInput>("buffId");
        // Plain assignment, so a second control on the same panel would take these clicks over.
        Bench["add"].Clicked = AddBuff;
        Bench["remove"].Clicked = RemoveBuff;
        Bench["interrupt"].Clicked = InteruptBuff;
    }

    private void WithTypedId(Action<int> action)
    {
        // Text that is not a whole number within the range of int is ignored. Whether a buff has
        // that id is left to the handler.
        if (int.TryParse(inputField.Text, out var id))
            action(id);
    }
}

/// <summary>The bench's row for one buff.</summary>
public sealed class BuffDisplayer : BuffBenchControl
{
    [Transient] public Buff? buff;

    private ListView _list = null!;
    private Panel canvasGroup = null!;
    private Image icon = null!;
    private Label text = null!;

    /// <summary>
    /// Also false while no buff is set. The watcher drops the row as soon as this turns false.
    /// </summary>
    public bool isWorking => buff is { IsEffective: true };

    public void SetBuff(Buff bf)
    {
        buff = bf;
        // Fills the row at once. It writes to the widgets, so Created must have run before this
        // call.
        Frame();
    }

    protected override void Created()
    {
        _list = Bench.Get<ListView>("buffs");
        canvasGroup = _list.AddItem();
        (icon, text) = (canvasGroup.Get<Image>("icon"), canvasGroup.Get<Label>("text"));
    }

    protected override void Frame()
    {
        // Only makes the row transparent. It stays taken from the list until Destroyed releases
        // it.
        canvasGroup.Alpha = isWorking ? 1 : 0;
        if (buff is not { IsEffective: true })
            return;
        icon.Sprite = buff.Icon;
        text.Text = $"{buff.BuffName}\t剩余时间：{buff.RemainingTime:F1}\n\r周期效果时间：{buff.TickRemainingTime:F1}\n\r层数：{buff.Layer}";
    }

    /// <summary>
    /// The list may be gone before the row when the whole bench is torn down.
    /// </summary>
    protected override void Destroyed() => _list.IfAlive()?.Release(canvasGroup);
}

/// <summary>Keeps a displayer for each buff of a handler.</summary>
public sealed class BuffWatcher : Component
{
    public BuffHandler buffHandler = null!;

    /// <summary>A template with a <see cref="BuffDisplayer"/>.</summary>
    public SceneObject displayer = null!;

    private readonly List<BuffDisplayer> displayers = [];

    protected override void Frame()
    {
        // FindAll returns a new list, so removing from displayers inside the loop does not disturb
        // the iteration.
        foreach (var ended in displayers.FindAll(shown => !shown.isWorking))
        {
            displayers.Remove(ended);
            ended.Object.Destroy();
        }
        // Compared by reference, so two buffs with the same id get a row each. The filter runs
        // lazily and sees rows added earlier in this loop, so a buff listed twice still gets one.
        foreach (var buff in buffHandler.GetBuffs.Where(buff => !displayers.Exists(shown => ReferenceEquals(shown.buff, buff))))
        {
            displayers.Add(displayer.Copy(Object).Require<BuffDisplayer>());
            // The index from the end picks the row added just above. Until it has its buff it does
            // not count as working, and the next pass would destroy it.
            displayers[^1].SetBuff(buff);
        }
    }
}

/// <summary>Shows the health and the damage multiplier of the practice target.</summary>
public sealed class EntityStateWatcher : BuffBenchControl
{
    public Entity1 entity1 = null!;

    private Label text = null!;

    protected override void Created() => text = Bench.Get<Label>("state");

    protected override void Frame() => text.Text =
        $"生命值：{entity1.health}/{entity1.maxHealth}\n\r受伤倍率：{entity1.damageMultiplier}/{entity1.startDamageMultiplier}";
}
