/*
 * Tests how an animator plays the states of a clip set on the parts of its object. The tests share
 * one rig text, spawn it or copy its template, step the engine by fixed frames and compare the
 * parts' rotation and activity with values worked out from the tracks. Track rotations add to a
 * part's rest pose, so the expected angles depend on where the part stood before.
 */
namespace Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Track times are fractions of the state's length: in Flap, which lasts 2 seconds, 0.25 is
    /// reached after 0.5 seconds. Flap also plays Hurt beside it, and Hurt's track holds what it
    /// sets.
    /// </summary>
    private const string Rig = """
        { "Animator": { "clips": { "initial": "Idle", "states": {
            "Idle": { "loop": true },
            "Hurt": { "tracks": [{ "path": "Plaster", "active": [true], "hold": true }] },
            "Flap": { "seconds": 2, "next": "Idle", "with": ["Hurt"], "tracks": [
              { "path": "Wing", "ease": "Linear", "times": [0, 0.25, 1], "rotation": [0, 40, 40] },
              { "path": "Eye", "active": [false] } ] } } } },
          "children": [{ "name": "Wing", "rotation": 10 }, { "name": "Eye" }, { "name": "Plaster", "active": false }] }
        """;

    [Fact]
    public void A_state_moves_parts_from_their_rest_pose_and_gives_back_all_that_it_does_not_hold()
    {
        var rig = Spawn(Rig);
        var animator = rig.Require<Animator>();
        (string, float, bool, bool) Look() =>
            (animator.State, MathF.Round(rig.Find("Wing")!.LocalRotation), rig.Find("Eye")!.IsActive, rig.Find("Plaster")!.IsActive);

        animator.Play("Flap");
        StepSeconds(0.2f);
        // After 0.2 of the 0.5 seconds to the second key the wing has turned 0.4 * 40 = 16 degrees
        // from its rest at 10, which gives 26.
        Assert.Equal(("Flap", 26, false, true), Look());

        StepSeconds(2);
        // At 2.2 seconds Flap is over and Idle has followed. Wing and eye are back at rest, but
        // the plaster stays on because its track holds.
        Assert.Equal(("Idle", 10, true, true), Look());
    }

    [Fact]
    public void Copies_of_one_rig_move_their_own_parts_each_on_its_own_time()
    {
        var template = Resources.ParseTemplate(Rig);
        var (early, late, idle) = (template.Copy(), template.Copy(), template.Copy());
        float Wing(SceneObject rig) => MathF.Round(rig.Find("Wing")!.LocalRotation);

        early.Require<Animator>().Play("Flap");
        StepSeconds(0.2f);
        late.Require<Animator>().Play("Flap");
        StepSeconds(0.2f);
        // The early copy is 0.4 seconds in, 10 + 0.8 * 40 = 42, and the late one 0.2 seconds, 26.
        // The third never played Flap and rests at 10.
        Assert.Equal((42f, 26f, 10f), (Wing(early), Wing(late), Wing(idle)));
        Assert.Equal((false, false, true), (early.Find("Eye")!.IsActive, late.Find("Eye")!.IsActive, idle.Find("Eye")!.IsActive));
    }

    [Theory]
    [InlineData("""{ "Animator": { "clips": { "states": {} } } }""")]
    [InlineData("""{ "Animator": { "clips": { "initial": "Still", "states": { "Still": { "loop": true, "with": ["Blank"] }, "Blank": {} } } } }""")]
    [InlineData("""{ "Animator": {} }""")]
    public void A_set_without_clips_or_tracks_plays_without_a_fault(string rig)
    {
        var animator = Spawn(rig).Require<Animator>();
        StepSeconds(0.1f);
        // Only the second rig has these states. For the others the test is that stepping logs no
        // error, which would fail it on disposal.
        if (animator.Has("Blank"))
        {
            animator.Play("Blank");
            StepSeconds(0.1f);
            animator.Play("Still");
        }
        StepSeconds(0.1f);
        // Without an initial state the animator's state is the empty string and not null.
        Assert.Equal(animator.Has("Still") ? "Still" : "", animator.State);
    }

    /// <summary>
    /// The set numbers its parts once for all its animators: one that first plays a clip of other parts, and then the
    /// clip that another animator of the set plays, moves its own parts, from their own rest.
    /// </summary>
    [Fact]
    public void Animators_of_one_set_that_start_on_different_clips_each_move_their_own_parts()
    {
        var template = Resources.ParseTemplate(Rig);
        var (flapping, hurt) = (template.Copy(), template.Copy());
        // Turned before anything plays, so that this copy's rest differs from the template's 10
        // and a mix-up of the two would show.
        hurt.Find("Wing")!.LocalRotation = -20;
        flapping.Require<Animator>().Play("Flap");
        hurt.Require<Animator>().Play("Hurt");
        StepSeconds(0.2f);
        Assert.Equal((true, -20f), (hurt.Find("Plaster")!.IsActive, MathF.Round(hurt.Find("Wing")!.LocalRotation)));

        hurt.Require<Animator>().Play("Flap");
        StepSeconds(1);
        float Wing(SceneObject rig) => MathF.Round(rig.Find("Wing")!.LocalRotation);
        // Both are past the second key, at 1.2 and 1 seconds, and so at the full 40 degrees: 10 +
        // 40 = 50 and -20 + 40 = 20.
        Assert.Equal((50f, 20f), (Wing(flapping), Wing(hurt)));
        Assert.Equal((false, false, true), (flapping.Find("Eye")!.IsActive, hurt.Find("Eye")!.IsActive, hurt.Find("Plaster")!.IsActive));
    }

    [Fact]
    public void Unknown_states_and_parts_are_reported()
    {
        // Renaming the part leaves Flap's track for Eye without a target. That is reported
        // although only Dance is played, and before the unknown state.
        Spawn(Rig.Replace("\"name\": \"Eye\"", "\"name\": \"Nose\"")).Require<Animator>().Play("Dance");
        Assert.Collection(TakeErrors(), error => Assert.Contains("\"Eye\"", error), error => Assert.Contains("\"Dance\"", error));
    }
}
