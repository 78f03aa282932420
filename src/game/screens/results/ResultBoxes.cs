namespace Skrin.Entity.UI;

/// <summary>The end of a run: its score, a verdict, and the way back to the title.</summary>
public abstract class ResultBox(Panel component, string verdict) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        Show(0, "");
        component["toTitle"].Clicked = () => GameUtils.LoadScene("Title");
    }

    public override void Update() => Show(LevelAssetManager.Existing?.score ?? 0, verdict);

    private void Show(int score, string text)
    {
        component.Get<Label>("score").Set("value", score);
        component.Get<Label>("text").Text = text;
    }
}

public sealed class FailBoxEntity(Panel component) : ResultBox(component, "菜。");

/// <summary>The area is cleared, and the player may play on.</summary>
public class VictoryBoxEntity(Panel component) : ResultBox(component, "你已通关，可以返回标题，或继续游戏挑战极限。")
{
    public override void Start()
    {
        base.Start();
        component["continue"].Clicked = PlayOn;
    }

    /// <summary>Play goes on at the click, so the box must go even if it is still opening.</summary>
    public override void Close(Action? callback = null)
    {
        FinishTransition();
        base.Close(callback);
    }

    private void PlayOn()
    {
        if (LevelAssetManager.Existing is not { } hub)
            return;
        hub.WinContinue();
        Close();
    }
}

/// <summary>A bird in power mode has won outright.</summary>
public sealed class Victory2BoxEntity(Panel component) : VictoryBoxEntity(component)
{
    public void OpenWin(int birdId)
    {
        Open();
        component.Get<Image>("icon").Path = $"Sprites/PowerVicory/{birdId}";
        component.Get<Image>("icon_").Path = $"Sprites/PowerVicory/{birdId}_";
    }
}
