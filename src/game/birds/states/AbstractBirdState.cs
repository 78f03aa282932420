namespace Bird.State;

public interface IBirdState
{
    void OnEnter();
    void OnUpdate();
    void OnExit();
}

/// <summary>
/// All birds share one object for each state. That is enough because only one bird at a time is on the slingshot
/// or in flight, and the other states do nothing from frame to frame.
/// </summary>
public abstract class AbstractBirdState : IBirdState
{
    protected const int _enableBirdLayer = 8;
    protected const int _idleBirdLayer = 9;

    /// <summary>The bird that entered this state last.</summary>
    public BirdEntity birdEntity = null!;

    protected static LevelAssetManager Hub => LevelAssetManager.Instance;

    protected static Vector2 SlingshotCentre => Hub.slingshotEntity!.centerTransform.Position;

    /// <summary>Where the player points, as far as the bands stretch.</summary>
    protected static Vector2 PullPoint => SlingshotCentre.MoveTowards(BirdEntity.PointerPosition, Hub.birdSlingshotMaxDistance);

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
