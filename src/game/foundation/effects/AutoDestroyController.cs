namespace Common.AutoDestroy;

/// <summary>Ends an effect with its particles or its animation, and at the latest after its lifetime.</summary>
public class AutoDestroyController : EndingEffect
{
    /// <summary>Game seconds of each use; 0 or less for no limit.</summary>
    public float lifetime = 5;

    public bool isParticle;
    public bool isAnimation;

    private ParticleSystem? _particleSystem;
    private Animator? _animator;
    private float _age;

    protected override bool HasPlayed => _particleSystem is { IsPlaying: false } || _animator is { NormalizedTime: >= 1 };

    protected override void Created()
    {
        _particleSystem = isParticle ? Require<ParticleSystem>() : null;
        _animator = isAnimation ? Require<Animator>() : null;
    }

    // Counted per use: counted from the first, it would cut a reused effect short.
    protected override void Activated() => _age = 0;

    protected override void Frame()
    {
        _age += Clock.Delta;
        if (HasPlayed)
            End();
        else if (lifetime > 0 && _age >= lifetime)
            Object.Destroy();
    }
}
