/*
 * Splits numbered map files into pages of 21 and keeps one page in memory. A lookup by id works
 * out the page, reads it if it is not the current one, and answers from the dictionary. Saving
 * first derives the item's counts from its map, then writes that item's file; deleting touches
 * only the file. Templates and quick items are separate: they are saved together, and the quick
 * slots exist only once the initial update has run.
 */
namespace Save.Data;

/// <summary>
/// The maps that players have laid out, one file each and read a page at a time. The registry does not hold it.
/// </summary>
public sealed class MapData : SaveData
{
    private const int PageSize = 21;
    private const int QuickSlotCount = 7;
    private const string MapKey = nameof(MapData);
    private const string TemplateFile = "MapData/TemplateData";
    private const string QuickItemFile = "MapData/QuickItemData";

    /// <summary>By id, the maps of the page read last, as they were then.</summary>
    public Dictionary<int, MapItemData> itemDic = [];

    public List<MapTemplateData> templateList = [];

    /// <summary>By slot, from 1.</summary>
    public Dictionary<int, List<MapQuickItemData>> quickItemDic = [];

    /// <summary>
    /// Pages count from 1, so the initial 0 matches none of them and the first read goes through.
    /// </summary>
    private int _currentPage;

    /// <summary>
    /// Ids count from 1, hence the shift before dividing: id 21 gives 20 / 21 + 1 = 1, and id 22
    /// gives 21 / 21 + 1 = 2.
    /// </summary>
    public int GetPageById(int id) => (id - 1) / PageSize + 1;

    public void ReadPage(int page)
    {
        if (page == _currentPage)
            return;
        _currentPage = page;
        itemDic.Clear();
        // Page 2 covers ids 22 to 42. An id whose file does not load gets no entry, so a page may
        // hold fewer than 21 maps.
        foreach (var id in Enumerable.Range((page - 1) * PageSize + 1, PageSize))
        {
            if (SaveStore.TryLoad<MapItemData>(MapKey, out var item, FileOf(id)))
                itemDic[id] = item;
        }
    }

    /// <summary>
    /// May replace the whole content of the dictionary, when the id lies on another page. Null
    /// means that no map was loaded for the id.
    /// </summary>
    public MapItemData? GetMapItemData(int id)
    {
        ReadPage(GetPageById(id));
        return itemDic.GetValueOrDefault(id);
    }

    /// <summary>Counts what the map holds, and writes it.</summary>
    public void SaveMapItemData(MapItemData item)
    {
        // Checked before anything is changed, so an item without a map keeps its old counts and
        // writes no file.
        var map = item.map ?? throw new ArgumentException("The item has no map.", nameof(item));
        item.birdNumber = map.GetBirdNumber();
        item.activePropNumber = map.GetActivePropNumber();
        item.passivePropNumber = map.GetPassivePropNumber();
        item.buildingNumber = map.GetBuildingNumber();
        item.pigNumber = map.GetPigNumber();
        item.version = SaveDataStatic.AppVersion;
        SaveStore.Save(MapKey, item, FileOf(item.id));
    }

    public void RemoveMapItemDataById(int id) => SaveStore.Delete(MapKey, FileOf(id));

    public override void InitUpdate()
    {
        if (SaveStore.TryLoad<List<MapTemplateData>>(nameof(MapTemplateData), out var templates, TemplateFile))
            templateList = templates;
        // Slots 1 to 7 get an empty list only where they have none, so running this again keeps
        // what they hold.
        for (var slot = 1; slot <= QuickSlotCount; slot++)
            quickItemDic.TryAdd(slot, []);
    }

    public void Load() => InitUpdate();

    public void Save()
    {
        SaveStore.Save(nameof(MapTemplateData), templateList, TemplateFile);
        SaveStore.Save(nameof(MapQuickItemData), quickItemDic, QuickItemFile);
    }

    /// <summary>
    /// Id 5 gives "MapData/5". The template and quick item files share the folder, but their names
    /// are words and cannot clash with an id.
    /// </summary>
    private static string FileOf(int id) => $"MapData/{id}";

    public sealed class MapItemData : CloneableRecord
    {
        public int id;
        public string title = "";
        public bool isModified;
        public int modifyCount;
        public bool isSuccess;
        public int successCount, successGrade, successScore;
        public int rank, towerRank;
        public int birdNumber, activePropNumber, passivePropNumber, buildingNumber, pigNumber;

        /// <summary>Of the game that saved it.</summary>
        public float version;

        public EditTimeEntity? editTimeEntity;
        public MapEntity? map;
    }

    public sealed class MapTemplateData : CloneableRecord
    {
        public string title = "";
        public int color;
        public MapEntity? map;
    }

    public sealed class MapQuickItemData : CloneableRecord
    {
        public int type, subType, id;
    }

    public sealed class EditTimeEntity
    {
        public List<string> lastEditDateStrList = [];
        public List<int> lastEditDateTimeList = [];
        public int lastCopyCodeTime;
    }
}
