namespace Engine;

/// <summary>The render features of a camera, in the order in which they are laid over its picture.</summary>
public sealed class RendererData : Asset
{
    public List<RenderFeature> features = [];
}

/// <summary>A shared material that covers the whole view while its "_Alpha" is above 0.</summary>
public sealed class RenderFeature
{
    public Material? material;

    [Stored] public bool IsActive { get; set; } = true;

    internal bool IsShowing => IsActive && material?.GetFloat("_Alpha") > 0;
}
