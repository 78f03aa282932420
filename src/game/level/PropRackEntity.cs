namespace Level.Entity;

/// <summary>
/// The party's store behind the slingshot: a wooden rack whose shelves hold the props that wait, a few to a shelf, from
/// the slingshot's side outwards and from the bottom up. Its corner nearest the slingshot stands on its object, and it
/// grows by a shelf as the props need. It is out of sight while the party has no prop.
/// </summary>
public sealed class PropRackEntity : Component
{
    public const int Columns = 6;

    /// <summary>The props stand a little smaller than they ride on a bird, so that a whole collection fits in view.</summary>
    public const float PropScale = 0.8f;

    private const float SlotWidth = 0.45f;
    private const float PostWidth = 0.16f;
    private const float Width = Columns * SlotWidth + 2 * PostWidth;
    private const float FirstShelf = 1.35f;
    private const float ShelfGap = 0.6f;

    /// <summary>From a shelf's top to the middle of a prop's picture that stands on it.</summary>
    private const float PictureLift = 0.22f;

    /// <summary>From the top shelf to the top of the rail, over the props that stand on it.</summary>
    private const float RailRoom = 0.7f;

    /// <summary>How far the sign's strings hang into the rail.</summary>
    private const float SignDrop = 0.16f;

    public SpriteRenderer frame = null!;

    /// <summary>The lowest shelf; the others are copies of it.</summary>
    public SceneObject shelf = null!;

    public SceneObject? sign;

    private readonly List<SceneObject> _shelves = [];

    /// <summary>Where the middle of the picture of the prop in that place of the party's list goes.</summary>
    public Vector2 SlotPosition(int index) =>
        Position + new Vector2(-PostWidth - SlotWidth * (index % Columns + 0.5f), FirstShelf + ShelfGap * (index / Columns) + PictureLift);

    /// <summary>Gives the rack the shelves that so many props need.</summary>
    public void Fit(int count)
    {
        Object.SetActive(count > 0);
        var rows = Math.Max(1, (count + Columns - 1) / Columns);
        if (_shelves.Count == 0)
            _shelves.Add(shelf);
        while (_shelves.Count < rows)
            _shelves.Add(shelf.Copy(Object));
        foreach (var (row, board) in _shelves.Index())
        {
            board.LocalPosition = new Vector2(-Width / 2, FirstShelf + ShelfGap * row);
            board.SetActive(row < rows);
        }
        var height = FirstShelf + ShelfGap * (rows - 1) + RailRoom;
        frame.Size = new Vector2(Width, height);
        sign?.LocalPosition = new Vector2(-Width / 2, height - SignDrop);
    }
}
