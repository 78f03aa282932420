/*
 * Checks the companion's body through its life: what a hit costs, how it falls, dies and is
 * revived, and how dodging and after-images behave. The base class supplies an empty field and an
 * idle companion, so what happens comes from the test's own calls. Tests that need a death set
 * health to 1 and then hit the body, which starts a fall that ends on landing or after five
 * seconds. Tests on plans fill the behaviour queues or use the named actions in RoadsIn, then look
 * for leftovers with FunctionObjects.
 */
namespace Game.Tests.Companion;

public sealed class BodyTests : CompanionTest
{
    /// <summary>
    /// The threshold is exclusive: 500 costs nothing, 501 costs one point, and 10000 still costs
    /// only one. Damage must return the same amount that it takes from the health.
    /// </summary>
    [Theory]
    [InlineData(500, 0)]
    [InlineData(501, 1)]
    [InlineData(10000, 1)]
    public void Only_a_hit_harder_than_500_costs_the_companion_a_single_point(float damage, float cost)
    {
        var before = Body.attr.currentHealth;
        Assert.Equal(cost, Body.Damage(new DamageEntity(damage, null, null)));
        Assert.Equal(before - cost, Body.attr.currentHealth);
    }

    [Fact]
    public void The_companion_falls_at_its_last_point_dies_on_landing_pays_its_score_and_is_revived()
    {
        var body = Body;
        body.attr.currentHealth = 1;
        var score = Hub.score;

        body.Damage(new DamageEntity(1000, null, null));
        Assert.True(body.IsDying);
        // The hit that starts the fall leaves the last point in place, so health of 1 does not
        // mean the companion is well; IsDying tells the two apart.
        Assert.Equal(1, body.attr.currentHealth);
        Assert.False(Behavior.enabled);
        // Healing must have no effect during the fall, or a dying companion could gain health and
        // still die.
        body.ChangeHealth(100);
        Assert.Equal(1, body.attr.currentHealth);

        // The limit exceeds the five seconds after which a fall ends in the air, so IsDeath alone
        // would not prove a landing. The height check below does that.
        Game.StepUntil(() => body.IsDeath, 5.5f);
        Assert.True(body.Position.Y < 2, $"The companion died in the air at {body.Position}.");
        Assert.Null(Companion.qiudouObj);
        Assert.False(body.Object.IsActiveSelf);
        Assert.Equal(score + body.score, Hub.score);

        Companion.ReviveQiudou();
        // Revival reuses the same object, clears both death flags and leaves one point of health.
        Assert.Equal((body.Object, false, false, 1f), (Companion.qiudouObj, body.IsDying, body.IsDeath, body.attr.currentHealth));
        Assert.Equal((true, AssignBehaviorMode.WaitAndMove), (Behavior.enabled, Behavior.assignBehaviorMode));
        Assert.True(Companion.QiudouRootObj!.Find("Normal")!.IsActiveSelf);
        // It died below height 2, so being above 2 after three seconds shows that it has risen
        // again by itself.
        Game.StepSeconds(3);
        Assert.True(body.Position.Y > 2, "The revived companion does not float.");
    }

    [Fact]
    public void A_companion_that_touches_nothing_as_it_falls_dies_in_the_air_after_five_seconds()
    {
        var body = Body;
        body.Object.Position = new Vector2(-40, 200);
        body.attr.currentHealth = 1;
        body.ChangeHealth(-5);
        // The two waits bracket the five-second limit: still alive at 4.9 seconds, dead at 5.1.
        // The place is far from the field, so no landing can end the fall sooner.
        Game.StepSeconds(4.9f);
        Assert.False(body.IsDeath);
        Game.StepSeconds(0.2f);
        Assert.True(body.IsDeath);
    }

    /// <summary>Every road by which the rest of the game makes the companion talk or act.</summary>
    private static readonly Dictionary<string, Action> RoadsIn = new()
    {
        ["the shop's welcome"] = () =>
        {
            var upgrades = StrengthenManager.Instance;
            upgrades.ExecStrengthen(upgrades.allStrengthenList[0]);
            upgrades.StartShop();
        },
        ["a line said directly"] = () => Companion.Talk("你好\nHello"),
        ["a line in its turn"] = () => QiudouBehaviorUtils.Talk(1, SayType.Normal, false),
        ["a question cutting in"] = () => QiudouBehaviorUtils.TalkImmediate(QiudouManager.QuizGroupId, SayType.Select, false),
        ["an act cutting in"] = () => QiudouBehaviorUtils.HandleImmediate(1500, false),
        ["a wander"] = () => QiudouBehaviorUtils.Move(1, false),
    };

    /// <summary>
    /// Only the names become test data; the test looks its action up by name. The actions read the
    /// companion when they run, by which time the constructor has started a level.
    /// </summary>
    public static TheoryData<string> Roads => [.. RoadsIn.Keys];

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_dead_companion_says_and_plans_nothing_and_a_revival_brings_none_of_it_back(string road)
    {
        KillCompanion();
        RoadsIn[road]();
        Game.StepSeconds(1);

        Assert.Equal(BehaviorType.None, Behavior.currentBehaviorType);
        Assert.Empty(Behavior.immediateQueue.Concat(Behavior.behaviorQueue).Concat(Behavior.predictionQueue));
        var voice = Companion.audioSource!;
        // The dying sound may still be playing on the main source, so only another clip there
        // counts as talk. The second source must be silent whatever its clip.
        Assert.False(voice.IsPlaying && voice.Clip != Body.dyingSound || Companion.emptyAudioSource!.IsPlaying, "The dead companion talks.");
        Assert.Empty(FunctionObjects());
        Assert.Empty(Hub.buildingList);

        Companion.ReviveQiudou();
        Game.StepSeconds(1);
        // Revival sets the mode to waiting and moving, so a talk or an act here could only be left
        // from before the death.
        Assert.True(Behavior.currentBehaviorType is BehaviorType.Wait or BehaviorType.Move, $"The revived companion goes on with a {Behavior.currentBehaviorType}.");
    }

    [Fact]
    public void What_was_planned_when_the_companion_starts_dying_is_dropped_and_acts_no_more()
    {
        LevelCommonManager.Instance.disableDamage = true;
        // This wait of 30 seconds keeps the turn, so the act and the line behind it are still only
        // planned when the companion starts dying.
        Behavior.PushBehavior(Behavior.CreateWait(30), NextTrigger.Queue);
        var drop = Behavior.CreateHandle(Companion.GetQiudouHandle(1500, false))!;
        var line = Behavior.CreateTalk(Line(1, SayType.Normal))!;
        Behavior.PushBehavior(drop, NextTrigger.Queue);
        Behavior.PushBehavior(line, NextTrigger.Prediction);
        Game.Step(2);

        Body.attr.currentHealth = 1;
        Body.Damage(new DamageEntity(1000, null, null));
        Game.StepSeconds(2);

        Assert.Empty(Hub.buildingList);
        // The objects that run an act or a line exist from the moment the behaviour is created, so
        // emptying the queues is not enough: those objects must be destroyed too.
        Assert.True(drop.handleFunction!.IsDestroyed && line.sayFunction!.IsDestroyed, "What was made for the plans is left over.");
        Assert.Equal([], FunctionObjects());
    }

    [Fact]
    public void A_companion_put_aside_at_once_as_a_layout_may_do_carries_out_none_of_its_plans()
    {
        Behavior.PushBehavior(Behavior.CreateWait(0.5f), NextTrigger.Queue);
        var line = Behavior.CreateTalk(Line(1, SayType.Normal))!;
        Behavior.PushBehavior(line, NextTrigger.Queue);
        // Death is called directly, so there is no fall. The second that follows outlasts the
        // half-second wait, and a surviving plan would have begun its line by then.
        Body.Death();
        Game.StepSeconds(1);

        Assert.Equal(BehaviorType.None, Behavior.currentBehaviorType);
        Assert.False(Companion.audioSource!.IsPlaying, "The dead companion talks.");
        Assert.True(line.sayFunction!.IsDestroyed);
    }

    [Fact]
    public void A_companion_that_starts_dying_in_a_glide_falls()
    {
        var body = Companion.qiudouObj!;
        // The target lies straight above, so a glide that went on would raise the body, and a drop
        // of more than 1 can only be the fall.
        QiudouBehaviorUtils.MoveImmediate(body.Position + new Vector2(0, 10), 5, false);
        Game.Step(3);
        Assert.Equal(BehaviorType.Move, Behavior.currentBehaviorType);

        Body.attr.currentHealth = 1;
        Body.Damage(new DamageEntity(1000, null, null));
        var height = body.Position.Y;
        Game.StepSeconds(0.5f);
        Assert.True(body.Position.Y < height - 1, $"The dying companion glides on from {height} to {body.Position.Y}.");
    }

    /// <summary>The companion falls at its last point and dies where it lands.</summary>
    private void KillCompanion()
    {
        // One point is left so that a single hit above 500 is enough; the wait covers both a
        // landing and a death in the air.
        Body.attr.currentHealth = 1;
        Body.Damage(new DamageEntity(1000, null, null));
        Game.StepUntil(() => Body.IsDeath, 5.5f);
    }

    /// <summary>The objects that run lines and acts, which should go with their behaviours.</summary>
    private static List<string> FunctionObjects() => [.. Companion.Object.Children
        .Where(child => !child.IsDestroyed && (child.Get<QiudouSayFunction>() ?? (Component?)child.Get<QiudouHandleFunction>()) is not null)
        .Select(child => child.ToString())];

    [Fact]
    public void A_flying_bird_close_by_makes_the_companion_dodge_once_in_five_seconds()
    {
        var body = Companion.qiudouObj!;
        var bird = Game.Launch(60, 0.3f);
        body.Position = bird.Position + new Vector2(1, 1);
        Game.StepUntil(() => body.Layer == QiudouDodgeHandle.DodgingLayer, 0.2f);
        Game.StepSeconds(1.2f);
        // The bird must still be in flight for the second approach to be a fair trial. Otherwise
        // the missing dodge could be due to the bird and not to the five-second pause between
        // dodges.
        Assert.Equal(BirdState.Launch, bird.stateType);

        body.Position = bird.Position + new Vector2(1, 1);
        Game.Step(3);
        Assert.Equal(QiudouBaseBody.LivingLayer, body.Layer);
    }

    [Fact]
    public void After_images_trail_the_companion_by_their_steps()
    {
        var body = Companion.qiudouObj!;
        var ghosts = Body.ghostEntityList;
        foreach (var ghost in ghosts)
            ghost.Reset();
        Companion.Move(body.Position + new Vector2(8, 0), 1, false);
        Game.StepSeconds(0.6f);
        // The move goes to the right, so a positive lag means that the image is behind. The lags
        // must also grow along the list, which puts the nearest image first.
        var lags = ghosts.Select(ghost => body.Position.X - ghost.Object.Position.X).ToList();
        Assert.All(lags, lag => Assert.True(lag > 0));
        Assert.Equal(lags.Order(), lags);
    }
}
