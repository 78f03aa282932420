namespace Game.Tests.Companion;

public sealed class BodyTests : CompanionTest
{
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
        Assert.Equal(1, body.attr.currentHealth);
        Assert.False(Behavior.enabled);
        body.ChangeHealth(100);
        Assert.Equal(1, body.attr.currentHealth);

        Game.StepUntil(() => body.IsDeath, 5.5f);
        Assert.True(body.Position.Y < 2, $"The companion died in the air at {body.Position}.");
        Assert.Null(Companion.qiudouObj);
        Assert.False(body.Object.IsActiveSelf);
        Assert.Equal(score + body.score, Hub.score);

        Companion.ReviveQiudou();
        Assert.Equal((body.Object, false, false, 1f), (Companion.qiudouObj, body.IsDying, body.IsDeath, body.attr.currentHealth));
        Assert.Equal((true, AssignBehaviorMode.WaitAndMove), (Behavior.enabled, Behavior.assignBehaviorMode));
        Assert.True(Companion.QiudouRootObj!.Find("Normal")!.IsActiveSelf);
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
        Game.StepSeconds(4.9f);
        Assert.False(body.IsDeath);
        Game.StepSeconds(0.2f);
        Assert.True(body.IsDeath);
    }

    [Fact]
    public void A_flying_bird_close_by_makes_the_companion_dodge_once_in_five_seconds()
    {
        var body = Companion.qiudouObj!;
        var bird = Game.Launch(60, 0.3f);
        body.Position = bird.Position + new Vector2(1, 1);
        Game.StepUntil(() => body.Layer == QiudouDodgeHandle.DodgingLayer, 0.2f);
        Game.StepSeconds(1.2f);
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
        var lags = ghosts.Select(ghost => body.Position.X - ghost.Object.Position.X).ToList();
        Assert.All(lags, lag => Assert.True(lag > 0));
        Assert.Equal(lags.Order(), lags);
    }
}
