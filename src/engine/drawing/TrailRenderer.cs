namespace Engine;

/// <summary>A ribbon that runs from its object back the way it came. It begins afresh when it is switched on.</summary>
public sealed class TrailRenderer : StripRenderer
{
    // Oldest first. The newest slides along with the object until it is far enough from the one before.
    private readonly List<(Vector2 Position, float Time)> _marks = [];

    /// <summary>The game seconds for which a place stays part of the trail.</summary>
    [Stored] public float Time { get; set; } = 0.3f;

    [Stored] public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Off lets the trail run out where it is.</summary>
    [Stored] public bool IsEmitting { get; set; } = true;

    public override int PositionCount => _marks.Count;

    /// <summary>The recorded way, oldest first.</summary>
    public List<Vector2> GetPositions() => _marks.ConvertAll(mark => mark.Position);

    /// <summary>Forgets the way so far, as is needed after a jump.</summary>
    public void Clear() => _marks.Clear();

    private protected override Vector2 DrawnPoint(int index) => _marks[^(index + 1)].Position;

    protected internal override void Deactivated() => Clear();

    // In the cameras' turn, when everything else has moved.
    internal override void MoveCamera()
    {
        var expired = 0;
        while (expired < _marks.Count && Clock.Time - _marks[expired].Time > Time)
            expired++;
        _marks.RemoveRange(0, expired);

        var position = Object.DrawPose.Position;
        if (!IsEmitting || _marks is [.., var newest] && newest.Position == position)
            return;
        if (_marks is [.., var fixedMark, var sliding] && fixedMark.Position.DistanceTo(sliding.Position) < MinVertexDistance)
            _marks.RemoveAt(_marks.Count - 1);
        _marks.Add((position, Clock.Time));
    }
}
