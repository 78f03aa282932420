namespace Building.Entity;

/// <summary>Marks a picture that darkens with the background above it.</summary>
public sealed class BackgroundItemEntity : Component;

/// <summary>The scenery behind a level.</summary>
public sealed class BackgroundEntity : Component
{
    private const string DarkenMaterialPath = "Materials/Background/Darken";
    private const string Brightness = "_HsvBright";

    public int id;
    public string title = "";
    public int sort;

    [Transient] public List<BackgroundItemEntity> backgroundItemList = [];
    [Transient] public List<Material> backgroundDefaultMaterialList = [];

    /// <summary>
    /// Takes the scenery to a brightness, where 1 is normal. It keeps the darkening material until <see
    /// cref="ResetMaterial"/>.
    /// </summary>
    public void Darken(float value, float time, Action? action = null)
    {
        var material = Resources.Load<Material>(DarkenMaterialPath);
        foreach (var item in backgroundItemList)
            item.Require<Renderer>().Material = material;

        // An earlier change must neither fight this one nor put the materials back in the middle of it.
        Tween.KillAll(this);
        material.TweenFloat(Brightness, value, time, this).OnComplete(() => action?.Invoke());
    }

    public void ResetMaterial()
    {
        foreach (var (item, material) in backgroundItemList.Zip(backgroundDefaultMaterialList))
            item.Require<Renderer>().Material = material;
    }

    protected override void Created()
    {
        backgroundItemList = Object.GetAllInChildren<BackgroundItemEntity>();
        backgroundDefaultMaterialList = backgroundItemList.ConvertAll(item => item.Require<Renderer>().Material);
    }
}
