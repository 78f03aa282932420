namespace Game.Controller;

/// <summary>A background layer that answers the view's movement by its own share.</summary>
public sealed class ParallaxLayer : Component
{
    private const float RisePerZoom = 0.1f;
    private const float StretchPerZoom = 0.03f;

    public float parallaxFactor;

    public void Move(float delta) => Object.LocalPosition += Vectors.Left * parallaxFactor * delta;

    public void MoveScale(float delta)
    {
        Object.LocalPosition += Vectors.Up * parallaxFactor * delta * RisePerZoom;
        Object.LocalScale += new Vector2(-1, 1) * parallaxFactor * delta * StretchPerZoom;
    }
}
