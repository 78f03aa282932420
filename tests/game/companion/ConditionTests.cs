/*
 * Compares two ways of asking whether a line or an act may run: the manager's check on the table
 * entry, and OnCondition on the object that would run it. It goes through the five line tables and
 * the act table, and repeats this in a level with another hero and after a restart, where an
 * answer kept from before would show up.
 */
namespace Game.Tests.Companion;

public sealed class ConditionTests : CompanionTest
{
    /// <summary>Whether a line or an act may run is what the object that would run it says, in any level of any game.</summary>
    [Fact]
    public void Every_line_and_act_may_run_as_its_own_object_says_also_after_a_scene_change_and_a_restart()
    {
        AssertAsTheirObjectsSay();
        Game.StartLevel(hero: Birds.Kingfisher);
        AssertAsTheirObjectsSay();
        Game.Restart();
        Game.StartLevel();
        AssertAsTheirObjectsSay();
    }

    private static void AssertAsTheirObjectsSay()
    {
        var tables = TablaUtils.Tables;
        (IEnumerable<cfg.QiudouSayRecord> Rows, SayType Type)[] says =
        [
            (tables.QiudouSayNormal.DataList, SayType.Normal), (tables.QiudouSayEffect.DataList, SayType.Effect),
            (tables.QiudouSaySelect.DataList, SayType.Select), (tables.QiudouSayOption.DataList, SayType.Option),
            (tables.QiudouSayFixed.DataList, SayType.Fixed),
        ];
        var asked = 0;
        foreach (var (rows, type) in says)
        {
            foreach (var say in rows.Select(row => QiudouSayEntity.FromRow(row, type)))
            {
                var function = Companion.GetQiudouSayFunction(say)!;
                // Arguments are evaluated first, so the condition is read while the object is
                // still active; the helper then removes the object and hands the answer back.
                var answer = Answer(function, function.OnCondition());
                // Type and id stand on both sides only so that a failure names the row.
                Assert.Equal((type, say.id, answer), (type, say.id, Companion.QiudouSayCheckCondition(say)));
                asked++;
            }
        }
        foreach (var handle in tables.QiudouHandle.DataList.Select(QiudouHandleEntity.FromRow))
        {
            var function = Companion.GetQiudouHandleFunction(handle)!;
            var answer = Answer(function, function.OnCondition());
            Assert.Equal((handle.id, answer), (handle.id, Companion.QiudouHandleCheckCondition(handle)));
            asked++;
        }
        // Empty tables would let the loops pass without comparing anything, so a minimum count is
        // required.
        Assert.True(asked > 50, $"only {asked} lines and acts");
        // A missing entry must be answered with false and not with an exception.
        Assert.False(Companion.QiudouSayCheckCondition(null));
        Assert.False(Companion.QiudouHandleCheckCondition(null));
    }

    /// <summary>The object made to ask is put away before it can begin anything.</summary>
    private static bool Answer(Component function, bool answer)
    {
        function.Object.SetActive(false);
        function.Object.Destroy();
        return answer;
    }
}
