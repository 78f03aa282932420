/*
 * Turns the physics library's contacts, and overlaps found by sampling, into began, stayed and
 * ended hook calls. The world callbacks find or make a Pair for two colliders through Watch, note
 * counts and impulses in it, and queue it. After the step, Deliver adds the overlaps of each
 * trigger, then runs Settle on the queued pairs, which compares what touches now with what has
 * been announced. A resting contact without a stay hook leaves the queue until a callback brings
 * it back. Parted pairs go to a pool for reuse.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NativeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine;

/// <summary>
/// Keeps track of which colliders touch, and calls the contact and trigger hooks after each step. The world is locked
/// during the library's callbacks, so those only take notes. A collider that is rebuilt in place keeps its touches.
/// </summary>
internal sealed class Touches
{
    private const int MaxSweepSamples = 8;

    private readonly Dictionary<(int, int), Pair> _pairs = [];
    private readonly Stack<Pair> _spare = [];

    /// <summary>The pairs that may have news after this step: new, parted, overlapping, or with a stay hook.</summary>
    private readonly List<Pair> _watched = [];

    /// <summary>
    /// Starts at 1, because SeenInStep is 0 in a new or recycled pair and must not match the
    /// current step.
    /// </summary>
    private long _step = 1;

    public Touches(World world)
    {
        // These are assignments, so a second instance for the same world would take the callbacks
        // away from the first.
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
        world.ContactManager.PostSolve = OnSolved;
    }

    private enum Phase { Began, Stayed, Ended }

    public void Deliver()
    {
        foreach (var trigger in Physics.Triggers)
            NoteOverlaps(trigger);

        // Hooks may end further contacts, which join the list and are told in this same pass.
        var kept = 0;
        // The count is read again each round, since a hook can add pairs through Watch. The kept
        // index never passes i, so only settled slots are overwritten: of three pairs with the
        // second dropped, the third moves to index 1 and one slot is cut.
        for (var i = 0; i < _watched.Count; i++)
        {
            var pair = _watched[i];
            pair.IsWatched = Settle(pair);
            if (pair.IsWatched)
                _watched[kept++] = pair;
        }
        _watched.RemoveRange(kept, _watched.Count - kept);
        _step++;
    }

    /// <summary>
    /// The lower serial comes first, so both orders of two colliders find the same pair.
    /// </summary>
    private static (int, int) KeyOf(Collider a, Collider b) => a.Serial < b.Serial ? (a.Serial, b.Serial) : (b.Serial, a.Serial);

    private static (int, int) KeyOf(NativeContact contact) => KeyOf((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);

    private static bool HasHook(Collider collider, string hookName) =>
        HasHook(collider.Object, hookName) || collider.Owner is { } owner && HasHook(owner.Object, hookName);

    private static bool HasHook(SceneObject target, string hookName)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (Hooks.Overrides(target.Components[i], hookName))
                return true;
        }
        return false;
    }

    private static void Measure(Pair pair, NativeContact contact)
    {
        contact.GetWorldManifold(out var normal, out var points);
        var (a, b) = (contact.FixtureA, contact.FixtureB);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        var velocity = (b.Body.LinearVelocity - a.Body.LinearVelocity).ToVector();
        // The library's normal points from A to B and is negated to point towards A, the own side
        // here. The impulse stays 0 until Announce fills it in.
        var seenByA = new Contact((Collider)a.Tag, (Collider)b.Tag, velocity, point.ToVector(), -normal.ToVector(), 0);
        // The library may list the fixtures in the other order than when the pair was made, so the
        // view is turned to keep the pair's A fixed.
        pair.Contact = seenByA.Own == pair.A ? seenByA : seenByA.Reversed();
    }

    /// <summary>Tells the collider's own object and, if that is another, its rigid body's.</summary>
    private static void Tell(Phase phase, bool isOverlap, Contact contact)
    {
        var bodyObject = contact.Own.BodyObject;
        Tell(contact.Own.Object, phase, isOverlap, contact);
        if (bodyObject != contact.Own.Object)
            Tell(bodyObject, phase, isOverlap, contact);
    }

    private static void Tell(SceneObject target, Phase phase, bool isOverlap, Contact contact)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is not { IsRunning: true } component)
                continue;
            // A failing hook is caught here, so the other components are still told and Deliver
            // still gets to advance the step.
            try
            {
                switch (phase, isOverlap)
                {
                    case (Phase.Began, false): component.ContactBegan(contact); break;
                    case (Phase.Stayed, false): component.ContactStayed(contact); break;
                    case (Phase.Ended, false): component.ContactEnded(contact); break;
                    case (Phase.Began, true): component.TriggerEntered(contact.Other); break;
                    case (Phase.Stayed, true): component.TriggerStayed(contact.Other); break;
                    case (Phase.Ended, true): component.TriggerExited(contact.Other); break;
                }
            }
            catch (Exception exception)
            {
                Log.Error($"{component}: {exception}");
            }
        }
    }

    private bool OnBegin(NativeContact contact)
    {
        var pair = Watch((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        // Colliders with several fixtures can share several contacts; the pair is measured at the
        // first and counts the rest.
        if (pair.SolidContacts++ == 0)
            Measure(pair, contact);
        pair.SeenInStep = _step;
        return true;
    }

    /// <summary>
    /// Queues the pair even if it was resting unwatched, or Settle would not see the count reach
    /// zero.
    /// </summary>
    private void OnEnd(NativeContact contact) => Watch((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag).SolidContacts--;

    private void OnSolved(NativeContact contact, ContactVelocityConstraint solved)
    {
        if (!_pairs.TryGetValue(KeyOf(contact), out var pair) || !pair.IsWatched)
            return;
        // A new pair keeps the figures from OnBegin, taken before the solver changed the
        // velocities; an announced one is refreshed for its stay hooks.
        if (pair.IsAnnounced)
            Measure(pair, contact);
        for (var i = 0; i < solved.pointCount; i++)
            pair.Impulse += solved.points[i].normalImpulse;
    }

    /// <summary>A fast trigger is tested along the way it came in this step, so that it cannot jump over a plank.</summary>
    private void NoteOverlaps(Collider trigger)
    {
        Span<Transform> points = stackalloc Transform[MaxSweepSamples];
        foreach (var fixture in trigger.Fixtures)
        {
            var transform = fixture.Body.GetTransform();
            var way = fixture.Body.LinearVelocity * Clock.StepSeconds;
            fixture.Shape.ComputeAABB(out var box, ref transform, 0);
            // One more than the number of times the box's shorter side fits into the way: moving
            // 0.5 with a box of 0.5 by 0.2 gives 1 + 2 = 3 samples.
            var samples = Math.Min(1 + (int)(way.Length() / Math.Min(box.Width, box.Height)), MaxSweepSamples);
            // A quotient beyond the int range can wrap the sum below 1, and such a fixture is
            // skipped.
            if (samples < 1)
                continue;
            // Goes back to where the step began; the shares then add up to the present position,
            // which is the last sample. Rotation is not swept.
            transform.p -= way;
            for (var sample = 0; sample < samples; sample++)
            {
                transform.p += way / samples;
                points[sample] = transform;
            }
            foreach (var other in Overlaps.Along(fixture.Shape, points[..samples], trigger, fixture.Body))
                Watch(trigger, other).SeenInStep = _step;
        }
    }

    private Pair Watch(Collider a, Collider b)
    {
        if (!_pairs.TryGetValue(KeyOf(a, b), out var pair))
        {
            _pairs[KeyOf(a, b)] = pair = _spare.TryPop(out var spare) ? spare : new Pair();
            pair.Contact = new Contact(a, b, default, default, default, 0);
            pair.IsOverlap = a.IsTrigger || b.IsTrigger;
        }
        // The flag mirrors membership of the list, so a pair noted several times in a step is
        // queued once.
        if (!pair.IsWatched)
            _watched.Add(pair);
        pair.IsWatched = true;
        return pair;
    }

    /// <returns>Whether the pair has to be looked at after the next step too.</returns>
    private bool Settle(Pair pair)
    {
        // A touch that came and went within the step is still a hit.
        var isTouching = pair.A.IsRunning && pair.B.IsRunning && (pair.SolidContacts > 0 || pair.SeenInStep == _step);
        var staysHook = pair.IsOverlap ? nameof(Component.TriggerStayed) : nameof(Component.ContactStayed);
        // Stay hooks are looked up once, when the touch begins, so a component added during the
        // touch does not change the answer.
        if (isTouching && !pair.IsAnnounced)
        {
            (pair.IsAnnounced, pair.HasStayHook) = (true, HasHook(pair.A, staysHook) || HasHook(pair.B, staysHook));
            pair.Announce(Phase.Began);
        }
        else if (isTouching && pair.HasStayHook)
        {
            pair.Announce(Phase.Stayed);
        }
        else if (!isTouching && pair.IsAnnounced)
        {
            pair.IsAnnounced = false;
            pair.Announce(Phase.Ended);
        }
        // Cleared after the hooks have been given it, so the next step sums from zero.
        pair.Impulse = 0;

        // With no open contact, no callback will report the end, so the pair must stay watched.
        // That covers sampled overlaps and a touch whose last contact was ended by a hook just
        // now.
        if (isTouching || pair.SolidContacts > 0)
            return pair.HasStayHook || pair.SolidContacts == 0;
        // The key is read through the pair's contact, so this must come before the contact is
        // cleared.
        _pairs.Remove(KeyOf(pair.A, pair.B));
        (pair.Contact, pair.SeenInStep) = (default, 0);
        _spare.Push(pair);
        return false;
    }

    private sealed class Pair
    {
        /// <summary>As <see cref="A"/> sees it.</summary>
        public Contact Contact;

        public float Impulse;
        public int SolidContacts;
        public long SeenInStep;
        public bool IsOverlap;
        public bool IsWatched;
        public bool IsAnnounced;
        public bool HasStayHook;

        public Collider A => Contact.Own;
        public Collider B => Contact.Other;

        /// <summary>
        /// Each side gets the contact from its own point of view, A's side first.
        /// </summary>
        public void Announce(Phase phase)
        {
            var contact = Contact with { NormalImpulse = Impulse };
            Tell(phase, IsOverlap, contact);
            Tell(phase, IsOverlap, contact.Reversed());
        }
    }
}
