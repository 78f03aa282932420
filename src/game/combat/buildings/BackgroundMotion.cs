namespace Building.Entity;

/// <summary>Makes the parallax layers below it follow the camera sideways, each by its own factor.</summary>
public sealed class BackgroundParallax : Component
{
    /// <summary>The camera's x at which the layers stand where the template puts them.</summary>
    public float restX;

    private List<ParallaxLayer> _layers = [];
    private float _followedX;

    protected override void Created()
    {
        (_layers, _followedX) = (Object.GetAllInChildren<ParallaxLayer>(), restX);
        LateFrame();
    }

    protected override void LateFrame()
    {
        if (Camera.Main?.Position.X is not { } cameraX || cameraX == _followedX)
            return;
        foreach (var layer in _layers)
            layer.Move(_followedX - cameraX);
        _followedX = cameraX;
    }
}

/// <summary>Carries a cloud across the sky, and brings it round again out of view.</summary>
public sealed class SceneryDrift : Component
{
    /// <summary>Units a second, to the right.</summary>
    public float speed;

    /// <summary>The width of its round, centred on its parent.</summary>
    public float span = 60;

    protected override void Frame()
    {
        var place = Object.LocalPosition;
        Object.LocalPosition = place with { X = MathF.IEEERemainder(place.X + speed * Clock.Delta, span) };
    }
}
