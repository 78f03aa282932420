namespace Qiudou.Entity.Handle;

/// <summary>Runs one line of the companion, which may be a question.</summary>
public abstract class QiudouSayFunction : Component
{
    public abstract void SelectYes();

    public abstract void SelectNo();
}
