namespace Skrin.Entity.UI;

/// <summary>The showcase's screen: who made the layout on show, how hard it is, and what the companion changed in it.</summary>
public sealed class TestShowMainBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    public override void Start()
    {
        base.Start();
        component["g0"].Alpha = 0;
    }

    public void ShowAuthor(LevelAssetsEntity layout)
    {
        SkrinUtils.SetAuthor(component, layout);
        SkrinUtils.SetRank(component.Get<Panel>("rank"), layout.rank);
        component["modify"].Visible = layout.isQiudouModify;
        var note = component.Get<Label>("modifyText");
        note.Visible = layout.isQiudouModify && layout.modifyText != "";
        if (note.Visible)
            note.Set("text", layout.modifyText);
        component.FindTransition("start")?.Play();
    }

    public void CloseAuthor() => component.FindTransition("end")?.Play();
}
