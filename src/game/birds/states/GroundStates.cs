/*
 * Handles a bird outside its flight: entering a state swaps its layer and body type, and a held
 * slingshot moves it every frame.
 */
namespace Bird.State;

/// <summary>Waiting in the queue.</summary>
public sealed class StateIdle : AbstractBirdState
{
    public override void OnEnter()
    {
        birdEntity.Object.Layer = _idleBirdLayer;
        birdEntity.Rigidbody.Type = RigidbodyType.Dynamic;
    }
}

/// <summary>On the slingshot, following the pull.</summary>
public sealed class StatePreparation : AbstractBirdState
{
    public override void OnEnter()
    {
        AudioManager.Instance.PlayOneShot(birdEntity.selectSoundList);
        birdEntity.Object.Layer = _enableBirdLayer;
        birdEntity.ExitWater(isForce: true);
        // Static keeps physics from moving the bird off the slingshot; the idle and launch states
        // make it Dynamic again.
        birdEntity.Rigidbody.Type = RigidbodyType.Static;
    }

    public override void OnUpdate()
    {
        if (!Hub.holdSlingshot)
            return;
        birdEntity.Position = PullPoint;
        // The scale's sign mirrors the bird: 1 when pulled left of the slingshot, -1 to the right
        // or exactly level.
        var facing = birdEntity.Position.X < Hub.slingshotEntity!.Position.X ? 1 : -1;
        birdEntity.Object.LocalScale = new Vector2(facing, 1) * birdEntity.attr.scale;
    }
}

/// <summary>The flight is over. The bird passes straight on to <see cref="StateIdle"/>.</summary>
public sealed class StateEnd : AbstractBirdState
{
    public override void OnEnter()
    {
        Hub.skillRangeObj.SetActive(false);
        birdEntity.UpdateState(BirdState.Idle);
    }
}
