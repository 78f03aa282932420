namespace TestShow.Entity;

/// <summary>How the showcase scene presents a layout.</summary>
public sealed class ShowInfoEntity
{
    public float showTime;
    public float maxScale;
}
