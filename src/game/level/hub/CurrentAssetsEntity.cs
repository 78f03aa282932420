namespace Level.Entity;

/// <summary>What is on the slingshot or in the air. The props are held for one launch: the bird's death destroys them.</summary>
public sealed class CurrentAssetsEntity
{
    public BirdEntity? currentBird;
    public ActivePropEntity? currentActiveProp;
    public PassivePropEntity? currentPassiveProp;
    public ScoreEntity currentScore = new();
    public RoundRequireEntity currentRoundRequire = new();

    public BirdEntity? Bird => currentBird.IfAlive();
    public ActivePropEntity? ActiveProp => currentActiveProp.IfAlive();
    public PassivePropEntity? PassiveProp => currentPassiveProp.IfAlive();

    /// <summary>The props that are held, the active one first.</summary>
    public IEnumerable<PropEntity> Props => new PropEntity?[] { ActiveProp, PassiveProp }.OfType<PropEntity>();
}
