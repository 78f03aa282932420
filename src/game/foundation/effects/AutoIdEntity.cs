namespace Game.Entity;

/// <summary>Carries the id by which the copies of a template find their pool.</summary>
public class AutoIdEntity : Component
{
    public const int NotPooled = 0;

    public int autoId;
    public bool isUseAutoId = true;

    public static int GetId(SceneObject obj) => obj.Get<AutoIdEntity>()?.autoId ?? NotPooled;

    /// <summary>Numbers the templates of a folder from 1, so that every later copy carries its template's id.</summary>
    public static void NumberTemplates(string folder)
    {
        var next = 1;
        foreach (var template in Resources.LoadAll<AutoIdEntity>(folder).Where(template => template.isUseAutoId))
            template.autoId = next++;
    }
}
