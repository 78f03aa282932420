using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>A shape that belongs to the nearest rigid body on or above its object. Without one it stands still.</summary>
public abstract class Collider : Component
{
    /// <summary>The solver cannot hold a shape that has shrunk to nothing.</summary>
    private protected const float MinSize = 0.02f;

    private readonly List<Fixture> _fixtures = [];
    private Body? _ownBody;
    private Form? _form;

    /// <summary>A trigger pushes nothing. It reports what overlaps it, whatever the types of the two bodies.</summary>
    [Stored] public bool IsTrigger { get; set => Reshape(ref field, value); }

    [Stored] public Vector2 Offset { get; set => Reshape(ref field, value); }
    [Stored] public PhysicsMaterial? Material { get; set => Reshape(ref field, value); }

    public Rigidbody? Rigidbody => Object.GetInParents<Rigidbody>();

    /// <summary>The object of the rigid body, or this collider's own when it has none.</summary>
    public SceneObject BodyObject => Rigidbody?.Object ?? Object;

    /// <summary>In the world. It follows from the pose alone, so a disabled collider and a template have one too.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Counts up in the order in which colliders first ran. Results are sorted by it.</summary>
    internal int Serial { get; private set; }

    internal bool IsStale { get; set; }
    internal List<Fixture> Fixtures => _fixtures;
    internal int PartnerMask => _form?.Partners ?? 0;
    internal Rigidbody? Owner => _form?.Owner;

    protected internal override void Created() => Serial = Physics.NextSerial();

    protected internal override void Activated()
    {
        Object.Changed += OnChanged;
        Physics.MarkStale(this);
    }

    protected internal override void Deactivated()
    {
        Object.Changed -= OnChanged;
        Unbuild();
    }

    /// <summary>Brings the fixtures up to date. They are only made anew when more than the body's pose has changed.</summary>
    internal void Build()
    {
        if (!IsRunning)
            return;
        var form = CurrentForm();
        if (form != _form)
            Rebuild(form);
        if (_ownBody is not null)
            Physics.Teleport(_ownBody, Object.Position, float.DegreesToRadians(Object.Rotation));
    }

    internal void Unbuild()
    {
        if (_form is not { } form)
            return;
        _form = null;
        foreach (var fixture in _fixtures)
            Physics.Remove(fixture);
        _fixtures.Clear();
        form.Owner?.Leave(this);
        if (_ownBody is not null)
            Physics.World.Remove(_ownBody);
        _ownBody = null;
        Physics.RemoveTrigger(this, form.Layer);
    }

    /// <param name="frame">Leads from this object's space into the body's.</param>
    private protected abstract IEnumerable<Shape> MakeShapes(Pose frame);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Unbuild();
        Physics.MarkStale(this);
    }

    private static float AwayFromZero(float scale) => MathF.CopySign(Math.Max(Math.Abs(scale), MinSize), scale);

    private void OnChanged()
    {
        if (Physics.Writer is null)
            Physics.MarkStale(this);
    }

    private Form CurrentForm()
    {
        var owner = Rigidbody is { Body: not null } rigidbody ? rigidbody : null;
        var anchor = owner?.Object ?? Object;
        var frame = Pose.Identity;
        for (var link = Object; link != anchor; link = link.Parent!)
            frame = link.LocalPose.Apply(frame);
        frame = (Pose.Identity with { Scale = anchor.Pose.Scale }).Apply(frame);
        frame = frame with { Scale = new Vector2(AwayFromZero(frame.Scale.X), AwayFromZero(frame.Scale.Y)) };
        var partners = Layers.PartnersOf(Object.Layer) & ~(owner?.ExcludedLayers ?? 0);
        return new Form(owner, frame, Object.Layer, partners, Material ?? owner?.Material ?? PhysicsMaterial.Default);
    }

    private void Rebuild(Form form)
    {
        Unbuild();
        _form = form;
        var body = form.Owner?.Body ?? (_ownBody = Physics.World.CreateBody(Object.Position.ToNative()));
        var velocity = body.LinearVelocity;
        foreach (var shape in MakeShapes(form.Frame))
        {
            Physics.BroadPhase.IsNextTrigger = IsTrigger;
            var fixture = body.CreateFixture(shape);
            Physics.BroadPhase.IsNextTrigger = false;
            (fixture.Tag, fixture.IsSensor) = (this, IsTrigger);
            (fixture.Friction, fixture.Restitution) = (form.Material.friction, form.Material.bounciness);
            // Triggers stay out of the library's contacts, which need a dynamic body; see Touches.
            (fixture.CollisionCategories, fixture.CollidesWith) =
                IsTrigger ? (Category.None, Category.None) : ((Category)(1 << form.Layer), (Category)form.Partners);
            _fixtures.Add(fixture);
        }
        body.LinearVelocity = velocity;
        form.Owner?.Join(this);
        form.Owner?.SpreadMass();
        form.Owner?.WakeUp();
        if (IsTrigger)
            Physics.AddTrigger(this, form.Layer);
    }

    /// <summary>Everything, besides the collider's own settings, that its fixtures were made from.</summary>
    private readonly record struct Form(Rigidbody? Owner, Pose Frame, int Layer, int Partners, PhysicsMaterial Material);
}
