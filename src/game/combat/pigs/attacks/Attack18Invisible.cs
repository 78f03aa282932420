namespace Pig.Entity.SpecialAttack;

/// <summary>Turns the pig to a ghost that birds fly through, until the turns are over.</summary>
public sealed class Attack18Invisible : EffectAttack
{
    private const float GhostAlpha = 0.3f;

    /// <summary>The layers that the rigid body left out before it went invisible.</summary>
    [Transient] public int _currentExcludeLayers;

    /// <summary>The turn starts that it stays invisible through.</summary>
    public int invisibleTurnCount = 1;

    [Transient] public int invisibleTurnNumber;

    private Action? _leaveTurns;
    private bool _isInvisible;

    public override float Attack()
    {
        StartInvisible();
        invisibleTurnNumber = invisibleTurnCount;
        _leaveTurns?.Invoke();
        var turn = LevelAssetManager.Instance.turnEntity;
        turn.OnStartTurnAction += InvisibleTurn;
        _leaveTurns = () => turn.OnStartTurnAction -= InvisibleTurn;
        return PigEntity.AttackSeconds;
    }

    public void StartInvisible()
    {
        var pig = Attacker;
        ShowAt(pig);
        Paint(Color.White.WithAlpha(GhostAlpha));

        // A second attack while it is a ghost must not take the ghost's layers for its own.
        if (!_isInvisible)
            _currentExcludeLayers = pig.Rigidbody.ExcludedLayers;
        _isInvisible = true;
        pig.Rigidbody.ExcludedLayers = _currentExcludeLayers | Layers.Mask("Bird", "IdleBird");
    }

    public void EndInvisible()
    {
        Paint(Color.White);
        Attacker.Rigidbody.ExcludedLayers = _currentExcludeLayers;
        _isInvisible = false;
    }

    public void InvisibleTurn()
    {
        if (--invisibleTurnNumber >= 0)
            return;
        EndInvisible();
        _leaveTurns?.Invoke();
        _leaveTurns = null;
    }

    protected override void Destroyed() => _leaveTurns?.Invoke();

    /// <summary>The whole pig, its face and its gear too, fades.</summary>
    private void Paint(Color color)
    {
        foreach (var renderer in Object.GetAllInChildren<SpriteRenderer>())
            renderer.Color = color;
    }
}
