/*
 * Puts pigs and buildings on the field and keeps the lists of them. The overloads that take a
 * template copy it through PlaceBody, which settles scale and special type, then list the new body
 * and only after that call InitAttr. The overloads that take an entity just register one that
 * already exists. SetBodySpecialType can also change a body later, along with its material.
 */
using System.Diagnostics.CodeAnalysis;

namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    /// <summary>As the scale or the special type of a new body: keep the template's.</summary>
    public const int AsInTemplate = -1;

    public Material defaultBodyMaterial = null!;
    public Material strengthMaterial = null!;
    public Material lockMaterial = null!;
    public Material reverseMaterial = null!;
    public Material floatingMaterial = null!;

    /// <summary>Destroyed buildings stay listed until the next turn starts.</summary>
    public readonly List<BuildingEntity> buildingList = [];

    /// <summary>A pig takes itself off the list when it dies.</summary>
    public readonly List<PigEntity> pigList = [];

    [return: NotNullIfNotNull(nameof(pigPrefab))]
    public PigEntity? AddPig(SceneObject? pigPrefab, Vector2 position, float scale = AsInTemplate, int specialType = AsInTemplate)
    {
        if (pigPrefab is null)
            return null;
        var pig = PlaceBody<PigEntity>(pigPrefab, pigTransform, position, scale, specialType);
        AddPig(pig);
        pig.InitAttr();
        return pig;
    }

    /// <summary>
    /// InitAttr is left to the caller; the overload that creates the pig calls it after this, so
    /// OnAppear runs before it.
    /// </summary>
    public void AddPig(PigEntity pigEntity)
    {
        pigList.Add(pigEntity);
        pigEntity.OnAppear();
    }

    [return: NotNullIfNotNull(nameof(buildingPrefab))]
    public BuildingEntity? AddBuilding(
        SceneObject? buildingPrefab, Vector2 position, float scale = AsInTemplate, int specialType = AsInTemplate)
    {
        if (buildingPrefab is null)
            return null;
        var building = PlaceBody<BuildingEntity>(buildingPrefab, buildingTransform, position, scale, specialType);
        AddBuilding(building);
        // A building can hold further building entities in its object. Each one found gets its
        // attributes here, though only the root was listed.
        foreach (var part in building.Object.GetAllInChildren<BuildingEntity>())
            part.InitAttr();
        return building;
    }

    public void AddBuilding(BuildingEntity buildingEntity) => buildingList.Add(buildingEntity);

    /// <summary>Gives a body and its parts a special type, and the look that goes with it.</summary>
    public void SetBodySpecialType(BaseBody body, int specialType)
    {
        // Only the body's own type is compared: when it already matches, its parts and materials
        // are left as they are.
        if (body.specialType == specialType)
            return;
        foreach (var part in body.Object.GetAllInChildren<BaseBody>())
            part.specialType = specialType;

        var material = specialType switch
        {
            SpecialTypes.Heavy => strengthMaterial,
            SpecialTypes.Static => lockMaterial,
            SpecialTypes.ReverseGravity => reverseMaterial,
            SpecialTypes.Weightless => floatingMaterial,
            _ => defaultBodyMaterial,
        };
        var pictures = LayoutFade.PicturesOf(body.Object);
        // Where the body has sprites, only they take the material, and other kinds of picture keep
        // theirs. A body without sprites has it set on all its pictures.
        var sprites = pictures.FindAll(picture => picture is SpriteRenderer);
        (sprites.Count > 0 ? sprites : pictures).ForEach(picture => picture.Material = material);
    }

    public void DestroyNullBuilding() => buildingList.RemoveAll(building => !building.IsAlive());

    private T PlaceBody<T>(SceneObject template, SceneObject holder, Vector2 position, float scale, int specialType)
        where T : BaseBody
    {
        var body = template.CopyAt(position, template.Rotation, holder).Require<T>();
        // The absolute value drops the mirroring of a flipped template: an X scale of -1.5 is kept
        // as 1.5.
        body.attr.scale = scale == AsInTemplate ? MathF.Abs(template.LocalScale.X) : scale;
        if (specialType != AsInTemplate)
            SetBodySpecialType(body, specialType);
        // Both axes get the one scale, so a template of 1.5 by 2 comes out as 1.5 by 1.5.
        body.Object.LocalScale = new Vector2(body.attr.scale);
        return body;
    }
}
