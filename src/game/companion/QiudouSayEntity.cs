namespace Qiudou.Entity;

/// <summary>One line of the companion.</summary>
public sealed class QiudouSayEntity
{
    public int id;
    public int groupId;
    public SayType type;
    public string content = "";

    /// <summary>Otherwise taking this line uses up its whole group.</summary>
    public bool repeatable;
}
