namespace Skrin.Entity;

/// <summary>Added to a freshly loaded scene: on its first frame it resets every box and opens the scene's own.</summary>
public abstract class SkrinSceneInitEntity : Component
{
    [Transient] public bool isInit;

    public abstract void Init();

    protected override void Frame()
    {
        if (isInit)
            return;
        isInit = true;
        foreach (var box in SkrinConstant.All)
            box.Reset();
        Init();
    }

    /// <summary>Starts a scene that is played: time runs at its normal pace, and those of the boxes that exist open.</summary>
    protected static void BeginPlay(params SkrinComponentEntity?[] boxes)
    {
        GameManager.Instance.TimeScale = 1;
        foreach (var box in boxes)
            box?.Open();
    }
}
