namespace Pig.Entity;

/// <summary>Makes the pig on this object attack once each time the turn comes to the pigs' attack.</summary>
public sealed class PigTurnAttackEntity : Component
{
    private Action? _leaveTurns;

    protected override void Started()
    {
        var turn = LevelAssetManager.Instance.turnEntity;
        turn.OnPigAttackAction += Attack;
        _leaveTurns = () => turn.OnPigAttackAction -= Attack;
    }

    protected override void Destroyed() => _leaveTurns?.Invoke();

    private void Attack()
    {
        if (Get<PigEntity>() is { isDeath: false } pig)
            pig.Attack();
    }
}
