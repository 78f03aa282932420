namespace Game.Entity;

/// <summary>An effect that leaves by itself when it has played: back to its pool if it has one, else for good.</summary>
public abstract class EndingEffect : AutoIdEntity
{
    protected abstract bool HasPlayed { get; }

    protected virtual void BeforeDestroy() { }

    protected override void Frame()
    {
        if (HasPlayed)
            End();
    }

    protected void End()
    {
        BeforeDestroy();
        if (ParticleManager.Existing is { } pools && pools.ContainsParticle(Object))
            pools.ReleaseParticle(Object);
        else
            Object.Destroy();
    }
}

/// <summary>Ends with the first particle system on or below its object.</summary>
public class ParticleEntity : EndingEffect
{
    private ParticleSystem? _particleSystem;

    protected override bool HasPlayed => _particleSystem is not { IsPlaying: true };

    protected override void Created() => _particleSystem = Object.GetInChildren<ParticleSystem>();
}
