namespace Skrin.Entity.UI;

/// <summary>The map editor's tutorial: pages "g1", "g2" and so on, turned round and round, kept where they were left.</summary>
public sealed class MapEditorTeachBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    private int _currentPage = 1;
    private int _totalPage;

    public override void Start()
    {
        base.Start();
        while (component.Find($"g{_totalPage + 1}") is not null)
            _totalPage++;
        component["next"].Clicked = () => TurnTo(_currentPage + 1 > _totalPage ? 1 : _currentPage + 1);
        component["pre"].Clicked = () => TurnTo(_currentPage - 1 < 1 ? _totalPage : _currentPage - 1);
    }

    public override void Update()
    {
        component.Get<Label>("pageNumber").Set("currentPage", _currentPage).Set("totalPage", _totalPage);
        for (var page = 1; page <= _totalPage; page++)
            component[$"g{page}"].Visible = page == _currentPage;
    }

    private void TurnTo(int page)
    {
        _currentPage = page;
        Update();
    }
}
