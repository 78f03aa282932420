namespace Level.Entity;

/// <summary>How the companion starts a level.</summary>
public sealed class QiudouOptionEntity
{
    public int skinIndex;
    public string skin = "Normal";

    /// <summary>0 or less kills the companion at once.</summary>
    public int health = 500;

    /// <summary>How helpful the companion is, from 1 to 9.</summary>
    public int work = 5;

    public QiudouOptionEntity Clone() => (QiudouOptionEntity)MemberwiseClone();
}

/// <summary>How a layout is presented in a showcase.</summary>
public sealed class ShowOptionEntity
{
    public int startDirection = 8;
    public int endDirection = 2;
    public int order;
    public int rotate;
    public int showEffect;
    public int color;
    public Vector2 startCameraPosition;
    public float startCameraZoom;
    public Vector2 middleCameraPosition0;
    public Vector2 middleCameraPosition1;
    public Vector2 middleCameraPosition2;
    public Vector2 endCameraPosition;
    public float endCameraZoom;

    public ShowOptionEntity Clone() => (ShowOptionEntity)MemberwiseClone();
}
