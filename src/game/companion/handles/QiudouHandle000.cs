namespace Qiudou.Entity.Handle.Data;

/// <summary>
/// A rehearsal of the companion's means: it wanders, talks, takes a buff and talks again, four times over. No id
/// reaches it; a test or a developer pushes it by hand.
/// </summary>
public sealed class QiudouHandle000 : QiudouHandleFunctionDefault
{
    private const int Rounds = 3;
    private const int TestBuff = 100;
    private const float MoveSeconds = 2;

    public int _moveCount;
    public bool _flag = true;

    public override void OnStart() { }

    public override void OnUpdate()
    {
        if (_moveCount > Rounds)
            HandleEnd();
        if (!_flag)
            return;
        _flag = false;
        Run(Move());
    }

    public override void OnHandleEnd() { }

    private IEnumerable<Wait> Move()
    {
        Companion.Move(MoveSeconds, false);
        _moveCount++;
        yield return Wait.Seconds(1);

        Companion.Talk("我说话", "150", -1);
        Companion.AddQiudouBuff(TestBuff);
        yield return Wait.Seconds(1);

        Companion.RemoveQiudouBuff(TestBuff);
        Companion.Move(MoveSeconds, false);
        yield return Wait.Seconds(3);

        if (Companion.GetRandomQiudouSay(GradeType.All) is { } say)
            Companion.Talk(say);
        yield return Wait.Seconds(3);

        _flag = true;
    }
}
